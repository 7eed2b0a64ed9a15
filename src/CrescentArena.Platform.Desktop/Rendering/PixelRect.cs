namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>A rectangle in whole pixels from the top-left corner of the picture drawn into.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height);
