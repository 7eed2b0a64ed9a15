using CrescentArena.Game.Content.Sounds.Music;
using CrescentArena.Platform.Assets;

namespace CrescentArena.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised in code on first load: interface sounds, footsteps,
/// fight sounds and one music loop per scene.
/// </summary>
public static class Sounds
{
    /// <summary>A button press.</summary>
    public const string Click = "Sounds/UI/Click";

    /// <summary>A window or page changing.</summary>
    public const string PageTurn = "Sounds/UI/PageTurn";

    /// <summary>Something refused.</summary>
    public const string Error = "Sounds/UI/Error";

    /// <summary>Gold gained or spent.</summary>
    public const string Coins = "Sounds/UI/Coins";

    /// <summary>A match won or placed: a rising fanfare.</summary>
    public const string Win = "Sounds/UI/Win";

    /// <summary>A match lost: falling tones.</summary>
    public const string Lose = "Sounds/UI/Lose";

    /// <summary>The launcher's music loop.</summary>
    public const string LauncherMusic = "Sounds/Music/Launcher";

    /// <summary>The lobby's music loop.</summary>
    public const string LobbyMusic = "Sounds/Music/Lobby";

    /// <summary>The dungeon's music loop.</summary>
    public const string DungeonMusic = "Sounds/Music/Dungeon";

    /// <summary>The arena's music loop.</summary>
    public const string ArenaMusic = "Sounds/Music/Arena";

    /// <summary>A weapon swung.</summary>
    public const string Swing = "Sounds/Combat/Swing";

    /// <summary>A blow landing.</summary>
    public const string Hit = "Sounds/Combat/Hit";

    /// <summary>An arrow loosed.</summary>
    public const string BowShot = "Sounds/Combat/BowShot";

    /// <summary>A gun fired.</summary>
    public const string GunShot = "Sounds/Combat/GunShot";

    /// <summary>A spell cast.</summary>
    public const string Magic = "Sounds/Combat/Magic";

    /// <summary>A potion drunk.</summary>
    public const string Potion = "Sounds/Combat/Potion";

    /// <summary>Something picked up.</summary>
    public const string Pickup = "Sounds/Combat/Pickup";

    /// <summary>The change into the monster form.</summary>
    public const string Transform = "Sounds/Combat/Transform";

    /// <summary>How many running footsteps there are.</summary>
    public const int FootstepCount = 8;

    private const string FootstepPrefix = "Game/Player/Sounds/Human/Move/Run/";

    /// <summary>The path of running footstep <paramref name="number"/>, 1 to <see cref="FootstepCount"/>.</summary>
    public static string Footstep(int number) => FootstepPrefix + number;

    /// <summary>Registers every sound under its path; each is built the first time it is loaded.</summary>
    public static void Register(AssetCatalog assets)
    {
        assets.RegisterLazy(Click, UiSounds.Click);
        assets.RegisterLazy(PageTurn, UiSounds.PageTurn);
        assets.RegisterLazy(Error, UiSounds.Error);
        assets.RegisterLazy(Coins, UiSounds.Coins);
        assets.RegisterLazy(Win, UiSounds.Win);
        assets.RegisterLazy(Lose, UiSounds.Lose);

        assets.RegisterLazy(LauncherMusic, () => StepSequencer.Render(SongBook.Launcher));
        assets.RegisterLazy(LobbyMusic, () => StepSequencer.Render(SongBook.Lobby));
        assets.RegisterLazy(DungeonMusic, () => StepSequencer.Render(SongBook.Dungeon));
        assets.RegisterLazy(ArenaMusic, () => StepSequencer.Render(SongBook.Arena));

        for (var number = 1; number <= FootstepCount; number++)
        {
            var index = number;
            assets.RegisterLazy(Footstep(index), () => FootstepSounds.Step(index));
        }

        assets.RegisterLazy(Swing, CombatSounds.Swing);
        assets.RegisterLazy(Hit, CombatSounds.Hit);
        assets.RegisterLazy(BowShot, CombatSounds.BowShot);
        assets.RegisterLazy(GunShot, CombatSounds.GunShot);
        assets.RegisterLazy(Magic, CombatSounds.Magic);
        assets.RegisterLazy(Potion, CombatSounds.Potion);
        assets.RegisterLazy(Pickup, CombatSounds.Pickup);
        assets.RegisterLazy(Transform, CombatSounds.Transform);
    }
}
