using CrescentArena.Platform.Assets;

namespace CrescentArena.Game.Content.Scenes;

/// <summary>
/// Values a run may impose on the match scenes instead of their own settings (the command line's
/// --players, --battle-time and --spread). One per engine, kept in its asset catalogue, so parallel worlds never share it.
/// </summary>
public sealed class MatchSceneOverrides
{
    /// <summary>Where the match scenes look for the overrides.</summary>
    public const string Path = "Game/Settings/MatchSceneOverrides";

    /// <summary>The fighter bound instead of the scene's 10; null keeps the scene's.</summary>
    public int? PlayersInGame { get; set; }

    /// <summary>The starting countdown of a "Best Killer" match in seconds instead of the scene's; null keeps the scene's.</summary>
    public float? BattleTime { get; set; }

    /// <summary>Squares of the Dungeon's field instead of its one; null keeps one. The Arena's ring stays one ring.</summary>
    public int? FieldTiles { get; set; }

    /// <summary>Fighters a field square holds when the field grows with the crowd.</summary>
    public const int FightersPerTile = 10;

    /// <summary>The squares a crowd of <paramref name="playersInGame"/> (one more than its fighters) spreads over: one per ten fighters, rounded up.</summary>
    public static int TilesFor(int playersInGame) => Math.Max(1, (playersInGame - 1 + FightersPerTile - 1) / FightersPerTile);

    /// <summary>The engine's overrides, registered with the match scenes; null when they were never registered.</summary>
    public static MatchSceneOverrides? Of(AssetCatalog assets) =>
        assets.Contains(Path) ? assets.Load<MatchSceneOverrides>(Path) : null;
}
