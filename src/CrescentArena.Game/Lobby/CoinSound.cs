using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// The lobby's coin sound lives on a top-level object of its own that outlives scene loads, so a
/// chime started as the lobby closes plays to its end. Every visit reuses the one already kept
/// rather than keeping another.
/// </summary>
public static class CoinSound
{
    public const string ObjectName = "CoinsSound";

    /// <summary>The kept coin sound, made and kept on the first visit.</summary>
    public static AudioSource Shared(Engine engine)
    {
        if (engine.Find(ObjectName)?.GetComponent<AudioSource>() is { } kept)
            return kept;
        var go = new GameObject(ObjectName);
        var source = go.AddComponent<AudioSource>();
        source.Clip = engine.Assets.Load<AudioClip>(Content.Sounds.Sounds.Coins);
        engine.Spawn(go);
        engine.KeepAcrossLoads(go);
        return source;
    }
}
