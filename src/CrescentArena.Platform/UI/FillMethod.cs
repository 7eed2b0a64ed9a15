namespace CrescentArena.Platform.UI;

/// <summary>How an image shows only part of itself.</summary>
public enum FillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,

    /// <summary>Cut along its width by <see cref="Image.FillAmount"/>.</summary>
    Horizontal,

    /// <summary>Cut along its height by <see cref="Image.FillAmount"/>.</summary>
    Vertical,
}
