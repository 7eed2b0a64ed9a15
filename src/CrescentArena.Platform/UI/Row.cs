namespace CrescentArena.Platform.UI;

/// <summary>Places its children side by side from the start: left to right, or right to left when the interface reads that way.</summary>
public sealed class Row : StackLayout
{
    private protected override bool Horizontal => true;
}
