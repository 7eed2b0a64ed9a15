using CrescentArena.Platform.Hosting;

namespace CrescentArena.Platform.Scenes;

/// <summary>A scene object: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private string _tag = Untagged;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private BehaviourCalls _overriddenCalls;
    private Component[]? _contactListeners;
    private int _layer;

    /// <summary>Creates a detached object; it joins a world when spawned or parented under a live object.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The tag every object starts with.</summary>
    public const string Untagged = "Untagged";

    /// <summary>The object's tag; "Untagged" by default.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value)
                return;
            var old = _tag;
            _tag = value;
            if (IsLive)
                Engine!.Lifecycle.Retag(this, old);
        }
    }

    /// <summary>When the object joined its world's registry, counted from 1; 0 until it has.</summary>
    internal long RegistryOrder { get; set; }

    /// <summary>Render layer; cameras draw only the layers in their mask.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value)
                return;
            _layer = value;
            foreach (var component in _components)
                component.ObjectLayer = value;
        }
    }

    /// <summary>The object's placement.</summary>
    public Transform Transform { get; }

    /// <summary>The running engine once the object has joined a world, otherwise null.</summary>
    public Engine? Engine { get; internal set; }

    /// <summary>True while the object is part of a running world.</summary>
    public bool IsLive => Engine is not null && !IsDestroyed;

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Every call that some component here overrides; contact calls skip objects where nobody listens.</summary>
    internal BehaviourCalls OverriddenCalls => _overriddenCalls;

    /// <summary>
    /// The components that override a trigger or collision call, in component order. A component added
    /// while contact calls go out hears from the next call on.
    /// </summary>
    internal Component[] ContactListeners
    {
        get
        {
            FindListeners();
            return _contactListeners!;
        }
    }

    /// <summary>Activates or deactivates the object and, through it, its descendants.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
        if (IsLive)
            Engine!.Lifecycle.ReconcileTree(this);
    }

    /// <summary>Adds a component; on a live object its <c>Awake</c> and <c>OnEnable</c> run at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Bind(this);
        _components.Add(component);
        ComponentsChanged();
        if (IsLive)
            Engine!.Lifecycle.Register(component);
        return component;
    }

    /// <summary>The first component of a type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed)
                return match;
        return null;
    }

    /// <summary>Every component of a type on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        AddComponentsTo(found);
        return found;
    }

    /// <summary>The first component of a type on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var pending = RentWalk();
        T? found = null;
        while (found is null && pending.Count > 0)
        {
            var t = Transform.TakeNext(pending);
            if (includeInactive || t.GameObject.ActiveInHierarchy)
                found = t.GameObject.GetComponent<T>();
            t.PushChildren(pending);
        }
        ReturnWalk(pending);
        return found;
    }

    /// <summary>Every component of a type on this object and its descendants (depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        var pending = RentWalk();
        while (pending.Count > 0)
        {
            var t = Transform.TakeNext(pending);
            if (includeInactive || t.GameObject.ActiveInHierarchy)
                t.GameObject.AddComponentsTo(found);
            t.PushChildren(pending);
        }
        ReturnWalk(pending);
        return found;
    }

    /// <summary>The first component of a type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        ComponentsChanged();
    }

    // The object's calls follow its components. Every trigger pair asks what both sides listen to, every step, so
    // each component keeps a copy, and a pair nobody listens to never reaches the objects.
    private void ComponentsChanged()
    {
        _contactListeners = null;
        _overriddenCalls = BehaviourCalls.None;
        foreach (var c in _components)
            _overriddenCalls |= c.OverriddenCalls;
        foreach (var c in _components)
            c.ObjectCalls = _overriddenCalls;
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    // A live object walks its tree in the world's reused buffers; effects look up their parts by the hundred a second.
    private List<Transform> RentWalk()
    {
        var pending = Engine?.Lifecycle.RentWalk() ?? [];
        pending.Add(Transform);
        return pending;
    }

    private void ReturnWalk(List<Transform> pending) => Engine?.Lifecycle.ReturnWalk(pending);

    private void AddComponentsTo<T>(List<T> found) where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed)
                found.Add(match);
    }

    private void FindListeners()
    {
        if (_contactListeners is not null)
            return;
        const BehaviourCalls contact = BehaviourCalls.TriggerEnter | BehaviourCalls.TriggerStay | BehaviourCalls.TriggerExit | BehaviourCalls.CollisionEnter;
        var listeners = 0;
        foreach (var c in _components)
        {
            if ((c.OverriddenCalls & contact) != 0)
                listeners++;
        }
        _contactListeners = listeners == 0 ? [] : new Component[listeners];
        listeners = 0;
        foreach (var c in _components)
        {
            if ((c.OverriddenCalls & contact) != 0)
                _contactListeners[listeners++] = c;
        }
    }

    /// <summary>
    /// Recomputes <see cref="ActiveInHierarchy"/> after this object's own flag or its parent changed, and its
    /// descendants' when it changed: it is read for every behaviour and contact every frame.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var active = _activeSelf && (Transform.Parent is not { } parent || parent.GameObject._activeInHierarchy);
        if (active == _activeInHierarchy)
            return;
        _activeInHierarchy = active;
        foreach (var component in _components)
            component.ObjectActive = active;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.RefreshActiveInHierarchy();
    }

    internal void OnParentChanged()
    {
        var parentEngine = Transform.Parent?.GameObject.Engine;
        if (Engine is null && parentEngine is not null)
            parentEngine.Lifecycle.Join(this);
        else if (IsLive)
        {
            Engine!.Lifecycle.ReconcileTree(this);
            Engine.Rendering.RegroupTree(Transform, Engine.Lifecycle);
        }
    }
}
