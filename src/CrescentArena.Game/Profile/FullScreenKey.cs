using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Profile;

/// <summary>F11 in any scene switches full screen and remembers it in the profile.</summary>
public sealed class FullScreenKey : Behaviour
{
    /// <summary>Adds the key to a running engine, kept across scene loads.</summary>
    public static FullScreenKey Install(Engine engine)
    {
        var root = engine.Spawn(new GameObject(nameof(FullScreenKey)));
        engine.KeepAcrossLoads(root);
        return root.AddComponent<FullScreenKey>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Engine.Input.WasPressed(Key.F11))
            Toggle(Engine);
    }

    /// <summary>Flips "FullScreen" and applies it.</summary>
    public static void Toggle(Engine engine)
    {
        var on = ProfileKeys.FullScreen.Get(engine.Prefs) == "On";
        ProfileKeys.FullScreen.Set(engine.Prefs, on ? "Off" : "On");
        StoredSettings.ApplyDisplay(engine);
    }
}
