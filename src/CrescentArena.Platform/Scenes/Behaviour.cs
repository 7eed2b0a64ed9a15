using System.Collections;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Scenes;

/// <summary>A component that can be enabled and disabled and gets per-frame and contact calls.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Whether the behaviour runs; a disabled behaviour gets no frame calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            GameObject.Engine?.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <inheritdoc />
    public override bool IsActiveAndEnabled => _enabled && base.IsActiveAndEnabled;

    internal bool Started { get; set; }

    /// <summary>Runs an iterator across frames; it runs at once up to its first wait.</summary>
    public SequenceHandle StartSequence(IEnumerator routine, string? name = null) => Engine.Sequences.Start(this, routine, name);

    /// <summary>Stops a running sequence.</summary>
    public void StopSequence(SequenceHandle? handle) => handle?.Stop();

    /// <summary>Stops every running sequence of this behaviour started under a name.</summary>
    public void StopSequence(string name) => GameObject.Engine?.Sequences.StopByName(this, name);

    /// <summary>Stops every sequence of this behaviour.</summary>
    public void StopAllSequences() => GameObject.Engine?.Sequences.StopAll(this);

    /// <summary>Called once before the first frame in which the behaviour runs.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called every frame after all updates and animation.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>A collider entered a trigger on this object, or this object's trigger touched one.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A collider stays in a trigger; called every physics step.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>A collider left a trigger.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A rigid body on this object first touched something solid.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>A pointer went down on this object's UI element.</summary>
    protected internal virtual void OnPointerDown(PointerEventData pointer) { }

    /// <summary>A pointer that went down on this element moved.</summary>
    protected internal virtual void OnPointerDrag(PointerEventData pointer) { }

    /// <summary>A pointer that went down on this element was released.</summary>
    protected internal virtual void OnPointerUp(PointerEventData pointer) { }

    /// <summary>The window gained or lost focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }
}
