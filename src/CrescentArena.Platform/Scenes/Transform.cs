using System.Numerics;

namespace CrescentArena.Platform.Scenes;

/// <summary>Placement of a scene object: local position, rotation and scale under an optional parent.</summary>
public sealed class Transform
{
    // Made with the first child: most transforms are leaves, and walks over them then read no list.
    private List<Transform>? _children;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    private int _version;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Children in hierarchy order.</summary>
    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? [];

    /// <summary>Number of children.</summary>
    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The child at an index.</summary>
    public Transform GetChild(int index) => _children is null ? throw new ArgumentOutOfRangeException(nameof(index)) : _children[index];

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>
    /// Goes up whenever the world placement may have changed: this transform or an ancestor moved, turned,
    /// scaled or changed parent. Reading it brings the placement up to date, so a value read again
    /// unchanged means the same placement; caches of world positions and boxes key on it.
    /// </summary>
    internal int WorldVersion
    {
        get { Refresh(); return _version; }
    }

    /// <summary>Told whenever <see cref="WorldVersion"/> goes up; null when nothing watches.</summary>
    internal MoveLog? MoveWatch { get; set; }

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _world; }
    }

    /// <summary>World-space position.</summary>
    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World-space rotation.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World-space scale, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>World-space forward (+Z).</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>World-space right (+X).</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>World-space up (+Y).</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Rotation in Euler degrees (X pitch, Y yaw, Z roll) applied Y, X, Z.</summary>
    public Vector3 EulerAngles
    {
        get => RotationMath.ToEulerDegrees(Rotation);
        set => Rotation = RotationMath.FromEulerDegrees(value);
    }

    /// <summary>Moves this transform under a parent; with <paramref name="keepWorld"/> its world placement stays.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own descendant.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.RemoveChild(this);
        Parent = parent;
        if (parent is not null)
            (parent._children ??= []).Add(this);
        if (keepWorld)
        {
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }
        MarkDirty();
        GameObject.RefreshActiveInHierarchy();
        GameObject.OnParentChanged();
    }

    /// <summary>A world point from a point in this transform's space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    /// <summary>A point in this transform's space from a world point.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>A world direction from a local direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A local direction from a world direction (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns so that forward points at a world point, keeping up as close to +Y as possible.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        if (direction.LengthSquared() > 1e-10f)
            Rotation = RotationMath.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>Rotates by Euler degrees about local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation *= RotationMath.FromEulerDegrees(eulerDegrees);

    /// <summary>This transform and all descendants, depth first, this one first.</summary>
    public IEnumerable<Transform> Walk()
    {
        var stack = new Stack<Transform>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var current = stack.Pop();
            yield return current;
            for (var i = current.ChildCount - 1; i >= 0; i--)
                stack.Push(current._children![i]);
        }
    }

    /// <summary>
    /// Puts the children on a walk's list of transforms still to visit, the first child last, so that taking
    /// from the end after visiting this one goes on as <see cref="Walk"/> does, without its allocations.
    /// </summary>
    internal void PushChildren(List<Transform> pending)
    {
        if (_children is null)
            return;
        for (var i = _children.Count - 1; i >= 0; i--)
            pending.Add(_children[i]);
    }

    /// <summary>Takes the next transform of a walk off the end of its list.</summary>
    internal static Transform TakeNext(List<Transform> pending)
    {
        var next = pending[^1];
        pending.RemoveAt(pending.Count - 1);
        return next;
    }

    /// <summary>Adds this transform and all descendants to a list, depth first, this one first, as <see cref="Walk"/> visits them.</summary>
    internal void WalkInto(List<Transform> into)
    {
        into.Add(this);
        if (_children is null)
            return;
        foreach (var child in _children)
            child.WalkInto(into);
    }

    /// <summary>The first direct child with a name, or null.</summary>
    public Transform? Find(string childName)
    {
        if (_children is null)
            return null;
        foreach (var child in _children)
            if (child.GameObject.Name == childName)
                return child;
        return null;
    }

    /// <summary>The first descendant (depth first, this one first) with a name, or null.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var t in Walk())
            if (t.GameObject.Name == name)
                return t;
        return null;
    }

    internal void DetachFromParent()
    {
        Parent?.RemoveChild(this);
        Parent = null;
        MarkDirty();
        GameObject.RefreshActiveInHierarchy();
    }

    // Objects that come and go, effects mostly, are the newest children of a crowded parent: look from the end.
    private void RemoveChild(Transform child) => _children!.RemoveAt(_children.LastIndexOf(child));

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty already: none of them has been read since.
        if (_dirty)
            return;
        _dirty = true;
        _version++;
        MoveWatch?.Note(this);
        if (_children is null)
            return;
        foreach (var child in _children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty)
            return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
