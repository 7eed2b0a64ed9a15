using CrescentArena.Platform.Hosting;

namespace CrescentArena.Platform.Scenes;

/// <summary>The scenes the game can load, each built by code under its name.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Engine>> _builders = new(StringComparer.Ordinal);

    /// <summary>Names of the registered scenes.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Registers the builder of a scene; it spawns the scene's root objects.</summary>
    public void Register(string name, Action<Engine> build) => _builders[name] = build;

    /// <summary>True when a scene of that name exists.</summary>
    public bool Contains(string name) => _builders.ContainsKey(name);

    internal Action<Engine>? Find(string name) => _builders.GetValueOrDefault(name);
}
