using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Lobby;

/// <summary>The lobby opened on a started first-run profile, with what the lobby tests look at.</summary>
internal static class LobbyProfile
{
    public static PrefStore New(Action<PrefStore>? edit = null)
    {
        var prefs = PrefStore.InMemory();
        FirstRunProfile.Write(prefs, "12/23");
        prefs.SetInt("Logins", 1);
        prefs.SetString("Username", "Nadia");
        edit?.Invoke(prefs);
        return prefs;
    }

    /// <summary>The lobby after its first frame.</summary>
    public static GameWorld Open(Action<PrefStore>? edit = null, int seed = 1)
    {
        var world = GameWorld.Start("Preview", New(edit), seed: seed);
        world.Run(1);
        return world;
    }

    public static OutGameController Controller(this GameWorld world) =>
        world.Object("GameController").GetComponent<OutGameController>()!;

    public static T Lobby<T>(this GameWorld world) where T : class =>
        world.Engine.FindAll<T>().Single();

    /// <summary>A lobby window by name, shown or not.</summary>
    public static GameObject Window(this GameWorld world, string name) =>
        world.Controller().windows!.windows.Single(w => w.Name == name);

    /// <summary>True when the window is up and not on its way out.</summary>
    public static bool Shown(this GameWorld world, string name)
    {
        var window = world.Window(name);
        return window.ActiveInHierarchy && window.GetComponent<UiAnimator>() is not { IsClosing: true };
    }

    public static string TextOf(this GameWorld world, string name) => world.Object(name).GetComponent<Text>()!.Value;

    public static string Toast(this GameWorld world) => world.Controller().notices!.msg;

    public static float ScaleX(GameObject? fill) => fill!.Transform.LocalScale.X;
}
