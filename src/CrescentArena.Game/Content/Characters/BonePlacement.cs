using System.Numerics;

namespace CrescentArena.Game.Content.Characters;

/// <summary>One bone of a rig: its shared name, its parent's (null for the top bone) and its rest offset from the parent.</summary>
public readonly record struct BonePlacement(string Name, string? Parent, Vector3 LocalPosition);
