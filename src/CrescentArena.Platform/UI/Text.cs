using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>A label drawn in its rect: shaped, bidirectional, in the UI's reading direction unless told otherwise.</summary>
public sealed class Text : Behaviour
{
    /// <summary>The string shown, in logical order.</summary>
    public string Value { get; set; } = "";

    /// <summary>RGBA 0..1; multiplied by the hierarchy's alpha.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Font size in reference pixels (at 720 lines of screen height).</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Bold faces.</summary>
    public bool Bold { get; set; }

    /// <summary>Horizontal placement, relative to the reading direction.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.Start;

    /// <summary>Vertical placement.</summary>
    public TextVAlign VerticalAlignment { get; set; } = TextVAlign.Middle;

    /// <summary>Breaks lines to fit the rect's width; otherwise one line per paragraph.</summary>
    public bool Wrap { get; set; }

    /// <summary>Paragraph direction; <see cref="TextDirection.FromUi"/> follows the language.</summary>
    public TextDirection Direction { get; set; } = TextDirection.FromUi;

    /// <summary>Draws a dark outline and shadow behind the glyphs, for text over the 3D view.</summary>
    public bool Outline { get; set; }

    /// <summary>The direction actually used.</summary>
    public bool IsRightToLeft => Resolve(Direction, GameObject);

    /// <summary>The direction a setting gives on an object: <see cref="TextDirection.FromUi"/> reads the object's engine.</summary>
    internal static bool Resolve(TextDirection direction, GameObject go) => direction switch
    {
        TextDirection.RightToLeft => true,
        TextDirection.LeftToRight => false,
        _ => go.Engine?.Ui.RightToLeft ?? false,
    };
}
