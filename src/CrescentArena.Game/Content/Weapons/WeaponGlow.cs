using System.Numerics;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>The glow of each weapon kind, the colour its skills shine in too.</summary>
public static class WeaponGlow
{
    public static readonly Vector3 Sword = new(0.55f, 0.95f, 1f);
    public static readonly Vector3 Bow = new(0.72f, 1f, 0.3f);
    public static readonly Vector3 Mace = new(1f, 0.42f, 0.12f);
    public static readonly Vector3 Gun = new(0.68f, 0.3f, 1f);

    public static Vector3 Of(string kind) => kind switch
    {
        "Sword" => Sword,
        "Bow" => Bow,
        "Mace" => Mace,
        _ => Gun,
    };
}
