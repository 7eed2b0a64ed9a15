namespace CrescentArena.Platform.UI;

/// <summary>Easing curves for UI clips.</summary>
public enum UiEasing
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Fast start, gentle stop; for things arriving.</summary>
    OutCubic,

    /// <summary>Gentle start, fast end; for things leaving.</summary>
    InCubic,

    /// <summary>Gentle at both ends.</summary>
    InOutCubic,

    /// <summary>Overshoots a little before settling; for pops.</summary>
    OutBack,
}
