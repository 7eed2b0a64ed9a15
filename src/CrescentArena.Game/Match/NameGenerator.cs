using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>The source of bot names.</summary>
public sealed class NameGenerator : Behaviour
{
    /// <summary>The names by index; filled when the component is created.</summary>
    public string?[] names = new string?[151];
}
