using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// Something a camera draws. While active and enabled it is registered with the scene's
/// <see cref="RenderWorld"/>, whose culling sets <see cref="IsVisible"/> every frame, in a window
/// and headless alike.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material? _material;
    private bool _ownsMaterial;
    private bool _static;
    private bool _inCullGroup;
    private Bounds _worldBox;
    private Bounds _worldBoxLocal;
    private int _worldBoxVersion = -1;

    /// <summary>
    /// The material drawn, shared with every renderer that holds the same one. Setting it drops
    /// any private copy made by <see cref="MaterialInstance"/>. Null draws plain white lit.
    /// </summary>
    public Material? Material
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
            if (_static && RegistryIndex >= 0)
                Engine.Rendering.StaticChanged();
        }
    }

    /// <summary>
    /// This renderer's own copy of its material, made from the shared one on the first call and
    /// kept from then on; change it to tweak this object alone (a dissolve, a flash).
    /// </summary>
    public Material MaterialInstance()
    {
        if (!_ownsMaterial)
        {
            Material = (_material ?? new Material()).Clone();
            _ownsMaterial = true;
        }
        return _material!;
    }

    /// <summary>True when an active camera that draws this layer saw the bounds at the last cull.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The render layer, from the object.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>
    /// Geometry that neither moves nor changes its mesh once enabled; the backend merges it into
    /// batches with the material colour baked in. Turning a static renderer on or off, or giving it
    /// another mesh or material, rebuilds its batch, so keep it for scenery.
    /// </summary>
    public bool Static
    {
        get => _static;
        set
        {
            if (_static == value)
                return;
            _static = value;
            if (RegistryIndex >= 0)
                Engine.Rendering.StaticChanged();
        }
    }

    /// <summary>
    /// A part of a model that stays inside the box of the nearest <see cref="Rendering.CullGroup"/> on its object
    /// or above it; culling skips it while that box is out of sight.
    /// </summary>
    public bool InCullGroup
    {
        get => _inCullGroup;
        set
        {
            _inCullGroup = value;
            FindCullGroup();
        }
    }

    /// <summary>The group this part is culled with, or null.</summary>
    internal CullGroup? CullGroup { get; private set; }

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Where the world keeps this renderer among its group's members or among those culled alone.</summary>
    internal int CullSlot { get; set; } = -1;

    /// <summary>
    /// A box in the object's own space carried into world space, kept until the placement or the box changes:
    /// most of what is drawn stands still.
    /// </summary>
    protected Bounds WorldBox(Bounds local)
    {
        var version = Transform.WorldVersion;
        if (version != _worldBoxVersion || local != _worldBoxLocal)
        {
            _worldBox = Bounds.Transformed(local, Transform.LocalToWorldMatrix);
            _worldBoxVersion = version;
            _worldBoxLocal = local;
        }
        return _worldBox;
    }

    /// <summary>Looks up the group again, after the hierarchy above changed.</summary>
    internal void FindCullGroup()
    {
        var found = _inCullGroup ? GameObject.GetComponentInParent<CullGroup>() : null;
        if (found == CullGroup)
            return;
        var registered = RegistryIndex >= 0;
        if (registered)
            Engine.Rendering.Unplace(this);
        CullGroup = found;
        if (registered)
            Engine.Rendering.Place(this);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        FindCullGroup();
        Engine.Rendering.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Engine.Rendering.Remove(this);
        IsVisible = false;
    }
}
