namespace CrescentArena.Platform.Desktop.Text;

/// <summary>How a text is laid out.</summary>
/// <param name="PixelSize">Font size in pixels (the em size).</param>
/// <param name="RightToLeft">Paragraph direction, from the UI language: true for Arabic. Never guessed from the text.</param>
/// <param name="Bold">Bold faces instead of regular.</param>
/// <param name="WrapWidth">Maximum line width in pixels; 0 keeps each paragraph on one line.</param>
/// <param name="Alignment">Where shorter lines sit; only visible when there are several lines.</param>
public readonly record struct TextStyle(
    float PixelSize,
    bool RightToLeft = false,
    bool Bold = false,
    float WrapWidth = 0f,
    TextAlignment Alignment = TextAlignment.Left);
