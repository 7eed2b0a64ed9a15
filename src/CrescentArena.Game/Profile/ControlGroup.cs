namespace CrescentArena.Game.Profile;

/// <summary>
/// Commands that are on screen together, under one heading of the controls list: no two of them may
/// share a key or a button, while commands of different groups may.
/// </summary>
public sealed record ControlGroup(string English, string Arabic, IReadOnlyList<ControlAction> Actions);
