using System.Globalization;

namespace CrescentArena.Game.Hud;

/// <summary>A match clock as minutes:seconds: the "Best Killer" countdown, or the time played.</summary>
public static class BattleClock
{
    /// <summary>
    /// Whole minutes and two-digit seconds, 125.7 s reading "2:05". The countdown may dip below 0 for the
    /// frame it runs out; the clock then rests at "0:00" instead of reading a negative time.
    /// </summary>
    public static string Text(float seconds)
    {
        var t = MathF.Max(0f, seconds);
        var minutes = (int)MathF.Floor(t / 60f);
        var rest = (int)MathF.Floor(t - 60f * minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, rest);
    }
}
