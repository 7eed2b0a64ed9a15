/*
 * Drives the lobby store through its on-screen buttons, with a few direct calls to Buy and Equip,
 * and checks what ends up in the stored preferences, the toast and the panels. The store tests
 * start from OpenStore, which seeds the gold and opens the window, while the team test opens the
 * lobby itself because there the store must stay shut. A press changes shared lobby state, so the
 * order of presses matters: a tab picks the item kind, next and previous pick the item, and buying
 * or equipping acts on the item then on show.
 */
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class StoreTests
{
    /// <summary>
    /// Gold goes into the preferences while the lobby is being opened, before the store button is
    /// pressed. The component is returned beside the world so that a test can read its state or
    /// call it without a button.
    /// </summary>
    private static (GameWorld World, Store Store) OpenStore(int gold)
    {
        var world = LobbyProfile.Open(p => p.SetInt("Gold", gold));
        world.Press("StoreButton");
        return (world, world.Window("Store").GetComponent<Store>()!);
    }

    /// <summary>
    /// The two amounts sit on either side of the price of 100000: the exact sum buys and leaves 0,
    /// while one coin less is refused and leaves 99999 untouched.
    /// </summary>
    [Theory]
    [InlineData(100000, true)]
    [InlineData(99999, false)]
    public void Buying_costume_2_takes_exactly_its_price_or_refuses(int gold, bool bought)
    {
        var (world, store) = OpenStore(gold);
        world.Press("StoreNext");
        Assert.Equal("Costume2", store.ID);
        Assert.Equal("100000", store.PriceText!.Value);
        world.Press("BuyButton");

        var prefs = world.Engine.Prefs;
        Assert.Equal(bought ? 0 : gold, prefs.GetInt("Gold"));
        // A purchase changes the State field alone; name, number and price must come through the
        // rewrite of the record unchanged.
        Assert.Equal(bought ? "Name:2, Number:2, State:Purchased, Price:100000" : "Name:2, Number:2, State:NotPurchased, Price:100000",
            prefs.GetString("Costume2"));
        Assert.Equal(bought ? "Buying succeeded" : "Sorry you do not have enough coins", world.Toast());
        Assert.Equal(bought, store.EquipButton!.ActiveInHierarchy);
        Assert.Equal(!bought, store.PurchaseWindow!.ActiveSelf);
    }

    [Fact]
    public void An_owned_item_is_never_charged_twice()
    {
        // Enough gold for nine costumes, so the second Buy can fail for ownership but not for lack
        // of money. One charge leaves 900000 - 100000 = 800000; a second would leave 700000.
        var (world, store) = OpenStore(900000);
        world.Press("StoreNext");
        store.Buy();
        store.Buy();
        Assert.Equal(800000, world.Engine.Prefs.GetInt("Gold"));
        Assert.Equal("You already own it", world.Toast());
    }

    [Fact]
    public void A_bought_monster_keeps_its_type_and_equipping_shows_on_the_main_panel_after_closing()
    {
        var (world, store) = OpenStore(3000000);
        world.Press("MonsterTab");
        world.Press("StoreNext");
        world.Press("BuyButton");
        // The monster record has a Type field that costume records lack, and rewriting the state
        // must not drop it.
        Assert.Equal("Name:2, Number:2, State:Purchased, Price:2500000, Type:DeathKnight", world.Engine.Prefs.GetString("Monster2"));
        world.Press("EquipButton");
        Assert.Equal("2", world.Engine.Prefs.GetString("Monster"));
        Assert.True(store.EquipedButton!.ActiveInHierarchy);
        Assert.Equal("Was Equiped", world.Toast());

        world.Press("CostumeTab");
        world.Press("StoreNext");
        store.Buy();
        store.Equip();
        world.Press("CloseButton");
        Assert.Equal("2", world.Engine.Prefs.GetString("Costume"));
        Assert.Equal("Costume2", world.Lobby<Interface>().Costume!.Name);
        // Both purchases are paid from the same gold: 3000000 - 2500000 - 100000 = 400000.
        Assert.Equal("400000", world.Lobby<Interface>().Gold!.Value);
        Assert.False(store.Item.Exists());
    }

    [Fact]
    public void Browsing_past_either_end_keeps_the_item()
    {
        var (world, store) = OpenStore(0);
        world.Press("StorePrevious");
        Assert.Equal(1, store.CurrentItemNumber);
        Assert.Equal("There is no more", world.Toast());
        world.Press("MonsterTab");
        // Monsters end at number 3, so from item 1 two steps arrive there and the third has
        // nowhere to go. The model on show must survive that refused step.
        for (var i = 0; i < 3; i++)
            world.Press("StoreNext");
        Assert.Equal(3, store.CurrentItemNumber);
        Assert.Equal("Monster3", store.ID);
        Assert.NotNull(store.Item);
    }

    [Fact]
    public void The_default_weapon_button_shows_only_for_another_weapon_kind()
    {
        var (world, store) = OpenStore(0);
        Assert.False(store.SetWeaponDefaultButton!.ActiveSelf);
        world.Press("SwordTab");
        Assert.False(store.SetWeaponDefaultButton.ActiveSelf);
        world.Press("BowTab");
        Assert.True(store.SetWeaponDefaultButton.ActiveSelf);
        // Storing Bow as the weapon makes the open tab match the stored kind, which is why the
        // button disappears again.
        world.Press("SetWeaponDefaultButton");
        Assert.Equal("Bow", world.Engine.Prefs.GetString("Weapon"));
        Assert.Equal("Done", world.Toast());
        Assert.False(store.SetWeaponDefaultButton.ActiveSelf);
        Assert.Same(store.BowPos, store.Item!.Transform.Parent);
    }

    [Fact]
    public void In_a_team_the_store_stays_shut_and_says_so_in_the_players_language()
    {
        var world = LobbyProfile.Open(p => p.SetString("Language", "Arabic"));
        // Written after the lobby has opened, so the store has to look at the play mode when its
        // button is pressed.
        world.Engine.Prefs.SetString("PlayMode", "Team");
        world.Press("StoreButton");
        Assert.False(world.Shown("Store"));
        Assert.Equal("اخرج من الفريق أولًا", world.Toast());
    }
}
