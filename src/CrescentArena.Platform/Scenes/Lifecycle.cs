using CrescentArena.Platform.Hosting;

namespace CrescentArena.Platform.Scenes;

/// <summary>
/// The registry of live objects and components and the one place that makes lifecycle calls:
/// Awake and OnEnable when a component becomes live and active, OnDisable when it stops being so,
/// OnDestroy when it is removed. Every call is guarded so one faulty component cannot stop the frame.
/// </summary>
internal sealed class Lifecycle(Engine engine)
{
    private readonly List<GameObject> _objects = [];
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Behaviour> _unstarted = [];
    private readonly List<Behaviour> _updaters = [];
    private readonly List<Behaviour> _lateUpdaters = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly List<(GameObject Target, double At)> _timedDestroys = [];
    private readonly List<Component> _deferred = [];
    private readonly HashSet<GameObject> _kept = [];
    private bool _deferring;
    private int _deadObjects;
    private int _deadBehaviours;

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>Behaviours not started yet, in registration order.</summary>
    public IReadOnlyList<Behaviour> Unstarted => _unstarted;

    /// <summary>Behaviours whose type overrides Update, in registration order.</summary>
    public IReadOnlyList<Behaviour> Updaters => _updaters;

    /// <summary>Behaviours whose type overrides LateUpdate, in registration order.</summary>
    public IReadOnlyList<Behaviour> LateUpdaters => _lateUpdaters;

    public int LiveObjectCount => _objects.Count - _deadObjects;

    /// <summary>Objects on the registry, destroyed ones not yet compacted away included.</summary>
    public int TrackedObjectCount => _objects.Count;

    /// <summary>Timed destructions still waiting.</summary>
    public int TimedDestroyCount => _timedDestroys.Count;

    public IEnumerable<GameObject> LiveObjects
    {
        get
        {
            for (var i = 0; i < _objects.Count; i++)
                if (!_objects[i].IsDestroyed)
                    yield return _objects[i];
        }
    }

    public void Join(GameObject root)
    {
        foreach (var t in root.Transform.Walk())
        {
            var go = t.GameObject;
            if (go.Engine is not null)
                continue;
            go.Engine = engine;
            _objects.Add(go);
            foreach (var c in go.Components)
                Track(c);
        }
        if (_deferring)
        {
            foreach (var t in root.Transform.Walk())
                _deferred.AddRange(t.GameObject.Components);
        }
        else
        {
            ReconcileTree(root);
        }
    }

    public void Register(Component component)
    {
        Track(component);
        if (_deferring)
            _deferred.Add(component);
        else
            Reconcile(component);
    }

