namespace CrescentArena.Game.Content.Tuning;

/// <summary>
/// One timed skill: how long the fighter stays busy and the animation states it plays. A combo has
/// several states and plays the next one at each launch.
/// </summary>
public sealed record SkillSequence(float WaitSeconds, params string[] States);
