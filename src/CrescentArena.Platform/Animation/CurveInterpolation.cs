namespace CrescentArena.Platform.Animation;

/// <summary>How a position curve moves between its keys.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>A smooth path through the keys that eases in at the first key and out at the last.</summary>
    Smooth,
}
