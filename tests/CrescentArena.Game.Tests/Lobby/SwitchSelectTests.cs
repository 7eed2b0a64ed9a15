/*
 * Exercises the lobby's arrow selectors for arena, battle mode and play mode. A press moves
 * SelectNumber and normally writes the chosen value to the preferences, and the label shown in
 * Result is refreshed from there as time runs, so tests let some frames pass before reading a
 * label that depends on changed preferences.
 */
using CrescentArena.Game.Lobby;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class SwitchSelectTests
{
    private static SwitchSelect Selector(GameWorld world, string name) => world.Object(name).GetComponent<SwitchSelect>()!;

    [Fact]
    public void The_arrows_wrap_around_and_store_the_choice()
    {
        var world = LobbyProfile.Open(p => p.SetString("Language", "Arabic"));
        var arena = Selector(world, "ArenaSelect");
        Assert.Equal(0, arena.SelectNumber);
        // With two arenas, stepping back from 0 wraps to 1 and stepping on from 1 wraps to 0.
        world.Press("ArenaSelectPrevious");
        Assert.Equal(1, arena.SelectNumber);
        Assert.Equal("Arena", world.Engine.Prefs.GetString("Arena"));
        // The label is translated, but the preference keeps the English name whatever the
        // language.
        Assert.Equal("الحلبة", arena.Result!.Value);
        world.Press("ArenaSelectNext");
        Assert.Equal(0, arena.SelectNumber);
        Assert.Equal("Dungeon", world.Engine.Prefs.GetString("Arena"));

        world.Press("BattleModeSelectNext");
        Assert.Equal("Battle Royal", world.Engine.Prefs.GetString("BattleMode"));
        world.Engine.Prefs.SetString("Language", "English");
        // The language was changed behind the selector's back, so it needs time to redraw its
        // label.
        world.RunSeconds(0.3f);
        Assert.Equal("Battle Royal", Selector(world, "BattleModeSelect").Result!.Value);
    }

    /// <summary>
    /// "Moon" is not a playable arena, so both the label and the stored value fall back to
    /// "Dungeon"; the valid mode beside it is kept.
    /// </summary>
    [Theory]
    [InlineData("Arena", "Battle Royal", "Arena", "Battle Royal")]
    [InlineData("Moon", "Best Killer", "Dungeon", "Best Killer")]
    public void A_reopened_lobby_shows_the_stored_values_and_repairs_one_it_cannot_play(string arena, string mode, string shownArena, string shownMode)
    {
        var world = LobbyProfile.Open(p =>
        {
            p.SetString("Language", "English");
            p.SetString("Arena", arena);
            p.SetString("BattleMode", mode);
        });
        world.Run(1);
        Assert.Equal(shownArena, Selector(world, "ArenaSelect").Result!.Value);
        Assert.Equal(shownMode, Selector(world, "BattleModeSelect").Result!.Value);
        Assert.Equal(shownArena, world.Engine.Prefs.GetString("Arena"));
    }

    [Fact]
    public void The_play_mode_label_follows_the_stored_play_mode_through_a_cancelled_search()
    {
        var world = LobbyProfile.Open(p => p.SetString("Language", "English"));
        var mode = Selector(world, "PlayModeSelect");
        world.Press("PlayModeSelectNext");
        // Choosing team play starts a search instead of switching at once, so the label stays on
        // "Solo" until a team has been formed.
        Assert.True(world.Lobby<Team>().Searching);
        Assert.Equal("Solo", mode.Result!.Value);
        world.Press("CancelButton");
        world.RunSeconds(0.5f);
        Assert.Equal("Solo", mode.Result.Value);
        Assert.Equal(0, mode.SelectNumber);
    }
}
