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

    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private Frustum[] _frustums = [];
    private int[] _masks = [];
    private int _cullStamp;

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
    /// shows): sets visibility and each camera's list.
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
        for (var c = 0; c < cameraCount; c++)
        {
            _frustums[c] = _cameras[c].Frustum;
            _masks[c] = _cameras[c].Draws ? _cameras[c].CullingMask : 0;
            _cameras[c].Visible.Clear();
        }
        _cullStamp++;
        // Bounds only for what some camera could draw.
        var seenLayers = 0;
        for (var c = 0; c < cameraCount; c++)
            seenLayers |= _masks[c];
        var everyCamera = cameraCount >= 32 ? -1 : (1 << cameraCount) - 1;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            var bit = RenderLayers.Mask(renderer.ObjectLayer);
            var visible = false;
            if ((seenLayers & bit) != 0)
            {
                var group = cameraCount < 32 ? renderer.CullGroup : null;
                var cameras = group is null ? everyCamera : CamerasSeeing(group, cameraCount);
                if (cameras != 0)
                {
                    var bounds = renderer.Bounds;
                    if (group is { Culls: true })
                        CheckInside(group, renderer, bounds);
                    for (var c = 0; c < cameraCount; c++)
                    {
                        if ((cameras & (1 << c)) == 0 || (_masks[c] & bit) == 0 || !_frustums[c].Intersects(bounds))
                            continue;
                        visible = true;
                        _cameras[c].Visible.Add(renderer);
                    }
                }
            }
            renderer.IsVisible = visible;
        }
    }

    /// <summary>Finds the group again for every part in a tree whose place in the hierarchy changed.</summary>
    internal void RegroupTree(Transform root, Lifecycle lifecycle)
    {
        var pending = lifecycle.RentWalk();
        pending.Add(root);
        while (pending.Count > 0)
        {
            var t = Transform.TakeNext(pending);
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Renderer renderer)
                    renderer.FindCullGroup();
            t.PushChildren(pending);
        }
        lifecycle.ReturnWalk(pending);
    }

    // Worked out once a cull for each group; a group that is off, or whose box a part has left, culls nothing.
    private int CamerasSeeing(CullGroup group, int cameraCount)
    {
        if (group.CullStamp == _cullStamp)
            return group.SeenBy;
        group.CullStamp = _cullStamp;
        var seenBy = (1 << cameraCount) - 1;
        group.Culls = group.IsActiveAndEnabled && !group.Overflowed;
        if (group.Culls)
        {
            var box = Bounds.Transformed(group.Box, group.Transform.LocalToWorldMatrix);
            group.WorldBox = box;
            seenBy = 0;
            for (var c = 0; c < cameraCount; c++)
                if (_masks[c] != 0 && _frustums[c].Intersects(box))
                    seenBy |= 1 << c;
        }
        group.SeenBy = seenBy;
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
        if (renderer.Static)
            StaticVersion++;
    }

    internal void Remove(Renderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0)
            return;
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
