using CrescentArena.Platform.Assets;

namespace CrescentArena.Game.Content.Animation;

/// <summary>The fighter's animation controllers by asset path, built with all their clips on first load.</summary>
public static class AnimationAssets
{
    /// <summary>The fighter controller that locomotion (and later the skills) plays.</summary>
    public const string Player = "Game/Player/Animations/Player";

    /// <summary>The controller a costume carries for the lobby, with the "TeamPos" parameter.</summary>
    public const string Lobby = "Game/Player/Animations/Lobby";

    public static void Register(AssetCatalog assets)
    {
        assets.RegisterLazy(Player, PlayerController.Build);
        assets.RegisterLazy(Lobby, LobbyController.Build);
    }
}
