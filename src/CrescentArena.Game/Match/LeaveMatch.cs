using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>The way out of a match into the lobby.</summary>
public static class LeaveMatch
{
    /// <summary>Back to normal game speed, the loading screen under <paramref name="caller"/>, then the lobby.</summary>
    public static void ToLobby(Behaviour caller)
    {
        // Slow motion belongs to the match: the lobby runs at normal speed.
        caller.Engine.Time.TimeScale = 1f;
        LoadingScreen.ShowUnder(caller);
        caller.Engine.Scenes.Load(PreviewScene.Name);
    }
}
