using System.Numerics;
using CrescentArena.Platform.Ads;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Share;
using CrescentArena.Platform.Time;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Hosting;

/// <summary>
/// One running game: the services every component reaches and the frame loop that drives them.
/// The order of a frame is written here once.
/// </summary>
public sealed class Engine
{
    private const int MaxPhysicsStepsPerFrame = 8;
    private float _physicsAccumulator;

    /// <summary>Creates an engine over a profile store, a device and a scene catalogue.</summary>
    public Engine(PrefStore prefs, IDevice device, SceneCatalog scenes, int seed, DebugLog? log = null)
    {
        Log = log ?? new DebugLog();
        Prefs = prefs;
        Device = device;
        Random = new GameRandom(seed);
        Assets = new AssetCatalog(Log);
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(Time, Log.Error);
        Scenes = new SceneManager(this, scenes);
        Ads = new AdNetwork(this);
        ScreenCapture = new ScreenCapture(this);
        Share = new ShareSheet(this);
    }

    /// <summary>The game clock.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The one random source.</summary>
    public GameRandom Random { get; }

    /// <summary>The persistent profile.</summary>
    public PrefStore Prefs { get; }

    /// <summary>Profile values the host was given for this start.</summary>
    public LaunchPrefs LaunchPrefs { get; } = new();

    /// <summary>Date, version, data folder, quit.</summary>
    public IDevice Device { get; }

    /// <summary>The debug log.</summary>
    public DebugLog Log { get; }

    /// <summary>The asset catalogue.</summary>
    public AssetCatalog Assets { get; }

    /// <summary>Scene loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Timed sequences of every behaviour.</summary>
    public SequenceRunner Sequences { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>Full screen and frame pacing of the window.</summary>
    public DisplaySettings Display { get; } = new();

    /// <summary>The graphics level.</summary>
    public QualitySettings Quality { get; } = new();

    /// <summary>Sound output.</summary>
    public AudioMixer Audio { get; } = new();

    /// <summary>The physics simulation.</summary>
    public PhysicsWorld Physics { get; } = new();

    /// <summary>Navigation data.</summary>
    public NavigationWorld Navigation { get; } = new();

    /// <summary>Animators.</summary>
    public AnimationSystem Animation { get; } = new();

    /// <summary>Cameras, renderers and culling.</summary>
    public RenderWorld Rendering { get; } = new();

    /// <summary>Canvases and UI events.</summary>
    public UiSystem Ui { get; } = new();

    /// <summary>The offline ad network.</summary>
    public AdNetwork Ads { get; }

    /// <summary>Pictures of the frame into files, taken after it is drawn.</summary>
    public ScreenCapture ScreenCapture { get; }

    /// <summary>The share chooser.</summary>
    public ShareSheet Share { get; }

    /// <summary>The backend that draws frames; null when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Number of live scene objects.</summary>
    public int LiveObjectCount => Lifecycle.LiveObjectCount;

    /// <summary>Every live scene object, in the order it joined.</summary>
    public IEnumerable<GameObject> LiveObjects => Lifecycle.LiveObjects;

    /// <summary>Runs one frame: input, ad events, physics, updates, sequences, animation, late updates, render, captures, end of frame.</summary>
    public void RunFrame(float unscaledDeltaSeconds)
    {
        Time.BeginFrame(unscaledDeltaSeconds);
        Audio.Tick(Time.UnscaledDeltaTime);

        Ui.Dispatch(Input);
        Ads.Tick();

        _physicsAccumulator += Time.DeltaTime;
        var steps = 0;
        while (_physicsAccumulator >= Time.FixedDeltaTime && steps < MaxPhysicsStepsPerFrame)
        {
            Physics.Step(Time.FixedDeltaTime);
            _physicsAccumulator -= Time.FixedDeltaTime;
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame)
            _physicsAccumulator = 0f;

        RunStarts();
        RunUpdates(late: false);
        Sequences.ResumeFrameWaits();
        Animation.Advance(Time.DeltaTime);
        RunUpdates(late: true);

        Rendering.Cull();
        Renderer?.Render(this);
        ScreenCapture.Serve();

        Sequences.ResumeEndOfFrameWaits();
        Lifecycle.FlushDestroys();
        Scenes.ApplyPendingLoad();
        Prefs.Flush();
        Input.EndFrame();
    }

    /// <summary>Adds a hand-built object tree to the running scene.</summary>
    public GameObject Spawn(GameObject root)
    {
        if (root.Engine is null)
            Lifecycle.Join(root);
        return root;
    }

    /// <summary>Builds a template at its own stored placement as a root of the scene.</summary>
    public GameObject Instantiate(Template template) => Spawn(template.Build());

    /// <summary>Builds a template at a world position and rotation.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        var root = template.Build();
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotation;
        return Spawn(root);
    }

