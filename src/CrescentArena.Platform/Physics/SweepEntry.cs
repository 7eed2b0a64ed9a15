namespace CrescentArena.Platform.Physics;

/// <summary>A trigger's place in the sweep along X: where its box starts and its index in the trigger list.</summary>
internal readonly record struct SweepEntry(float MinX, int Index)
{
    /// <summary>Orders entries by where their boxes start.</summary>
    public readonly struct ByMinX : IComparer<SweepEntry>
    {
        public int Compare(SweepEntry x, SweepEntry y) => x.MinX.CompareTo(y.MinX);
    }
}
