using CrescentArena.Platform.Assets;

namespace CrescentArena.Game.Content.Skills;

/// <summary>Registers every skill effect template under its asset path, with the meshes and materials they share.</summary>
public static class SkillContent
{
    /// <summary>Where every skill effect template lives.</summary>
    public const string Prefix = "Game/Player/VFX/Skills/";

    public static void Register(AssetCatalog assets)
    {
        SkillMaterials.Register(assets);
        SkillMeshes.Register(assets);
        SwordSkills.Register(assets);
        BowSkills.Register(assets);
        MaceSkills.Register(assets);
        GunSkills.Register(assets);
        DeathKnightSkills.Register(assets);
    }
}