    /// <summary>Builds a template under a parent, keeping the template's local placement.</summary>
    public GameObject Instantiate(Template template, Transform parent)
    {
        var root = template.Build();
        root.Transform.SetParent(parent, keepWorld: false);
        return Spawn(root);
    }

    /// <summary>Loads a template by path and builds it at its own placement; null (logged) when missing.</summary>
    public GameObject? Instantiate(string templatePath)
    {
        var template = Assets.Load<Template>(templatePath);
        return template is null ? null : Instantiate(template);
    }

    /// <summary>Destroys an object and its descendants at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target.Exists())
            Lifecycle.Destroy(target!, delaySeconds);
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public void Destroy(Component? target)
    {
        if (target.Exists())
            Lifecycle.Destroy(target!);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void KeepAcrossLoads(GameObject root) => Lifecycle.Keep(root);

    /// <summary>The first active object with a name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var go in Lifecycle.LiveObjects)
            if (go.Name == name && go.ActiveInHierarchy)
                return go;
        return null;
    }

    /// <summary>The first active object with a tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        var listed = Lifecycle.ListedWithTag(tag);
        for (var i = 0; i < listed.Count; i++)
            if (IsLiveWithTag(listed[i], tag))
                return listed[i];
        return null;
    }

    /// <summary>Every active object with a tag, in creation order.</summary>
    public List<GameObject> FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        FindAllWithTag(tag, found);
        return found;
    }

    /// <summary>Fills a list, emptied first, with every active object with a tag, in creation order; for callers that ask every frame.</summary>
    public void FindAllWithTag(string tag, List<GameObject> found)
    {
        found.Clear();
        var listed = Lifecycle.ListedWithTag(tag);
        for (var i = 0; i < listed.Count; i++)
            if (IsLiveWithTag(listed[i], tag))
                found.Add(listed[i]);
    }

    private static bool IsLiveWithTag(GameObject go, string tag) => !go.IsDestroyed && go.Tag == tag && go.ActiveInHierarchy;

    /// <summary>Every live component of a type on active objects.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var go in Lifecycle.LiveObjects)
            if (go.ActiveInHierarchy)
                found.AddRange(go.GetComponents<T>());
        return found;
    }

    /// <summary>Tells every behaviour that the window gained or lost focus.</summary>
    public void NotifyFocus(bool focused)
    {
        var behaviours = Lifecycle.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.IsActiveAndEnabled)
                Lifecycle.Guard(b, "OnApplicationFocus", () => b.OnApplicationFocus(focused));
        }
    }

    internal void Guard(Component component, string call, Action action) => Lifecycle.Guard(component, call, action);

    private void RunStarts()
    {
        // Behaviours that join while this runs are started in the same pass, as they come.
        var pending = Lifecycle.Unstarted;
        var started = false;
        for (var i = 0; i < pending.Count; i++)
        {
            var b = pending[i];
            if (b.Started || !b.Awoken || !b.IsActiveAndEnabled)
                continue;
            b.Started = true;
            started = true;
            Lifecycle.Guard(b, "Start", static b => b.Start());
        }
        if (started)
            Lifecycle.DropStarted();
    }

    private void RunUpdates(bool late)
    {
        // Behaviours that join while this runs wait for the next frame.
        var behaviours = late ? Lifecycle.LateUpdaters : Lifecycle.Updaters;
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (!b.Started || !b.IsActiveAndEnabled)
                continue;
            try
            {
                if (late)
                    b.LateUpdate();
                else
                    b.Update();
            }
            catch (Exception ex)
            {
                Log.Error($"{(late ? "LateUpdate" : "Update")} of {b.GetType().Name} on '{b.GameObject.Name}' failed: {ex}");
            }
        }
    }
}
