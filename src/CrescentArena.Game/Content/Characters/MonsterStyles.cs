using System.Numerics;

namespace CrescentArena.Game.Content.Characters;

/// <summary>The three monster forms, by item number; all of the "DeathKnight" type, told apart by armour and glow.</summary>
public static class MonsterStyles
{
    public static readonly IReadOnlyList<MonsterStyle> All =
    [
        new("DeathKnight1", Armour: Rgb(42, 44, 58), ArmourDark: Rgb(20, 20, 28), Trim: Rgb(118, 104, 142), Cloth: Rgb(78, 18, 96),
            Steel: Rgb(90, 92, 108), Glow: new Vector3(0.8f, 0.35f, 1f)),
        new("DeathKnight2", Armour: Rgb(74, 20, 24), ArmourDark: Rgb(26, 10, 12), Trim: Rgb(176, 138, 64), Cloth: Rgb(24, 24, 30),
            Steel: Rgb(100, 90, 88), Glow: new Vector3(1f, 0.3f, 0.12f)),
        new("DeathKnight3", Armour: Rgb(52, 68, 78), ArmourDark: Rgb(20, 26, 32), Trim: Rgb(180, 190, 204), Cloth: Rgb(24, 64, 76),
            Steel: Rgb(120, 132, 144), Glow: new Vector3(0.3f, 1f, 0.85f)),
    ];

    /// <summary>The style of an item number, 1 to 3.</summary>
    public static MonsterStyle Of(int number) => All[number - 1];

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
