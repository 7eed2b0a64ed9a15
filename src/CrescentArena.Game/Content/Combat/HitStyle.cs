using System.Numerics;

namespace CrescentArena.Game.Content.Combat;

/// <summary>The look of one hit effect: spark colour, how many and how fast, and whether dark smoke rolls up.</summary>
public sealed record HitStyle(Vector4 Color, int Sparks, float SparkSpeed, float FlashSize, bool Smoke = false);
