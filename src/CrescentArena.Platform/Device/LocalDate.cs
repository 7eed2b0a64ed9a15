using System.Globalization;

namespace CrescentArena.Platform.Device;

/// <summary>The local date as the profile stores it.</summary>
public static class LocalDate
{
    /// <summary>Two-digit month, "/", two-digit day.</summary>
    public static string MonthDay(DateTime date) => date.ToString("MM/dd", CultureInfo.InvariantCulture);
}
