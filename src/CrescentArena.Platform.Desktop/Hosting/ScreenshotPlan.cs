namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>Where screenshots go and how often: at every scene change and every so many seconds.</summary>
public sealed record ScreenshotPlan(string? Directory, double? EverySeconds);
