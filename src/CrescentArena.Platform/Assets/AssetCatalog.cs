using CrescentArena.Platform.Device;

namespace CrescentArena.Platform.Assets;

/// <summary>Every asset the game can load, by asset path: templates, sprites, clips, controllers.</summary>
public sealed class AssetCatalog(DebugLog log)
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _lazy = new(StringComparer.Ordinal);

    /// <summary>Paths registered so far.</summary>
    public IEnumerable<string> Paths => _assets.Keys.Concat(_lazy.Keys).Distinct();

    /// <summary>Registers a ready asset under a path, replacing any earlier one.</summary>
    public void Register(string path, object asset)
    {
        _lazy.Remove(path);
        _assets[path] = asset;
    }

    /// <summary>Registers an asset built on first load (meshes, clips, sprites that cost time to make).</summary>
    public void RegisterLazy(string path, Func<object> create)
    {
        _assets.Remove(path);
        _lazy[path] = create;
    }

    /// <summary>Registers a template built afresh at each instantiation.</summary>
    public void RegisterTemplate(string path, Func<Scenes.GameObject> build) => Register(path, new Template(path, build));

    /// <summary>True when something is registered under the path.</summary>
    public bool Contains(string path) => _assets.ContainsKey(path) || _lazy.ContainsKey(path);

    /// <summary>The asset under a path, or null (with a line in the debug log) when it is missing or of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!_assets.TryGetValue(path, out var asset) && _lazy.Remove(path, out var create))
        {
            asset = create();
            _assets[path] = asset;
        }
        if (asset is T typed)
            return typed;
        log.Warn(asset is null ? $"Asset not found: \"{path}\"" : $"Asset \"{path}\" is a {asset.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }
}
