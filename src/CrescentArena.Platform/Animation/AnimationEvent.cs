namespace CrescentArena.Platform.Animation;

/// <summary>A key-frame event: at a time in its clip it calls a named method of the behaviours on the animated object.</summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float timeSeconds, string functionName, EventArgumentKind kind, string stringParameter = "", int intParameter = 0, float floatParameter = 0f)
    {
        TimeSeconds = timeSeconds;
        FunctionName = functionName;
        Kind = kind;
        StringParameter = stringParameter;
        IntParameter = intParameter;
        FloatParameter = floatParameter;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float TimeSeconds { get; }

    /// <summary>Name of the method called.</summary>
    public string FunctionName { get; }

    /// <summary>Passed to a receiver taking a string.</summary>
    public string StringParameter { get; }

    /// <summary>Passed to a receiver taking an int.</summary>
    public int IntParameter { get; }

    /// <summary>Passed to a receiver taking a float.</summary>
    public float FloatParameter { get; }

    internal EventArgumentKind Kind { get; }
}
