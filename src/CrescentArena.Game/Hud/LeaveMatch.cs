using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Game.Hud;

/// <summary>The way out of a match: the interface gives way to the loading screen, and the lobby loads.</summary>
public static class LeaveMatch
{
    public const string LoadingScreen = "System/UI/LoadingScreen";
    public const string Lobby = "Preview";

    public static void ToLobby(Engine engine)
    {
        engine.Destroy(engine.FindWithTag("UI"));
        if (engine.Assets.Load<Template>(LoadingScreen) is { } template)
            engine.Instantiate(template);
        engine.Scenes.Load(Lobby);
    }
}
