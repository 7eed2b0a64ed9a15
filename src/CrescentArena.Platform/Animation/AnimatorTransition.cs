namespace CrescentArena.Platform.Animation;

/// <summary>A move to another state when every condition on the integer parameters holds.</summary>
internal sealed class AnimatorTransition(AnimatorState target, AnimatorCondition[] conditions, int[] parameterIndices, float fadeSeconds)
{
    public AnimatorState Target { get; } = target;

    public float FadeSeconds { get; } = fadeSeconds;

    public bool Holds(int[] parameters)
    {
        for (var i = 0; i < conditions.Length; i++)
            if (!conditions[i].Holds(parameters[parameterIndices[i]]))
                return false;
        return true;
    }
}
