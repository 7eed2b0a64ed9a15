/*
 * Checks what the main panel and the profile window show for a given profile, and how the lobby's
 * windows give way to each other. The display tests write the prefs before the lobby opens and
 * then compare texts and the X scale of the bars' fills. The window tests follow the model as
 * well: it is gone while the store shows its own item, and returns when the store closes.
 */
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class PanelTests
{
    [Fact]
    public void At_500_experience_both_bars_are_half_full_and_the_profile_shows_the_counters()
    {
        var world = LobbyProfile.Open(p =>
        {
            p.SetInt("EXP", 500);
            p.SetInt("Victory", 2);
            p.SetInt("Kill", 7);
            p.SetInt("Lose", 3);
            p.SetInt("PowerPoints", 4);
        });
        var panel = world.Lobby<Interface>();
        Assert.Equal("Nadia", panel.Username!.Value);
        Assert.Equal("1", panel.Level!.Value);
        Assert.Equal("4", panel.PowerPoints!.Value);
        Assert.Equal(0.5f, LobbyProfile.ScaleX(panel.EXPFill), 3);

        world.Press("ProfileButton");
        var info = world.Window("PlayerInfo").GetComponent<PlayerInfo>()!;
        Assert.Equal("500/1000", info.ExpValue!.Value);
        Assert.Equal(0.5f, LobbyProfile.ScaleX(info.EXPFill), 3);
        Assert.Equal(("1", "2"), (info.CurrentLevel!.Value, info.NextLevel!.Value));
        Assert.Equal(("2", "7", "3", "4"), (info.Victory!.Value, info.Kill!.Value, info.Lose!.Value, info.PowerPoints!.Value));
        // Kills count once and victories five times: 7 + 2 × 5 = 17 of the 20 needed for the next
        // rank.
        Assert.Equal("17/20", info.RankValue!.Value);
        Assert.Equal(17f / 20f, LobbyProfile.ScaleX(info.RankFill), 3);
        // The profile window makes the lobby busy, while the store leaves it free.
        Assert.True(world.Controller().IsBusy);
    }

    [Theory]
    [InlineData("English", "Maximum level", "Maximum Rank")]
    [InlineData("Arabic", "أقصى مستوى", "أقصى رتبة")]
    public void At_level_55_and_rank_9_the_profile_shows_its_top_state_with_full_bars(string language, string maxLevel, string maxRank)
    {
        var world = LobbyProfile.Open(p =>
        {
            p.SetString("Language", language);
            p.SetInt("Level", 55);
            // Far more experience than any bar needs, so an unlimited fill would come out above 1.
            p.SetInt("EXP", 999999);
            p.SetInt("Rank", 9);
            p.SetInt("Kill", 5000);
        });
        Assert.Equal(1f, LobbyProfile.ScaleX(world.Lobby<Interface>().EXPFill));
        world.Press("ProfileButton");
        var info = world.Window("PlayerInfo").GetComponent<PlayerInfo>()!;
        Assert.Equal(maxLevel, info.ExpValue!.Value);
        // There is no level after 55, so the next level repeats the current one.
        Assert.Equal(("55", "55"), (info.CurrentLevel!.Value, info.NextLevel!.Value));
        Assert.Equal(maxRank, info.RankValue!.Value);
        Assert.Equal(1f, LobbyProfile.ScaleX(info.EXPFill));
        Assert.Equal(1f, LobbyProfile.ScaleX(info.RankFill));
    }

    [Fact]
    public void The_main_bar_shows_the_progress_within_the_current_level()
    {
        // Level 11 runs from 19000 to 21000 experience.
        var world = LobbyProfile.Open(p =>
        {
            p.SetInt("Level", 11);
            p.SetInt("EXP", 19500);
        });
        // Only the part within the level counts: (19500 - 19000) / (21000 - 19000) = 500 / 2000 =
        // 0.25.
        Assert.Equal(0.25f, LobbyProfile.ScaleX(world.Lobby<Interface>().EXPFill), 3);
    }

    [Fact]
    public void The_model_holds_the_equipped_weapon_of_the_default_kind()
    {
        var world = LobbyProfile.Open(p =>
        {
            // "Weapon" names the kind in use, and the key named after that kind holds the number
            // of the equipped item as text.
            p.SetString("Weapon", "Gun");
            p.SetString("Gun", "3");
        });
        var costume = world.Lobby<Interface>().Costume!;
        var socket = costume.Transform.FindDeep("GunUse")!;
        var weapon = socket.Find("_Weapon")!.GameObject;
        Assert.Same(world.Lobby<Interface>().Weapon, weapon);
        // A weapon hangs under the socket of its own kind, so the sword's socket must stay empty.
        Assert.Null(costume.Transform.FindDeep("SwordUse")!.Find("_Weapon"));
    }

    [Fact]
    public void Opening_the_profile_with_the_store_open_closes_the_store_and_brings_the_model_back()
    {
        var world = LobbyProfile.Open();
        world.Press("StoreButton");
        var store = world.Window("Store").GetComponent<Store>()!;
        Assert.NotNull(store.Item);
        // The store's opening takes the lobby's model away, which is why the return below is worth
        // checking.
        Assert.Null(world.Lobby<Interface>().Costume);
        Assert.False(world.Controller().IsBusy);

        world.Press("AvatarButton");
        // The reference in the store may remain after the item is destroyed, so the test asks
        // whether the object still exists.
        Assert.False(store.Item.Exists());
        Assert.NotNull(world.Lobby<Interface>().Costume);
        Assert.False(world.Controller().windows!.OpenStore);
        // Windows take time to close, and one on its way out no longer counts as shown; half a
        // second lets the change finish.
        world.RunSeconds(0.5f);
        Assert.True(world.Shown("PlayerInfo"));
        Assert.False(world.Shown("Store"));
        Assert.False(world.Shown("Interface"));
    }

    [Fact]
    public void A_promotion_closes_the_store_and_its_dismissal_shows_the_main_panel()
    {
        var world = LobbyProfile.Open();
        world.Press("StoreButton");
        // Experience written while the lobby runs: 1000 is exactly what level 1 needs, and the
        // next frame must notice it.
        world.Engine.Prefs.SetInt("EXP", 1000);
        world.Run(1);
        Assert.True(world.Shown("LevelUP"));
        Assert.False(world.Controller().windows!.OpenStore);
        world.Press("CollectButton");
        world.RunSeconds(0.5f);
        // Dismissal leads to the main panel, not back to the store that was open before the
        // promotion.
        Assert.True(world.Shown("Interface") && world.Shown("OtherInterface"));
        Assert.False(world.Shown("LevelUP"));
    }
}
