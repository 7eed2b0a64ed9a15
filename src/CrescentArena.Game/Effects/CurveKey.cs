namespace CrescentArena.Game.Effects;

/// <summary>One key of a <see cref="FloatCurve"/>: a value at a time and the slope the curve passes it with.</summary>
/// <param name="Time">Where the key sits on the curve's time axis.</param>
/// <param name="Value">The curve's value at that time.</param>
/// <param name="Slope">Change of value per unit of time through the key; 0 makes the curve flat there.</param>
public readonly record struct CurveKey(float Time, float Value, float Slope = 0f);
