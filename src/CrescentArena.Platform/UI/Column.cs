namespace CrescentArena.Platform.UI;

/// <summary>Places its children top to bottom; across, <see cref="StackLayout.Align"/>'s start is the reading direction's first side.</summary>
public sealed class Column : StackLayout
{
    private protected override bool Horizontal => false;
}
