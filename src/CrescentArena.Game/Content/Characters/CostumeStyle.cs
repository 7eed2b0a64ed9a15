using System.Numerics;

namespace CrescentArena.Game.Content.Characters;

/// <summary>A costume's colours (linear RGBA) and its signature piece.</summary>
public sealed record CostumeStyle(
    string Name,
    Signature Signature,
    Vector4 Skin,
    Vector4 Hair,
    Vector4 Tunic,
    Vector4 Trim,
    Vector4 Pants,
    Vector4 Boots,
    Vector4 Piece,
    Vector4 PieceAccent);
