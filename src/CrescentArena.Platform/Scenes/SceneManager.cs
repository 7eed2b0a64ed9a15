using CrescentArena.Platform.Hosting;

namespace CrescentArena.Platform.Scenes;

/// <summary>Loads scenes by name; a load replaces the current scene at the end of the frame.</summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<string> _visited = [];
    private string? _pending;

    internal SceneManager(Engine engine, SceneCatalog catalog)
    {
        _engine = engine;
        Catalog = catalog;
    }

    /// <summary>The scenes that can be loaded.</summary>
    public SceneCatalog Catalog { get; }

    /// <summary>The name of the scene now running, or "" before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Every scene entered, in order.</summary>
    public IReadOnlyList<string> Visited => _visited;

    /// <summary>True from a <see cref="Load"/> until the scene is replaced at the end of the frame.</summary>
    public bool IsLoading => _pending is not null;

    /// <summary>Raised after a scene has been built and its components created.</summary>
    public event Action<string>? Loaded;

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!Catalog.Contains(name))
        {
            _engine.Log.Error($"Scene not found: \"{name}\"");
            return;
        }
        _pending = name;
    }

    /// <summary>Replaces the current scene at once (used to enter the first scene).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is null)
            return;
        var name = _pending;
        _pending = null;
        _engine.Lifecycle.DestroyScene();
        ActiveScene = name;
        _visited.Add(name);
        _engine.Lifecycle.BeginDeferred();
        try
        {
            Catalog.Find(name)!(_engine);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"Building scene \"{name}\" failed: {ex}");
        }
        finally
        {
            _engine.Lifecycle.EndDeferred();
        }
        Loaded?.Invoke(name);
    }
}
