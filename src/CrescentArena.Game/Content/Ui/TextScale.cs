namespace CrescentArena.Game.Content.Ui;

/// <summary>One type scale for both scripts, in reference pixels.</summary>
public static class TextScale
{
    public const float Display = 56f;
    public const float Title = 34f;
    public const float Body = 24f;
    public const float Small = 18f;
}
