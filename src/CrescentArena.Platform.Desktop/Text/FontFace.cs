using HarfBuzzSharp;
using SkiaSharp;

namespace CrescentArena.Platform.Desktop.Text;

/// <summary>One font file, loaded twice: as a Skia typeface for drawing and a HarfBuzz font for shaping.</summary>
public sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;

    internal FontFace(string path)
    {
        Name = Path.GetFileNameWithoutExtension(path);
        Typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"Skia cannot read the font {path}.");
        _blob = Blob.FromFile(path);
        _face = new Face(_blob, 0);
        UnitsPerEm = _face.UnitsPerEm;
        HarfBuzzFont = new HarfBuzzSharp.Font(_face);
        HarfBuzzFont.SetFunctionsOpenType();
        HarfBuzzFont.SetScale(UnitsPerEm, UnitsPerEm);
    }

    /// <summary>File name without extension, e.g. "NotoSansArabic-Bold".</summary>
    public string Name { get; }

    /// <summary>Typeface used to draw the shaped glyphs.</summary>
    public SKTypeface Typeface { get; }

    /// <summary>HarfBuzz font, scaled to font units, used for shaping.</summary>
    public HarfBuzzSharp.Font HarfBuzzFont { get; }

    /// <summary>Design units per em; shaped positions are in these units.</summary>
    public int UnitsPerEm { get; }

    /// <summary>Whether the font maps this code point to a glyph.</summary>
    public bool HasGlyph(int codePoint) => HarfBuzzFont.TryGetGlyph(codePoint, out _);

    /// <summary>Glyph id the font maps this code point to, 0 when it has none.</summary>
    public ushort GlyphFor(int codePoint) => HarfBuzzFont.TryGetGlyph(codePoint, out var glyph) ? (ushort)glyph : (ushort)0;

    /// <inheritdoc />
    public override string ToString() => Name;

    /// <inheritdoc />
    public void Dispose()
    {
        HarfBuzzFont.Dispose();
        _face.Dispose();
        _blob.Dispose();
        Typeface.Dispose();
    }
}
