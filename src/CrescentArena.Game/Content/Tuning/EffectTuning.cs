/*
 * Fixes durations and motion amounts as public constants, which the compiler copies into the code
 * that uses them, so other assemblies must be rebuilt to see a changed value.
 */
namespace CrescentArena.Game.Content.Tuning;

/// <summary>Lifetimes and motion of the fighter's cosmetic effects, floating numbers and pickups.</summary>
public static class EffectTuning
{
    public const float PotionSeconds = 2f;
    public const float EquipSeconds = 1.8f;
    public const float SwitchSeconds = 2.6f;

    public const float NumberPopSeconds = 0.18f;
    public const float NumberHoldSeconds = 0.45f;
    public const float NumberRise = 70f;
    public const float NumberFadeSeconds = 0.7f;

    public const float PickupFloatHeight = 0.9f;
    public const float PickupBobHeight = 0.12f;
    public const float PickupBobSeconds = 2f;
    /// <summary>
    /// One full turn takes 360 / 90 = 4 seconds.
    /// </summary>
    public const float PickupSpinDegreesPerSecond = 90f;
}
