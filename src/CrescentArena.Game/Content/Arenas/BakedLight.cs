using System.Numerics;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>One light baked into nearby faces: they turn towards its colour near it, not at all from its radius on.</summary>
internal readonly record struct BakedLight(Vector3 Position, float Radius, Vector3 Color)
{
    private const float Strength = 0.85f;

    public float Weight(Vector3 point, Vector3 normal)
    {
        var toLight = Position - point;
        var distance = toLight.Length();
        if (distance >= Radius)
            return 0f;
        // Faces side-on still catch a little, as bounced light would give them; faces turned
        // away (the far side of the wall a torch hangs on) catch nothing.
        var facing = distance > 1e-4f ? MathF.Max(0f, 0.35f + 0.65f * Vector3.Dot(normal, toLight / distance)) : 1f;
        return Strength * (1f - distance / Radius) * facing;
    }
}
