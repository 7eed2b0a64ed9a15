namespace CrescentArena.Game.Content.Tuning;

/// <summary>How long a clip runs, whether it repeats, and when in it the feet touch the ground (seconds).</summary>
public sealed record ClipTiming(float LengthSeconds, bool Loop, params float[] FootstepSeconds);
