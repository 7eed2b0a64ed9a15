using CrescentArena.Platform.Input;

namespace CrescentArena.Game.Profile;

/// <summary>One command the player may rebind: its entry in the engine's shortcut table, its name in both languages and its default key and button.</summary>
public sealed record ControlAction(string Name, string English, string Arabic, Key Key, Key Gamepad);
