namespace CrescentArena.Platform.Animation;

/// <summary>
/// A state machine shared by animators: named states, integer parameters with defaults, and
/// transitions on those parameters, from one state or from any state. Build it completely before
/// animators use it; referring to an unknown state or parameter throws.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _stateList = [];
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<string> _parameterNames = [];
    private readonly List<int> _parameterDefaults = [];

    /// <summary>The controller's name.</summary>
    public string Name { get; } = name;

    /// <summary>The state an animator enters when it gets this controller: the first added unless set.</summary>
    public AnimatorState? DefaultState { get; private set; }

    /// <summary>States in the order added.</summary>
    public IReadOnlyList<AnimatorState> States => _stateList;

    /// <summary>Integer parameter names in the order added.</summary>
    public IReadOnlyList<string> Parameters => _parameterNames;

    internal int ParameterCount => _parameterNames.Count;

    internal List<AnimatorTransition> AnyStateTransitions { get; } = [];

    /// <summary>Declares an integer parameter.</summary>
    public AnimatorController AddParameter(string parameter, int defaultValue = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (!_parameterIndex.TryAdd(parameter, _parameterNames.Count))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{parameter}'.", nameof(parameter));
        _parameterNames.Add(parameter);
        _parameterDefaults.Add(defaultValue);
        return this;
    }

    /// <summary>
    /// Adds a state. <paramref name="loop"/> defaults to the clip's own flag; a state that plays once
    /// goes to <paramref name="nextState"/> when its clip ends, or holds its last pose.
    /// </summary>
    public AnimatorController AddState(string state, AnimationClip clip, float speed = 1f, bool? loop = null, string? nextState = null, float nextFadeSeconds = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        ArgumentNullException.ThrowIfNull(clip);
        if (!(speed >= 0f) || float.IsInfinity(speed))
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{state}' needs a speed of 0 or more.");
        var added = new AnimatorState(state, clip, speed, loop ?? clip.Loop, nextState, Math.Max(0f, nextFadeSeconds));
        if (!_states.TryAdd(state, added))
            throw new ArgumentException($"Controller '{Name}' already has a state '{state}'.", nameof(state));
        _stateList.Add(added);
        DefaultState ??= added;
        return this;
    }

    /// <summary>Makes a state the one entered first.</summary>
    public AnimatorController SetDefaultState(string state)
    {
        DefaultState = Require(state);
        return this;
    }

    /// <summary>Goes from one state to another when all conditions hold.</summary>
    public AnimatorController AddTransition(string from, string to, AnimatorCondition[] when, float fadeSeconds = 0f)
    {
        var source = Require(from);
        if (from == to)
            throw new ArgumentException($"Controller '{Name}': a transition from '{from}' to itself would restart it every frame.", nameof(to));
        source.Transitions.Add(NewTransition(to, when, fadeSeconds));
        return this;
    }

    /// <summary>Goes to a state from whichever state plays (except that one) when all conditions hold; checked before a state's own transitions.</summary>
    public AnimatorController AddTransitionFromAny(string to, AnimatorCondition[] when, float fadeSeconds = 0f)
    {
        AnyStateTransitions.Add(NewTransition(to, when, fadeSeconds));
        return this;
    }

    /// <summary>True when the controller has a state of that name.</summary>
    public bool HasState(string state) => _states.ContainsKey(state);

    /// <summary>The state of a name, or null.</summary>
    public AnimatorState? FindState(string state) => _states.GetValueOrDefault(state);

    internal int ParameterIndex(string parameter) => _parameterIndex.GetValueOrDefault(parameter, -1);

    internal int ParameterDefault(int index) => _parameterDefaults[index];

    private AnimatorTransition NewTransition(string to, AnimatorCondition[] when, float fadeSeconds)
    {
        var target = Require(to);
        if (when.Length == 0)
            throw new ArgumentException($"Controller '{Name}': a transition to '{to}' needs a condition.", nameof(when));
        var indices = new int[when.Length];
        for (var i = 0; i < when.Length; i++)
        {
            indices[i] = ParameterIndex(when[i].Parameter);
            if (indices[i] < 0)
                throw new ArgumentException($"Controller '{Name}' has no parameter '{when[i].Parameter}'.", nameof(when));
        }
        return new AnimatorTransition(target, [.. when], indices, Math.Max(0f, fadeSeconds));
    }

    private AnimatorState Require(string state) =>
        _states.GetValueOrDefault(state) ?? throw new ArgumentException($"Controller '{Name}' has no state '{state}'.", nameof(state));
}
