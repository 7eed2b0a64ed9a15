namespace CrescentArena.Platform.UI;

/// <summary>The shape an image without a sprite is drawn as.</summary>
public enum ImageShape
{
    /// <summary>A plain rectangle filling the rect.</summary>
    Rectangle,

    /// <summary>A rectangle with corners rounded by <see cref="Image.CornerRadius"/>.</summary>
    RoundedRectangle,

    /// <summary>An ellipse inscribed in the rect (a circle when the rect is square).</summary>
    Circle,
}
