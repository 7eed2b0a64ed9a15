using System.Numerics;
using CrescentArena.Game.Content.Weapons;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// The glow of each skill family: sword cyan-white, bow green-gold, mace orange-red, gun electric
/// violet, the monster deep purple with black smoke. Each has an edge colour, a softer near-white core that brightens where it overlaps the edge, and an accent.
/// </summary>
public sealed record SkillPalette(string Name, Vector4 Edge, Vector4 Core, Vector4 Accent)
{
    public static readonly SkillPalette Sword = new("Sword", new(WeaponGlow.Sword, 1f), new(0.85f, 1f, 1f, 0.6f), new(0.35f, 0.7f, 1f, 1f));
    public static readonly SkillPalette Bow = new("Bow", new(WeaponGlow.Bow, 1f), new(0.95f, 1f, 0.7f, 0.6f), new(1f, 0.82f, 0.3f, 1f));
    public static readonly SkillPalette Mace = new("Mace", new(WeaponGlow.Mace, 1f), new(1f, 0.85f, 0.45f, 0.6f), new(1f, 0.2f, 0.05f, 1f));
    public static readonly SkillPalette Gun = new("Gun", new(WeaponGlow.Gun, 1f), new(0.9f, 0.8f, 1f, 0.6f), new(0.4f, 0.5f, 1f, 1f));
    public static readonly SkillPalette DeathKnight = new("DeathKnight", new(0.5f, 0.12f, 0.9f, 1f), new(0.8f, 0.55f, 1f, 0.6f), new(0.3f, 0.02f, 0.45f, 1f));

    /// <summary>The black smoke of the monster's skills, drawn over what is behind it.</summary>
    public static readonly Vector4 Smoke = new(0.03f, 0.01f, 0.05f, 0.8f);

    /// <summary>Dust thrown up by blows on the ground.</summary>
    public static readonly Vector4 Dust = new(0.45f, 0.36f, 0.28f, 0.55f);

    public static IReadOnlyList<SkillPalette> All { get; } = [Sword, Bow, Mace, Gun, DeathKnight];
}
