using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Lobby;

/// <summary>One place of the controls list: the keyboard key (or, with <see cref="Gamepad"/>, the gamepad button) of an action.</summary>
public sealed record ControlCell(string Action, bool Gamepad, Button Button, Text Caption);
