namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>Which bloom a camera pass gets.</summary>
internal enum BloomMode
{
    None,

    /// <summary>One bright pass and a small blur at quarter resolution.</summary>
    Fast,

    /// <summary>The same bright pass spread over a chain of ever smaller pictures, for a wide soft glow.</summary>
    Full,
}
