namespace CrescentArena.Platform.Animation;

/// <summary>A test of one integer parameter; a transition is taken when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, int Value)
{
    /// <summary>The parameter equals a value.</summary>
    public static AnimatorCondition Equal(string parameter, int value) => new(parameter, ConditionMode.Equal, value);

    /// <summary>The parameter differs from a value.</summary>
    public static AnimatorCondition NotEqual(string parameter, int value) => new(parameter, ConditionMode.NotEqual, value);

    /// <summary>The parameter is greater than a value.</summary>
    public static AnimatorCondition Greater(string parameter, int value) => new(parameter, ConditionMode.Greater, value);

    /// <summary>The parameter is less than a value.</summary>
    public static AnimatorCondition Less(string parameter, int value) => new(parameter, ConditionMode.Less, value);

    internal bool Holds(int parameterValue) => Mode switch
    {
        ConditionMode.Equal => parameterValue == Value,
        ConditionMode.NotEqual => parameterValue != Value,
        ConditionMode.Greater => parameterValue > Value,
        _ => parameterValue < Value,
    };
}
