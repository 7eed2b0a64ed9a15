namespace CrescentArena.Platform.Animation;

/// <summary>Which argument a key-frame event was authored with.</summary>
internal enum EventArgumentKind
{
    None,
    String,
    Int,
    Float,
}
