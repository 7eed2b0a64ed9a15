using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Plays a UI object's state clips: "Show" and "Hide" are built in, others are added with
/// <see cref="AddState"/>. The animated alpha, offset and scale act on top of the object's own
/// canvas group and layout; while a clip that ends the object's life runs, the subtree takes no input.
/// Runs on game time unless <see cref="UnscaledTime"/> is set.
/// </summary>
public sealed class UiAnimator : Behaviour
{
    /// <summary>The built-in arriving state.</summary>
    public const string ShowState = "Show";

    /// <summary>The built-in leaving state; it deactivates the object at its end.</summary>
    public const string HideState = "Hide";

    private readonly Dictionary<string, UiClip> _states = new(StringComparer.Ordinal)
    {
        [ShowState] = UiClip.Show,
        [HideState] = UiClip.Hide,
    };

    private UiClip? _clip;
    private float _elapsed;

    /// <summary>Plays "Show" each time the object becomes active.</summary>
    public bool ShowOnEnable { get; set; }

    /// <summary>Runs on real time, so it plays while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The state last played, or null.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>True while a clip runs.</summary>
    public bool IsPlaying => _clip is not null;

    /// <summary>True while a clip that deactivates or destroys the object runs.</summary>
    public bool IsClosing => _clip is { End: not UiClipEnd.Stay };

    /// <summary>Current animated opacity, 1 at rest.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Current animated displacement in reference units, zero at rest.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Current animated scale, 1 at rest.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Adds a state or replaces one, the built-ins included.</summary>
    public void AddState(string name, UiClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _states[name] = clip;
    }

    /// <summary>
    /// Starts a state from its beginning; the state already running goes on undisturbed. A state that
    /// keeps the object activates it first; one that would close an inactive object does nothing.
    /// </summary>
    /// <returns>True when the state runs (or its end was applied at once on a disabled animator).</returns>
    public bool Play(string state)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            GameObject.Engine?.Log.Warn($"UI state \"{state}\" not found on '{GameObject.Name}'.");
            return false;
        }
        if (!GameObject.ActiveInHierarchy)
        {
            if (clip.End != UiClipEnd.Stay)
                return false;
            GameObject.SetActive(true);
            if (!GameObject.ActiveInHierarchy)
                return false;
        }
        if (state == CurrentState && IsPlaying)
            return true;
        CurrentState = state;
        if (!Enabled)
        {
            Finish(clip.End);
            return true;
        }
        _clip = clip;
        _elapsed = 0f;
        Apply(clip.Sample(0f));
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (ShowOnEnable)
            Play(ShowState);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _clip = null;
        Apply((1f, Vector2.Zero, 1f));
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (_clip is not { } clip)
            return;
        _elapsed += UnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        Apply(clip.Sample(_elapsed));
        if (_elapsed >= clip.TotalSeconds)
        {
            _clip = null;
            Finish(clip.End);
        }
    }

    private void Apply((float Alpha, Vector2 Offset, float Scale) values)
    {
        Alpha = Math.Clamp(values.Alpha, 0f, 1f);
        Offset = values.Offset;
        Scale = values.Scale;
    }

    private void Finish(UiClipEnd end)
    {
        if (end == UiClipEnd.Deactivate)
            GameObject.SetActive(false);
        else if (end == UiClipEnd.Destroy)
            GameObject.Engine?.Destroy(GameObject);
    }
}
