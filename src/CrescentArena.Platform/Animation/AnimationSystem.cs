using CrescentArena.Platform.Device;

namespace CrescentArena.Platform.Animation;

/// <summary>Advances every animator once per frame, after updates and sequences.</summary>
public sealed class AnimationSystem
{
    private readonly List<Animator?> _animators = [];
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private bool _advancing;
    private bool _hasGaps;

    /// <summary>Animators that are enabled on active objects.</summary>
    public int Count { get; private set; }

    internal AnimationEventDispatcher Events { get; } = new();

    /// <summary>Advances states, applies poses and root motion and fires key-frame events.</summary>
    public void Advance(float deltaSeconds)
    {
        // Animators enabled by an event start next frame; those disabled leave a gap until the end.
        var count = _animators.Count;
        _advancing = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var animator = _animators[i];
                if (animator is null)
                    continue;
                try
                {
                    animator.Advance(deltaSeconds, this);
                }
                catch (Exception ex)
                {
                    animator.GameObject.Engine?.Log.Error($"Animator on '{animator.GameObject.Name}' failed: {ex}");
                }
            }
        }
        finally
        {
            _advancing = false;
        }
        if (_hasGaps)
        {
            _animators.RemoveAll(static a => a is null);
            _hasGaps = false;
        }
    }

    internal void Register(Animator animator)
    {
        _animators.Add(animator);
        Count++;
    }

    internal void Unregister(Animator animator)
    {
        var index = _animators.IndexOf(animator);
        if (index < 0)
            return;
        if (_advancing)
        {
            _animators[index] = null;
            _hasGaps = true;
        }
        else
        {
            _animators.RemoveAt(index);
        }
        Count--;
    }

    internal void WarnOnce(DebugLog log, string key, string line)
    {
        if (_warned.Add(key))
            log.Warn(line);
    }
}
