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
    private List<GameObject> _destroyQueue = [];
    private List<Component> _componentDestroyQueue = [];
    private readonly List<(GameObject Target, double At)> _timedDestroys = [];
    private readonly List<Component> _deferred = [];
    private readonly HashSet<GameObject> _kept = [];
    private readonly TagIndex _tags = new();
    private long _joined;
    // Buffers for walking and destroying trees: objects come and go by the hundred every second of a match.
    private readonly Stack<List<Transform>> _spareTrees = new();
    private readonly Stack<List<Component>> _spareComponents = new();
    private List<GameObject> _flushingObjects = [];
    private List<Component> _flushingComponents = [];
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

    /// <summary>Objects that may carry a tag, in registry order; destroyed and since retagged ones may be among them.</summary>
    public IReadOnlyList<GameObject> ListedWithTag(string tag) => TagIndex.IsUnfiled(tag) ? _objects : _tags.Listed(tag);

    public void Retag(GameObject go, string oldTag) => _tags.Retag(go, oldTag);

    public void Join(GameObject root)
    {
        var tree = Tree(root);
        foreach (var t in tree)
        {
            var go = t.GameObject;
            if (go.Engine is not null)
                continue;
            go.Engine = engine;
            go.RegistryOrder = ++_joined;
            _objects.Add(go);
            _tags.Add(go);
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
                Track(components[i]);
        }
        if (_deferring)
        {
            foreach (var t in tree)
                _deferred.AddRange(t.GameObject.Components);
        }
        ReturnWalk(tree);
        if (!_deferring)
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
        // Children are taken up after their parent's calls, so a child added by them is reached as well.
        var pending = RentWalk();
        pending.Add(root.Transform);
        while (pending.Count > 0)
        {
            var t = Transform.TakeNext(pending);
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                Reconcile(components[i]);
            t.PushChildren(pending);
        }
        ReturnWalk(pending);
    }

    /// <summary>An empty buffer for walking a tree; hand it back with <see cref="ReturnWalk"/>.</summary>
    public List<Transform> RentWalk() => _spareTrees.Count > 0 ? _spareTrees.Pop() : [];

    public void ReturnWalk(List<Transform> buffer)
    {
        buffer.Clear();
        _spareTrees.Push(buffer);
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
            if (!target.IsDestroyed && at <= now && !_destroyQueue.Contains(target))
                _destroyQueue.Add(target);
        }
        // One pass: thousands may wait in a crowded match, and removing them one by one moved the rest each time.
        var kept = 0;
        for (var i = 0; i < _timedDestroys.Count; i++)
        {
            var entry = _timedDestroys[i];
            if (!entry.Target.IsDestroyed && entry.At > now)
                _timedDestroys[kept++] = entry;
        }
        _timedDestroys.RemoveRange(kept, _timedDestroys.Count - kept);
        while (_componentDestroyQueue.Count > 0 || _destroyQueue.Count > 0)
        {
            // What these destructions queue waits for the next round.
            (_flushingComponents, _componentDestroyQueue) = (_componentDestroyQueue, _flushingComponents);
            foreach (var c in _flushingComponents)
                DestroyNow(c);
            _flushingComponents.Clear();
            (_flushingObjects, _destroyQueue) = (_destroyQueue, _flushingObjects);
            foreach (var go in _flushingObjects)
                DestroyNow(go);
            _flushingObjects.Clear();
        }
        Compact();
    }

    public void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed)
            return;
        var tree = Tree(root);
        var components = _spareComponents.Count > 0 ? _spareComponents.Pop() : [];
        foreach (var t in tree)
        {
            // Handlers may add or remove components while they run.
            components.AddRange(t.GameObject.Components);
            foreach (var c in components)
                Retire(c);
            components.Clear();
        }
        _spareComponents.Push(components);
        foreach (var t in tree)
        {
            t.GameObject.MarkDestroyed();
            _kept.Remove(t.GameObject);
            _deadObjects++;
        }
        ReturnWalk(tree);
        root.Transform.DetachFromParent();
    }

    /// <summary>A tree's transforms, depth first, the root first, in a buffer to hand back with <see cref="ReturnWalk"/>.</summary>
    private List<Transform> Tree(GameObject root)
    {
        var tree = RentWalk();
        root.Transform.WalkInto(tree);
        return tree;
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
            _tags.Compact();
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
