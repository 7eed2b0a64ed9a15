using CrescentArena.Platform.Desktop.Text;

namespace CrescentArena.Desktop.Tests.Text;

/// <summary>Fonts and a rasterizer shared by the text tests; loading fonts takes ~0.1 s.</summary>
public sealed class TextFixture : IDisposable
{
    public TextFixture()
    {
        Fonts = FontSet.LoadDefault();
        Rasterizer = new TextRasterizer(Fonts);
    }

    public FontSet Fonts { get; }

    public TextRasterizer Rasterizer { get; }

    public void Dispose()
    {
        Rasterizer.Dispose();
        Fonts.Dispose();
    }
}
