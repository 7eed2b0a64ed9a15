using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// Cameras, renderers and lights of the running scene, registered while active and enabled;
/// culling decides what each camera sees and sets <see cref="Renderer.IsVisible"/>.
/// </summary>
public sealed class RenderWorld
{
    // Particle spray draws from a stream of its own so that effects, graphics quality and what is
    // on screen never shift the game's own random draws.
    private const int EffectsSeed = 0x5EED;

    // Groups keep one bit per camera.
    private const int MaxGroupCameras = 32;

    private readonly List<Renderer> _renderers = [];
    private readonly List<Renderer> _loose = [];
    private readonly List<CullGroup> _groups = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private Frustum[] _frustums = [];
    private int[] _masks = [];
    private int _seenLayers;

    /// <summary>Ambient light, fog and sky of the scene.</summary>
    public RenderSettings Settings { get; } = new();

    /// <summary>Every registered renderer, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Every active camera, in draw order (by <see cref="Camera.Depth"/>) as of the last cull.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Every active light.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The first active camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera => _cameras.Find(c => c.IsMain);

    /// <summary>The light that lights the scene: the first active one, or null.</summary>
    public Light? MainLight => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>Window width in pixels; 1280 until the backend tells otherwise.</summary>
    public int ScreenWidth { get; private set; } = 1280;

    /// <summary>Window height in pixels; 720 until the backend tells otherwise.</summary>
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Bumped whenever a static renderer comes, goes or changes its mesh or material.</summary>
    internal int StaticVersion { get; private set; }

    internal GameRandom EffectsRandom { get; } = new(EffectsSeed);

    internal ParticleBuffers ParticleBuffers { get; } = new();

    /// <summary>Sets the window size cameras use for their aspect and screen positions.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>
    /// Culls every renderer against every active camera that draws (not one whose picture nothing
    /// shows): sets visibility and each camera's list. The parts of a group are tested only while some
    /// camera sees the group's box.
    /// </summary>
    public void Cull()
    {
        SortCamerasByDepth();
        var cameraCount = _cameras.Count;
        if (_frustums.Length < cameraCount)
        {
            _frustums = new Frustum[cameraCount];
            _masks = new int[cameraCount];
        }
        _seenLayers = 0;
        for (var c = 0; c < cameraCount; c++)
        {
            _frustums[c] = _cameras[c].Frustum;
            _masks[c] = _cameras[c].Draws ? _cameras[c].CullingMask : 0;
            _seenLayers |= _masks[c];
            _cameras[c].Visible.Clear();
        }
        var everyCamera = cameraCount >= MaxGroupCameras ? -1 : (1 << cameraCount) - 1;
        for (var i = 0; i < _loose.Count; i++)
            CullOne(_loose[i], everyCamera, checkedBy: null);
        for (var g = 0; g < _groups.Count; g++)
        {
            var group = _groups[g];
            var members = group.Members;
            var culls = cameraCount < MaxGroupCameras && group.IsActiveAndEnabled && !group.Overflowed;
            var seenBy = culls ? CamerasSeeing(group, cameraCount) : everyCamera;
            if (seenBy == 0)
            {
                if (group.MembersShown)
                    foreach (var member in members)
                        member.IsVisible = false;
                group.MembersShown = false;
                continue;
            }
            group.MembersShown = true;
            for (var i = 0; i < members.Count; i++)
                CullOne(members[i], seenBy, culls ? group : null);
        }
    }

    private void CullOne(Renderer renderer, int cameras, CullGroup? checkedBy)
    {
        var bit = RenderLayers.Mask(renderer.ObjectLayer);
        var visible = false;
        // Bounds only for what some camera could draw.
        if ((_seenLayers & bit) != 0)
        {
            var bounds = renderer.Bounds;
            if (checkedBy is not null)
                CheckInside(checkedBy, renderer, bounds);
            for (var c = 0; c < _cameras.Count; c++)
            {
                if ((cameras & (1 << c)) == 0 || (_masks[c] & bit) == 0 || !_frustums[c].Intersects(bounds))
                    continue;
                visible = true;
                _cameras[c].Visible.Add(renderer);
            }
        }
        renderer.IsVisible = visible;
    }