    public void ReconcileTree(GameObject root)
    {
        if (_deferring)
            return;
        foreach (var t in root.Transform.Walk())
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                Reconcile(components[i]);
        }
    }

    public void RefreshEnabled(Behaviour behaviour)
    {
        if (!_deferring)
            Reconcile(behaviour);
    }

    /// <summary>Holds back Awake and OnEnable so a whole scene is created before any of it runs.</summary>
    public void BeginDeferred() => _deferring = true;

    public void EndDeferred()
    {
        _deferring = false;
        var pending = _deferred.ToArray();
        _deferred.Clear();
        foreach (var c in pending)
            Reconcile(c);
    }

    public void Keep(GameObject root) => _kept.Add(root);

    /// <summary>Takes started and destroyed behaviours off the list of those waiting to start.</summary>
    public void DropStarted() => _unstarted.RemoveAll(b => b.Started || b.IsDestroyed);

    public void Destroy(GameObject target, float delaySeconds)
    {
        if (target.IsDestroyed)
            return;
        if (delaySeconds > 0f)
            _timedDestroys.Add((target, engine.Time.Time + delaySeconds));
        else if (!_destroyQueue.Contains(target))
            _destroyQueue.Add(target);
    }

    public void Destroy(Component target)
    {
        if (!target.IsDestroyed && !_componentDestroyQueue.Contains(target))
            _componentDestroyQueue.Add(target);
    }

    /// <summary>
    /// Destroys what was queued this frame and whatever timed destruction has come due; a timed
    /// destruction whose object went another way meanwhile is dropped.
    /// </summary>
    public void FlushDestroys()
    {
        var now = engine.Time.Time;
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _timedDestroys[i];
            if (target.IsDestroyed)
            {
                _timedDestroys.RemoveAt(i);
            }
            else if (at <= now)
            {
                if (!_destroyQueue.Contains(target))
                    _destroyQueue.Add(target);
                _timedDestroys.RemoveAt(i);
            }
        }
        while (_componentDestroyQueue.Count > 0 || _destroyQueue.Count > 0)
        {
            var components = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in components)
                DestroyNow(c);
            var objects = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in objects)
                DestroyNow(go);
        }
        Compact();
    }

    public void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed)
            return;
        var tree = root.Transform.Walk().ToList();
        foreach (var t in tree)
        {
            var go = t.GameObject;
            foreach (var c in go.Components.ToArray())
                Retire(c);
        }
        foreach (var t in tree)
        {
            t.GameObject.MarkDestroyed();
            _kept.Remove(t.GameObject);
            _deadObjects++;
        }
        root.Transform.DetachFromParent();
    }

    /// <summary>Destroys every root object not kept across scene loads.</summary>
    public void DestroyScene()
    {
        var roots = LiveObjects.Where(o => o.Transform.Parent is null && !_kept.Contains(o)).ToList();
        foreach (var root in roots)
            DestroyNow(root);
        _destroyQueue.Clear();
        _timedDestroys.RemoveAll(t => t.Target.IsDestroyed);
        Compact();
    }

    public void Guard(Component component, string call, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Failed(component, call, ex);
        }
    }

    /// <summary>A lifecycle call through a shared delegate, so the many objects made and removed in a match allocate none.</summary>
    public void Guard<T>(T component, string call, Action<T> action) where T : Component
    {
        try
        {
            action(component);
        }
        catch (Exception ex)
        {
            Failed(component, call, ex);
        }
    }

    private void Failed(Component component, string call, Exception ex) =>
        engine.Log.Error($"{call} of {component.GetType().Name} on '{component.GameObject.Name}' failed: {ex}");

    private void DestroyNow(Component component)
    {
        Retire(component);
        component.GameObject.RemoveComponent(component);
    }

    private void Retire(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, "OnDisable", static c => c.OnDisable());
        }
        if (c is Behaviour b)
            engine.Sequences.StopAll(b);
        c.MarkDestroyed();
        if (c is Behaviour)
            _deadBehaviours++;
        if (c.Awoken)
            Guard(c, "OnDestroy", static c => c.OnDestroy());
    }

    private void Track(Component c)
    {
        if (c is not Behaviour b)
            return;
        _behaviours.Add(b);
        _unstarted.Add(b);
        if ((b.OverriddenCalls & BehaviourCalls.Update) != 0)
            _updaters.Add(b);
        if ((b.OverriddenCalls & BehaviourCalls.LateUpdate) != 0)
            _lateUpdaters.Add(b);
    }

    private void Reconcile(Component c)
    {
        if (c.IsDestroyed)
            return;
        var go = c.GameObject;
        if (!c.Awoken && go.ActiveInHierarchy)
        {
            c.Awoken = true;
            Guard(c, "Awake", static c => c.Awake());
            if (c.IsDestroyed)
                return;
        }
        var wanted = c.Awoken && c.IsActiveAndEnabled;
        if (wanted && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Guard(c, "OnEnable", static c => c.OnEnable());
        }
        else if (!wanted && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, "OnDisable", static c => c.OnDisable());
            if (c is Behaviour b && !go.ActiveInHierarchy)
                engine.Sequences.StopAll(b);
        }
    }

    private void Compact()
    {
        if (_deadObjects > 64 && _deadObjects * 4 > _objects.Count)
        {
            _objects.RemoveAll(o => o.IsDestroyed);
            _deadObjects = 0;
        }
        if (_deadBehaviours > 64 && _deadBehaviours * 4 > _behaviours.Count)
        {
            _behaviours.RemoveAll(b => b.IsDestroyed);
            _unstarted.RemoveAll(b => b.IsDestroyed);
            _updaters.RemoveAll(b => b.IsDestroyed);
            _lateUpdaters.RemoveAll(b => b.IsDestroyed);
            _deadBehaviours = 0;
        }
    }
}
