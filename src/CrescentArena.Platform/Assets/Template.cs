using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Assets;

/// <summary>A stored object tree: every instantiation builds a fresh copy at the template's own placement.</summary>
public sealed class Template(string path, Func<GameObject> build)
{
    /// <summary>The asset path the template is registered under.</summary>
    public string Path { get; } = path;

    /// <summary>Builds a detached copy; its root carries the template's own local placement.</summary>
    public GameObject Build() => build();
}