    /// <summary>Finds the group again for every part in a tree whose place in the hierarchy changed.</summary>
    internal void RegroupTree(Transform root, Lifecycle lifecycle)
    {
        var tree = lifecycle.RentWalk();
        root.WalkInto(tree);
        foreach (var t in tree)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Renderer renderer)
                    renderer.FindCullGroup();
        }
        lifecycle.ReturnWalk(tree);
    }

    /// <summary>Files a registered renderer with its group, or with the renderers culled on their own.</summary>
    internal void Place(Renderer renderer)
    {
        if (renderer.CullGroup is { } group)
        {
            if (group.Members.Count == 0)
            {
                group.ListIndex = _groups.Count;
                _groups.Add(group);
            }
            renderer.CullSlot = group.Members.Count;
            group.Members.Add(renderer);
            // A part that joins an unseen group may still show as visible: the next cull clears it.
            group.MembersShown = true;
            return;
        }
        renderer.CullSlot = _loose.Count;
        _loose.Add(renderer);
    }

    /// <summary>Takes a renderer out of where <see cref="Place"/> filed it.</summary>
    internal void Unplace(Renderer renderer)
    {
        var group = renderer.CullGroup;
        SwapRemove(group?.Members ?? _loose, renderer.CullSlot);
        renderer.CullSlot = -1;
        if (group is not { Members.Count: 0 })
            return;
        var last = _groups[^1];
        _groups[group.ListIndex] = last;
        last.ListIndex = group.ListIndex;
        _groups.RemoveAt(_groups.Count - 1);
        group.ListIndex = -1;
    }

    private static void SwapRemove(List<Renderer> list, int index)
    {
        var last = list[^1];
        list[index] = last;
        last.CullSlot = index;
        list.RemoveAt(list.Count - 1);
    }

    private int CamerasSeeing(CullGroup group, int cameraCount)
    {
        var box = Bounds.Transformed(group.Box, group.Transform.LocalToWorldMatrix);
        group.WorldBox = box;
        var seenBy = 0;
        for (var c = 0; c < cameraCount; c++)
            if (_masks[c] != 0 && _frustums[c].Intersects(box))
                seenBy |= 1 << c;
        return seenBy;
    }

    // A part outside its group's box could be hidden while on screen: say so once and stop trusting the box.
    private static void CheckInside(CullGroup group, Renderer part, Bounds bounds)
    {
        const float Slack = 1e-3f;
        var box = group.WorldBox;
        if (Vector3.LessThanOrEqualAll(box.Min - new Vector3(Slack), bounds.Min) && Vector3.LessThanOrEqualAll(bounds.Max, box.Max + new Vector3(Slack)))
            return;
        group.Overflowed = true;
        group.Engine.Log.Error($"'{part.GameObject.Name}' left the cull box of '{group.GameObject.Name}'; its parts are culled one by one from now on.");
    }

    internal void Add(Renderer renderer)
    {
        if (renderer.RegistryIndex >= 0)
            return;
        renderer.RegistryIndex = _renderers.Count;
        _renderers.Add(renderer);
        Place(renderer);
        if (renderer.Static)
            StaticVersion++;
    }

    internal void Remove(Renderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0)
            return;
        Unplace(renderer);
        var last = _renderers[^1];
        _renderers[index] = last;
        last.RegistryIndex = index;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.RegistryIndex = -1;
        if (renderer.Static)
            StaticVersion++;
    }

    internal void StaticChanged() => StaticVersion++;

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light)
    {
        if (!_lights.Contains(light))
            _lights.Add(light);
    }

    internal void Remove(Light light) => _lights.Remove(light);

    // Insertion sort: stable, and the list is short and nearly always in order already.
    private void SortCamerasByDepth()
    {
        for (var i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = camera;
        }
    }
}
