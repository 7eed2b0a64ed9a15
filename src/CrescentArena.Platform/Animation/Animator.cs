using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on the bones under its object, moves the
/// object by root motion when asked, and calls key-frame events on the object's behaviours. The engine
/// advances it once a frame after sequences; a disabled animator holds its pose.
/// </summary>
public sealed class Animator : Behaviour
{
    // A step longer than this many passes of a looping clip moves the root for only this many.
    private const int MaxPassesPerStep = 64;

    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = [];
    private AnimatorController? _controller;
    private SkeletonMapping? _skeletonMapping;
    private int[] _parameters = [];
    private AnimatorState? _state;
    private ClipBinding? _binding;
    private float _timeSeconds;
    private int _passes;
    private float _fadeSeconds;
    private float _fadeElapsed;
    private int _stateSerial;
    private int _skeletonGeneration;
    private bool _registered;

    /// <summary>The state machine played; setting another resets the parameters and enters its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
                return;
            _controller = value;
            _parameters = [];
            EnsureParameters();
            _state = null;
            _binding = null;
            _fadeSeconds = 0f;
            _stateSerial++;
            if (value?.DefaultState is { } initial)
                Enter(initial, 0f, 0f);
        }
    }

    /// <summary>Which nodes the bone curves drive; setting it re-binds every clip, keeping the state and its time.</summary>
    public SkeletonMapping? SkeletonMapping
    {
        get => _skeletonMapping;
        set
        {
            _skeletonMapping = value;
            Rebind();
        }
    }

    /// <summary>Playback speed of every state; 0 (or less) pauses.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>When true the clips' root motion moves the object; otherwise it is discarded.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Starts a state at a point of its clip (0 start, 1 end), restarting it if it already plays. An unknown state is logged and ignored.</summary>
    public void Play(string state, float normalizedTime = 0f) => CrossFade(state, 0f, normalizedTime);

    /// <summary>Starts a state, blending from the current pose over <paramref name="fadeSeconds"/>.</summary>
    public void CrossFade(string state, float fadeSeconds, float normalizedTime = 0f)
    {
        var target = _controller?.FindState(state);
        if (target is null)
        {
            Warn($"state:{_controller?.Name}:{state}", $"Animator on '{GameObject.Name}': no state '{state}' in controller '{_controller?.Name ?? "(none)"}'.");
            return;
        }
        Enter(target, normalizedTime, fadeSeconds);
    }

    /// <summary>Sets an integer parameter; transitions look at it in the next frame. An unknown name is logged and ignored.</summary>
    public void SetInteger(string parameter, int value)
    {
        var index = ParameterIndex(parameter);
        if (index >= 0)
            _parameters[index] = value;
    }

    /// <summary>An integer parameter's value; 0 for an unknown name.</summary>
    public int GetInteger(string parameter)
    {
        var index = ParameterIndex(parameter);
        return index >= 0 ? _parameters[index] : 0;
    }

    /// <summary>The state playing now and how far it has got.</summary>
    public AnimatorStateInfo GetCurrentStateInfo()
    {
        if (_state is null)
            return default;
        var clipLength = _state.Clip.LengthSeconds;
        var normalized = _timeSeconds / clipLength + (_state.Loop ? _passes : 0);
        return new AnimatorStateInfo(_state.Name, normalized, _state.LengthSeconds, _state.Loop);
    }

    /// <summary>True when the controller has a state of that name.</summary>
    public bool HasState(string state) => _controller?.HasState(state) ?? false;

    /// <summary>Finds the bones again, for example after a model under the object was replaced.</summary>
    public void Rebind()
    {
        _skeletonGeneration++;
        if (_state is not null)
            _binding = BindingFor(_state.Clip);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (_registered)
            return;
        _registered = true;
        Engine.Animation.Register(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (!_registered)
            return;
        _registered = false;
        Engine.Animation.Unregister(this);
    }

    internal void Advance(float deltaSeconds, AnimationSystem system)
    {
        TakeTransition();
        var state = _state;
        var binding = _binding;
        if (state is null || binding is null)
            return;

        var speed = Speed > 0f ? Speed : 0f;
        var blend = 1f;
        if (_fadeSeconds > 0f)
        {
            _fadeElapsed += deltaSeconds * speed;
            blend = MathF.Min(1f, _fadeElapsed / _fadeSeconds);
            if (blend >= 1f)
                _fadeSeconds = 0f;
        }

        var clip = state.Clip;
        var length = clip.LengthSeconds;
        var step = deltaSeconds * speed * state.Speed;
        var from = _timeSeconds;
        var to = from + step;
        var serial = _stateSerial;
        var rootMotion = ApplyRootMotion && clip.HasRootMotion;
        var displacement = Vector3.Zero;
        var turn = Quaternion.Identity;

        if (!state.Loop || to < length)
        {
            var reachesEnd = !state.Loop && to >= length;
            if (reachesEnd)
                to = length;
            _timeSeconds = to;
            binding.Apply(to, blend);
            if (rootMotion)
            {
                clip.AccumulateRootMotion(from, to, ref displacement, ref turn);
                MoveRoot(displacement, turn);
            }
            if (FireEvents(system, clip, from, to, includeEnd: reachesEnd && from < length, serial) && reachesEnd)
                EnterNext(state);
            return;
        }

        var passes = MathF.Floor(to / length);
        var wrapped = to - passes * length;
        if (!(wrapped >= 0f && wrapped < length))
            wrapped = 0f;
        var wholePasses = (int)MathF.Min(passes, MaxPassesPerStep);
        _timeSeconds = wrapped;
        _passes += wholePasses;
        binding.Apply(wrapped, blend);
        if (rootMotion)
        {
            clip.AccumulateRootMotion(from, length, ref displacement, ref turn);
            for (var i = 1; i < wholePasses; i++)
                clip.AccumulateRootMotion(0f, length, ref displacement, ref turn);
            clip.AccumulateRootMotion(0f, wrapped, ref displacement, ref turn);
            MoveRoot(displacement, turn);
        }
        // However long the step, each event fires at most once: a stall must not multiply spawns.
        if (FireEvents(system, clip, from, length, includeEnd: true, serial))
            FireEvents(system, clip, 0f, step >= length ? from : wrapped, includeEnd: false, serial);
    }

    private void Enter(AnimatorState state, float normalizedTime, float fadeSeconds)
    {
        _stateSerial++;
        _state = state;
        var start = normalizedTime > 0f ? normalizedTime : 0f;
        var length = state.Clip.LengthSeconds;
        if (state.Loop)
        {
            var passes = MathF.Floor(MathF.Min(start, int.MaxValue / 2));
            _passes = (int)passes;
            _timeSeconds = MathF.Min((start - passes) * length, length * 0.99999f);
        }
        else
        {
            _passes = 0;
            _timeSeconds = MathF.Min(start, 1f) * length;
        }
        _binding = BindingFor(state.Clip);
        _fadeSeconds = fadeSeconds > 0f ? fadeSeconds : 0f;
        _fadeElapsed = 0f;
        if (_fadeSeconds > 0f)
            _binding.CapturePose();
    }

    private void EnterNext(AnimatorState ended)
    {
        if (ended.NextState is null)
            return;
        var next = _controller?.FindState(ended.NextState);
        if (next is null)
        {
            Warn($"next:{_controller?.Name}:{ended.NextState}", $"Animator on '{GameObject.Name}': state '{ended.Name}' goes to unknown state '{ended.NextState}'.");
            return;
        }
        Enter(next, 0f, ended.NextFadeSeconds);
    }

    private void TakeTransition()
    {
        var controller = _controller;
        if (controller is null)
            return;
        EnsureParameters();
        var fromAny = controller.AnyStateTransitions;
        for (var i = 0; i < fromAny.Count; i++)
        {
            var transition = fromAny[i];
            if (transition.Target != _state && transition.Holds(_parameters))
            {
                Enter(transition.Target, 0f, transition.FadeSeconds);
                return;
            }
        }
        if (_state is null)
            return;
        var own = _state.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i].Holds(_parameters))
            {
                Enter(own[i].Target, 0f, own[i].FadeSeconds);
                return;
            }
        }
    }

    /// <summary>Fires the events in [from, to) (or [from, to]) in time order; false once an event changed the state or stopped the animator.</summary>
    private bool FireEvents(AnimationSystem system, AnimationClip clip, float from, float to, bool includeEnd, int serial)
    {
        var events = clip.EventList;
        for (var i = 0; i < events.Length; i++)
        {
            var time = events[i].TimeSeconds;
            if (time < from)
                continue;
            if (time > to || (time == to && !includeEnd))
                break;
            system.Events.Dispatch(GameObject, clip, events[i], Engine.Log);
            if (_stateSerial != serial || !IsActiveAndEnabled)
                return false;
        }
        return true;
    }

    private void MoveRoot(Vector3 localDisplacement, Quaternion turn)
    {
        var t = Transform;
        var worldDelta = Vector3.Transform(localDisplacement, t.Rotation);
        var receiver = RootMotionReceiver();
        if (receiver is not null)
        {
            try
            {
                receiver.OnRootMotion(worldDelta, turn);
            }
            catch (Exception ex)
            {
                Engine.Log.Error($"Root motion of {receiver.GetType().Name} on '{GameObject.Name}' failed: {ex}");
            }
            return;
        }
        if (worldDelta != Vector3.Zero)
            t.Position += worldDelta;
        if (turn != Quaternion.Identity)
            t.Rotation *= turn;
    }

    private IRootMotionReceiver? RootMotionReceiver()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IRootMotionReceiver receiver and Behaviour { IsActiveAndEnabled: true })
                return receiver;
        return null;
    }

    private ClipBinding BindingFor(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip);
            _bindings.Add(clip, binding);
        }
        if (binding.IsStale(_skeletonGeneration))
            binding.Bind(Transform, _skeletonMapping, _skeletonGeneration);
        return binding;
    }

    private int ParameterIndex(string parameter)
    {
        var index = _controller?.ParameterIndex(parameter) ?? -1;
        if (index < 0)
        {
            Warn($"parameter:{_controller?.Name}:{parameter}", $"Animator on '{GameObject.Name}': no integer parameter '{parameter}' in controller '{_controller?.Name ?? "(none)"}'.");
            return -1;
        }
        EnsureParameters();
        return index;
    }

    private void EnsureParameters()
    {
        var controller = _controller;
        if (controller is null || _parameters.Length == controller.ParameterCount)
            return;
        var grown = new int[controller.ParameterCount];
        for (var i = 0; i < grown.Length; i++)
            grown[i] = i < _parameters.Length ? _parameters[i] : controller.ParameterDefault(i);
        _parameters = grown;
    }

    private void Warn(string key, string line)
    {
        if (GameObject.Engine is { } engine)
            engine.Animation.WarnOnce(engine.Log, key, line);
    }
}
