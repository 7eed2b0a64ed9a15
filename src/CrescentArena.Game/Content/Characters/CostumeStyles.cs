/*
 * Holds the fixed table of costume looks and turns a one-based item number into the entry at that
 * position, with colours written as 0-255 channels and scaled to floats by a private helper when
 * the class initialises.
 */
using System.Numerics;

namespace CrescentArena.Game.Content.Characters;

/// <summary>The five costumes, by item number.</summary>
public static class CostumeStyles
{
    /// <summary>
    /// Position is identity: item number n reads index n - 1, so Of(3) gives the Knight, while 0 or
    /// 6 throws. Reordering entries changes which look an item number shows; a new costume belongs
    /// at the end.
    /// </summary>
    public static readonly IReadOnlyList<CostumeStyle> All =
    [
        new("Ranger", Signature.Hood,
            Skin: Rgb(245, 196, 156), Hair: Rgb(120, 72, 40), Tunic: Rgb(40, 150, 72), Trim: Rgb(190, 140, 80),
            Pants: Rgb(110, 74, 44), Boots: Rgb(70, 44, 26), Piece: Rgb(24, 96, 52), PieceAccent: Rgb(190, 140, 80)),
        new("Raider", Signature.HornedHelmet,
            Skin: Rgb(236, 178, 140), Hair: Rgb(222, 110, 36), Tunic: Rgb(206, 40, 36), Trim: Rgb(224, 168, 60),
            Pants: Rgb(70, 84, 120), Boots: Rgb(120, 84, 52), Piece: Rgb(168, 176, 188), PieceAccent: Rgb(244, 236, 206)),
        new("Knight", Signature.Cape,
            Skin: Rgb(160, 108, 72), Hair: Rgb(244, 206, 90), Tunic: Rgb(36, 78, 210), Trim: Rgb(246, 194, 64),
            Pants: Rgb(220, 220, 226), Boots: Rgb(30, 36, 80), Piece: Rgb(200, 26, 42), PieceAccent: Rgb(246, 194, 64)),
        new("Gladiator", Signature.Pauldrons,
            Skin: Rgb(108, 70, 46), Hair: Rgb(24, 20, 20), Tunic: Rgb(244, 128, 24), Trim: Rgb(200, 204, 214),
            Pants: Rgb(32, 32, 38), Boots: Rgb(52, 52, 60), Piece: Rgb(206, 210, 222), PieceAccent: Rgb(244, 128, 24)),
        new("Monarch", Signature.Crown,
            Skin: Rgb(218, 170, 122), Hair: Rgb(78, 46, 26), Tunic: Rgb(244, 244, 236), Trim: Rgb(250, 200, 60),
            Pants: Rgb(140, 52, 196), Boots: Rgb(110, 70, 30), Piece: Rgb(255, 206, 52), PieceAccent: Rgb(220, 30, 60)),
    ];

    /// <summary>The style of an item number, 1 to 5.</summary>
    public static CostumeStyle Of(int number) => All[number - 1];

    /// <summary>
    /// Divides each channel by 255 with no clamping, so 51 becomes 0.2 and 255 becomes 1; alpha is
    /// fixed at 1.
    /// </summary>
    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
