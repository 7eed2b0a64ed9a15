using CrescentArena.Platform.Hosting;

namespace CrescentArena.Platform.Scenes;

/// <summary>A part of a scene object. Lifecycle calls reach behaviours; see <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private Transform? _transform;

    // An object's engine never changes once it has joined one.
    private Engine? _engine;

    /// <summary>The object this component sits on.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");

    /// <summary>The object's transform, kept here so frame loops need not reach the object.</summary>
    public Transform Transform => _transform ?? GameObject.Transform;

    /// <summary>The running engine; only valid once the object has joined a world.</summary>
    public Engine Engine => _engine ??= GameObject.Engine ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' is not in a running scene.");

    /// <summary>True once the component has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when the object is active in the hierarchy and, for a behaviour, enabled.</summary>
    public virtual bool IsActiveAndEnabled => ObjectActive && !IsDestroyed;

    /// <summary>The object's <see cref="GameObject.ActiveInHierarchy"/>, kept here so frame loops need not reach the object.</summary>
    internal bool ObjectActive { get; set; }

    internal bool Awoken { get; set; }

    internal bool EnabledCalled { get; set; }

    /// <summary>The frame and contact calls this component's type overrides.</summary>
    internal BehaviourCalls OverriddenCalls { get; private set; }

    /// <summary>The calls some component of the object overrides, kept here so contact loops need not reach the object.</summary>
    internal BehaviourCalls ObjectCalls { get; set; }

    /// <summary>The object's <see cref="GameObject.Layer"/>, kept here so culling, contact and query loops need not reach the object.</summary>
    internal int ObjectLayer { get; set; }

    internal void Bind(GameObject gameObject)
    {
        _gameObject = gameObject;
        _transform = gameObject.Transform;
        ObjectActive = gameObject.ActiveInHierarchy;
        ObjectLayer = gameObject.Layer;
        OverriddenCalls = BehaviourCallTable.Of(GetType());
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>A component of a type on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Called once when the component first becomes part of an active object in a running world.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component is destroyed, after <see cref="OnDisable"/>.</summary>
    protected internal virtual void OnDestroy() { }
}
