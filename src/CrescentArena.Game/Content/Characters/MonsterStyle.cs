using System.Numerics;

namespace CrescentArena.Game.Content.Characters;

/// <summary>A monster form's armour colours (linear RGBA) and the tint its eyes and blade runes glow in.</summary>
public sealed record MonsterStyle(string Name, Vector4 Armour, Vector4 ArmourDark, Vector4 Trim, Vector4 Cloth, Vector4 Steel, Vector3 Glow);
