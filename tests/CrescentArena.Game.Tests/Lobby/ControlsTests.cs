/*
 * Checks the controls page, the stored record behind it and the shortcuts that buttons answer to.
 * A choice takes two steps: a click makes a cell wait, and the next key press is captured, cancels
 * or is refused. Accepted keys reach the engine's shortcuts and the profile at once, and the next
 * game started on the same store reads them back. Swaps stay within a group, so the match and the
 * lobby may use the same key.
 */
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class ControlsTests
{
    private static readonly string Attack = Controls.MatchAction("S0");
    private static readonly string Skill1 = Controls.MatchAction("S1");

    /// <summary>
    /// Goes through the settings window as a player would. Passing a store lets a test keep it for
    /// a second start; without one a new profile is used.
    /// </summary>
    private static (GameWorld World, ControlSettings Page) OpenControls(PrefStore? prefs = null)
    {
        var world = GameWorld.Start("Preview", prefs ?? LobbyProfile.New());
        world.Run(1);
        world.Press("SettingsButton");
        world.Press("ControlsButton");
        return (world, world.Window("Controls").GetComponent<ControlSettings>()!);
    }

    /// <summary>
    /// An action has one cell for the keyboard and one for the gamepad, so both values are needed
    /// to find it.
    /// </summary>
    private static ControlCell Cell(ControlSettings page, string action, bool gamepad) =>
        page.Cells.Single(cell => cell.Action == action && cell.Gamepad == gamepad);

    private static void Choose(GameWorld world, ControlSettings page, string action, bool gamepad, Key press)
    {
        Assert.True(Cell(page, action, gamepad).Button.Click());
        // The frame between click and key press lets the cell begin to wait; with both in one
        // frame the press might not be taken as the choice.
        world.Run(1);
        world.Engine.Input.Press(press);
        world.Run(1);
    }

    private static ShortcutBinding Binding(GameWorld world, string action)
    {
        // The binding is read from the engine and not from the page, so the checks cover what
        // buttons really answer to.
        Assert.True(world.Engine.Ui.Shortcuts.TryGet(action, out var binding));
        return binding;
    }

    [Fact]
    public void A_new_key_swaps_with_the_action_that_held_it_shows_at_once_and_stays_after_a_restart()
    {
        var prefs = LobbyProfile.New();
        var (world, page) = OpenControls(prefs);
        Assert.True(world.Shown("Controls"));
        Assert.Equal("Space", Cell(page, Attack, gamepad: false).Caption.Value);

        // Q belonged to the first skill, which receives Space in return.
        Choose(world, page, Attack, gamepad: false, Key.Q);
        // The north button belonged to S2, which receives the south button. The lobby's Fight also
        // uses north and keeps it, being in another group.
        Choose(world, page, Attack, gamepad: true, Key.GamepadNorth);
        // A key no action of the match holds, and one the lobby's Fight holds: no swap across groups.
        Choose(world, page, Controls.MatchAction("HP"), gamepad: false, Key.G);
        Choose(world, page, Controls.MatchAction("MP"), gamepad: false, Key.F);

        Assert.Equal(new ShortcutBinding(Key.Q, Key.GamepadNorth), Binding(world, Attack));
        Assert.Equal(new ShortcutBinding(Key.Space, Key.GamepadWest), Binding(world, Skill1));
        Assert.Equal(Key.GamepadSouth, Binding(world, Controls.MatchAction("S2")).Gamepad);
        Assert.Equal(Key.G, Binding(world, Controls.MatchAction("HP")).Key);
        Assert.Equal((Key.F, Key.X), (Binding(world, Controls.MatchAction("MP")).Key, Binding(world, Controls.MatchAction("S4")).Key));
        Assert.Equal(Key.F, Binding(world, Controls.Fight).Key);
        Assert.Equal(("Q", "Space", "Y"), (Cell(page, Attack, false).Caption.Value, Cell(page, Skill1, false).Caption.Value, Cell(page, Attack, true).Caption.Value));
        // The stored text lists each action as key/gamepad button, so it shows the swap on both
        // devices.
        Assert.Contains("Match.S0:Q/GamepadNorth, Match.S1:Space/GamepadWest, Match.S2:E/GamepadSouth", prefs.GetString("Controls"), StringComparison.Ordinal);

        // The next start, in a match: the attack button answers and shows the new key.
        var match = GameWorld.Start("Dungeon", prefs);
        match.Run(2);
        var attack = match.Engine.FindAll<Button>().First(button => button.ShortcutAction == Attack);
        Assert.Equal("Q", attack.ShortcutText);
        Assert.Equal(Key.Space, Binding(match, Skill1).Key);
        world.AssertNoErrors();
    }

    [Fact]
    public void Escape_a_click_or_the_other_device_cancels_and_a_reserved_key_is_refused()
    {
        var prefs = LobbyProfile.New();
        var (world, page) = OpenControls(prefs);
        // A full copy of the store, compared at the end to prove that none of the attempts wrote
        // anything.
        var before = prefs.Snapshot();
        var attack = Cell(page, Attack, gamepad: false);

        // W is reserved, so it is refused without ending the wait: the cell still shows its
        // ellipsis and can take another key.
        Choose(world, page, Attack, gamepad: false, Key.W);
        Assert.Equal(attack, page.Waiting);
        Assert.Equal("…", attack.Caption.Value);
        world.Engine.Input.Press(Key.Escape);
        world.Run(1);
        Assert.Null(page.Waiting);
        // While a cell waits, Escape ends just the wait; the page must stay open.
        Assert.True(world.Shown("Controls"));
        Assert.Equal("Space", attack.Caption.Value);

        // A gamepad button pressed for a keyboard cell cancels the wait, and the next choice tries
        // the reverse with K.
        Choose(world, page, Attack, gamepad: false, Key.GamepadSouth);
        Assert.Null(page.Waiting);
        Choose(world, page, Attack, gamepad: true, Key.K);
        Assert.Null(page.Waiting);
        Assert.True(attack.Button.Click());
        world.Run(1);
        // The click lands away from the waiting cell.
        world.Engine.Input.PointerPosition = new System.Numerics.Vector2(5, 700);
        world.Engine.Input.PointerClicked = true;
        world.Run(1);
        Assert.Null(page.Waiting);
        Assert.Equal(before, prefs.Snapshot());

        // Escape with nothing waiting goes back to the settings.
        world.Engine.Input.Press(Key.Escape);
        // Thirty frames give the windows time to change over.
        world.Run(30);
        Assert.True(world.Shown("Settings"));
        Assert.False(world.Shown("Controls"));
        world.AssertNoErrors();
    }

    [Fact]
    public void Default_keys_put_every_action_back()
    {
        // The profile starts with one changed keyboard key and one changed gamepad button in
        // different groups, so the reset has to cover both devices and both groups.
        var (world, page) = OpenControls(LobbyProfile.New(p => ProfileKeys.Controls.Set(p, Controls.Defaults.With(Attack, Key.G).With(Controls.Fight, Key.GamepadSouth))));
        Assert.Equal(Key.G, Binding(world, Attack).Key);

        world.Press("DefaultKeysButton");

        Assert.Equal(Controls.Defaults, ProfileKeys.Controls.Get(world.Engine.Prefs));
        Assert.Equal(new ShortcutBinding(Key.Space, Key.GamepadSouth), Binding(world, Attack));
        Assert.Equal(Key.GamepadNorth, Binding(world, Controls.Fight).Gamepad);
        Assert.Equal("Space", Cell(page, Attack, false).Caption.Value);
    }

    /// <summary>
    /// The text rows are damaged in different ways, among them an action given twice, a gamepad
    /// button in the keyboard's place, the reserved W and an unknown action. The last row stores a
    /// number where text belongs, which is why the parameter is an object.
    /// </summary>
    [Theory]
    [InlineData("nonsense")]
    [InlineData("Match.S0:Q/GamepadSouth")]
    [InlineData("Fight:F/GamepadNorth, Fight:G/GamepadNorth")]
    [InlineData("Fight:GamepadNorth/F")]
    [InlineData("Fight:W/GamepadNorth")]
    [InlineData("Jump:G/GamepadNorth")]
    [InlineData("Fight:7/GamepadNorth")]
    [InlineData(7)]
    public void A_damaged_record_gives_the_defaults_with_one_warning(object stored)
    {
        var prefs = LobbyProfile.New(p =>
        {
            if (stored is int number)
                p.SetInt("Controls", number);
            else
                p.SetString("Controls", (string)stored);
        });
        var world = GameWorld.Start("Preview", prefs);
        world.Run(1);
        // Loading the lobby again reads the record a second time. The first reading has replaced
        // it with the defaults, so the warning must not appear twice.
        world.Engine.Scenes.Load("Preview");
        world.Run(2);

        Assert.Equal(new ShortcutBinding(Key.F, Key.GamepadNorth), Binding(world, Controls.Fight));
        Assert.Equal(new ShortcutBinding(Key.Space, Key.GamepadSouth), Binding(world, Attack));
        Assert.Equal(Controls.Defaults.Text, prefs.GetString("Controls"));
        Assert.Single(world.Engine.Log.Lines, line => line.StartsWith("[warn] the stored controls are damaged", StringComparison.Ordinal));
        world.AssertNoErrors();
    }

    [Theory]
    [InlineData("Preview")]
    [InlineData("Dungeon")]
    public void Every_shortcut_of_the_lobby_and_the_match_is_on_the_page_and_the_defaults_never_share_a_key_within_a_group(string scene)
    {
        // The defaults must survive being written as text and parsed back; if parsing fails, its
        // own explanation becomes the test's message.
        Assert.True(ControlBindings.TryParse(Controls.Defaults.Text, out var read, out var problem), problem);
        Assert.Equal(Controls.Defaults, read);

        var world = GameWorld.Start(scene, LobbyProfile.New());
        world.Run(2);
        var buttons = world.Engine.LiveObjects.SelectMany(go => go.GetComponents<Button>()).ToList();
        // Needed because the check after it would also pass on an empty list, for instance in a
        // scene whose buttons had lost their actions.
        Assert.Contains(buttons, button => button.ShortcutAction is not null);
        // A button whose action is not listed in Controls.All could not be changed on the page, so
        // a new shortcut has to be added there too.
        Assert.All(buttons.Where(button => button.ShortcutAction is not null), button => Assert.Contains(Controls.All, action => action.Name == button.ShortcutAction));
        // Fixed keys are left only to backing out, which Escape does everywhere.
        Assert.All(buttons.Where(button => button.ShortcutAction is null), button => Assert.True(button.Shortcut is Key.None or Key.Escape, button.GameObject.Name));
    }
}
