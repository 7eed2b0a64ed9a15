using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>The light of an arena: one directional light, ambient, fog and the sky colour.</summary>
public sealed record ArenaLook
{
    /// <summary>Which way the light travels, world space.</summary>
    public required Vector3 LightDirection { get; init; }

    /// <summary>Colour of the directional light.</summary>
    public required Vector3 LightColor { get; init; }

    /// <summary>Multiplier of the light colour.</summary>
    public float LightIntensity { get; init; } = 1f;

    /// <summary>Light reaching every face.</summary>
    public required Vector3 Ambient { get; init; }

    /// <summary>What far faces fade into.</summary>
    public required Vector3 FogColor { get; init; }

    /// <summary>Distance where the fog starts, metres.</summary>
    public required float FogStart { get; init; }

    /// <summary>Distance where everything is fog, metres.</summary>
    public required float FogEnd { get; init; }

    /// <summary>The background behind everything.</summary>
    public required Vector3 SkyColor { get; init; }

    /// <summary>Sets the scene's look and builds the light as an object named "Directional Light".</summary>
    public GameObject Apply(RenderSettings settings)
    {
        settings.AmbientColor = Ambient;
        settings.FogEnabled = true;
        settings.FogColor = FogColor;
        settings.FogStart = FogStart;
        settings.FogEnd = FogEnd;
        settings.SkyColor = SkyColor;
        var go = new GameObject("Directional Light");
        go.Transform.Rotation = RotationMath.LookRotation(Vector3.Normalize(LightDirection), Vector3.UnitY);
        var light = go.AddComponent<Light>();
        light.Color = LightColor;
        light.Intensity = LightIntensity;
        return go;
    }
}
