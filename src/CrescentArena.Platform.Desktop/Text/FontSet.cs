namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// The four faces the game draws with: Noto Sans (Latin, digits, brackets) and Noto Sans Arabic,
/// each regular and bold. Loaded once; the Arabic font has no Latin letters, so every text may
/// need both.
/// </summary>
public sealed class FontSet : IDisposable
{
    private readonly FontFace[] _regular;
    private readonly FontFace[] _bold;

    /// <summary>Loads the faces from a folder holding the four Noto .ttf files.</summary>
    public FontSet(string directory)
    {
        _regular = [Load(directory, "NotoSans-Regular.ttf"), Load(directory, "NotoSansArabic-Regular.ttf")];
        _bold = [Load(directory, "NotoSans-Bold.ttf"), Load(directory, "NotoSansArabic-Bold.ttf")];
    }

    /// <summary>Loads the fonts shipped in assets/fonts beside the executable (or in the repository).</summary>
    public static FontSet LoadDefault() => new(FontDirectory.Find());

    /// <summary>Noto Sans in the given weight.</summary>
    public FontFace Latin(bool bold) => Faces(bold)[0];

    /// <summary>Noto Sans Arabic in the given weight.</summary>
    public FontFace Arabic(bool bold) => Faces(bold)[1];

    /// <summary>Faces in fallback order for characters that are not Arabic: Latin first.</summary>
    internal IReadOnlyList<FontFace> Faces(bool bold) => bold ? _bold : _regular;

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var face in _regular.Concat(_bold))
        {
            face.Dispose();
        }
    }

    private static FontFace Load(string directory, string file)
    {
        var path = Path.Combine(directory, file);
        return File.Exists(path) ? new FontFace(path) : throw new FileNotFoundException($"Font missing: {path}", path);
    }
}
