using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// The skill effects' materials: three additive glows per family (edge, core, accent) for the meshes,
/// white additive sparks and dark smoke for the particles, whose colours come with each system.
/// </summary>
public static class SkillMaterials
{
    public const string Sparks = "Game/Player/VFX/Skills/Materials/Sparks";
    public const string Smoke = "Game/Player/VFX/Skills/Materials/Smoke";

    private const string Prefix = "Game/Player/VFX/Skills/Materials/";

    public static string Edge(SkillPalette palette) => Prefix + palette.Name + "/Edge";

    public static string Core(SkillPalette palette) => Prefix + palette.Name + "/Core";

    public static string Accent(SkillPalette palette) => Prefix + palette.Name + "/Accent";

    public static void Register(AssetCatalog assets)
    {
        assets.RegisterLazy(Sparks, () => new Material(ShaderNames.Additive, "SkillSparks"));
        assets.RegisterLazy(Smoke, () => new Material(ShaderNames.Unlit, "SkillSmoke") { Transparent = true });
        foreach (var palette in SkillPalette.All)
        {
            var p = palette;
            assets.RegisterLazy(Edge(p), () => new Material(ShaderNames.Additive, p.Name + "Edge") { Color = p.Edge });
            assets.RegisterLazy(Core(p), () => new Material(ShaderNames.Additive, p.Name + "Core") { Color = p.Core });
            assets.RegisterLazy(Accent(p), () => new Material(ShaderNames.Additive, p.Name + "Accent") { Color = p.Accent });
        }
    }
}
