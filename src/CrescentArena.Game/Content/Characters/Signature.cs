namespace CrescentArena.Game.Content.Characters;

/// <summary>The one piece that sets a costume apart at a glance.</summary>
public enum Signature
{
    Hood,
    HornedHelmet,
    Cape,
    Pauldrons,
    Crown,
}
