using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// The few materials every model shares. Colours live in the meshes' vertex colours, so one white
/// lit material draws every body; glows and effects differ only by tint.
/// </summary>
public static class ModelMaterials
{
    public const string Body = "Game/Player/Models/Materials/Body";
    public const string MapIcon = "Game/Player/Models/Materials/MapIcon";
    public const string Sparks = "Game/Player/VFX/Materials/Sparks";
    public const string Smoke = "Game/Player/VFX/Materials/Smoke";

    private const string GlowPrefix = "Game/Player/Models/Materials/Glow/";

    /// <summary>The path of a named glow material.</summary>
    public static string Glow(string name) => GlowPrefix + name;

    public static void Register(AssetCatalog assets)
    {
        assets.RegisterLazy(Body, () => new Material(ShaderNames.Lit, "Body"));
        assets.RegisterLazy(MapIcon, () => new Material(ShaderNames.Unlit, "MapIcon"));
        assets.RegisterLazy(Sparks, () => new Material(ShaderNames.Additive, "Sparks"));
        assets.RegisterLazy(Smoke, () => new Material(ShaderNames.Unlit, "Smoke") { Transparent = true });
    }

    /// <summary>Registers a lit material that also shines in its tint, strongly enough to feed bloom.</summary>
    public static void RegisterGlow(AssetCatalog assets, string name, Vector3 tint) =>
        assets.RegisterLazy(Glow(name), () => new Material(ShaderNames.Lit, "Glow" + name)
        {
            Color = new Vector4(tint, 1f),
            Emission = tint * 0.7f,
        });
}
