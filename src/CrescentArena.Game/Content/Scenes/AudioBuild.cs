using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Scenes;

/// <summary>Audio sources as child objects, each holding one clip.</summary>
public static class AudioBuild
{
    /// <summary>A source named <paramref name="name"/> under <paramref name="parent"/> with the clip at <paramref name="clipPath"/>.</summary>
    public static AudioSource Source(GameObject parent, AssetCatalog assets, string name, string clipPath, bool loop = false, float volume = 1f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = assets.Load<AudioClip>(clipPath);
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
