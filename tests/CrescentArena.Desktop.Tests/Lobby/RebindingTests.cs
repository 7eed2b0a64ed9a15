/*
 * Plays a nine-step input script against the whole game in a real window, from opening the
 * settings in the Preview scene to an attack in the Dungeon with the rebound key. Each step pairs
 * a readiness check, the xdotool arguments to send and a check of the effect, and the script polls
 * them frame by frame. The helpers therefore look objects up by name or tag on each call, since
 * windows and fighters come and go between frames. Afterwards the test checks the steps seen, the
 * stored binding and the error log.
 */
using System.Globalization;
using CrescentArena.Desktop.Tests.Rendering;
using CrescentArena.Game.Content;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Desktop.Hosting;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Desktop.Tests.Lobby;

/// <summary>
/// A person rebinds the attack on the real window: the settings and their controls page opened with
/// the keyboard and the mouse, the new key pressed, then a match fought with it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RebindingTests
{
    /// <summary>
    /// Counted from the moment a step's input is sent, so time spent waiting for a step to become
    /// ready is not covered by it; the run's own limit of 120 s ends that wait.
    /// </summary>
    private const double StepLimitSeconds = 15;
    private static readonly string Attack = Controls.MatchAction("S0");

    [SkippableFact]
    public void Attack_rebound_on_the_controls_page_attacks_with_the_new_key_in_a_match()
    {
        XDo.SkipUnlessUsable();

        var prefs = PrefStore.InMemory();
        FirstRunProfile.Write(prefs, "12/23");
        ProfileKeys.Logins.Set(prefs, 1);
        ProfileKeys.Username.Set(prefs, "Hero");
        var (engine, host) = GameWindow.Open(prefs, seed: 5);
        // Set once the window helper has registered the game's content and before the fight step
        // loads the match, so the user meets one opponent, which the last step's readiness check
        // puts aside.
        MatchSceneOverrides.Of(engine.Assets)!.PlayersInGame = 2;
        var script = Script();
        engine.Scenes.LoadNow("Preview");

        host.Run(new RunLimits(GameSeconds: 120), script);

        Assert.True(script.Failure is null, script.Failure);
        // Catches a step that never became ready: the run then ends at its time limit with no
        // failure recorded, but the list is short.
        Assert.Equal(["settings", "controls", "scroll", "choose", "rebind", "back", "close", "fight", "attack"], script.Seen);
        Assert.Contains("Match.S0:G/GamepadSouth", prefs.GetString("Controls"), StringComparison.Ordinal);
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    /// <summary>
    /// Gives null when the object or its component is missing, so a check polled before a window or
    /// scene exists simply does not hold yet.
    /// </summary>
    private static T? Find<T>(Engine engine, string name) where T : Component => engine.Find(name)?.GetComponent<T>();

    private static ControlSettings? Page(Engine engine) => Find<ControlSettings>(engine, "Controls");

    /// <summary>
    /// An action can have a gamepad cell as well, so the filter picks the keyboard one. Null until
    /// the controls page exists.
    /// </summary>
    private static ControlCell? AttackKey(Engine engine) => Page(engine)?.Cells.FirstOrDefault(cell => cell.Action == Attack && !cell.Gamepad);

    /// <summary>
    /// A window that is closing counts as gone although it is still active, so the close step need
    /// not wait for the animation to end. One without an animator is shown as soon as it is active.
    /// </summary>
    private static bool Shown(Engine engine, string window) =>
        engine.Find(window) is { ActiveInHierarchy: true } go && go.GetComponent<UiAnimator>() is not { IsClosing: true };

    private static Player? User(Engine engine) =>
        engine.FindAllWithTag("Player").Select(go => go.GetComponent<Player>()).FirstOrDefault(p => p?.PlayerMode == "Player");

    private static bool Inside(GameObject element, GameObject view)
    {
        // Compares only top and bottom, as the list scrolls vertically. With a view from 100 to
        // 400, a row at 380 that is 40 high ends at 420 and is still outside; at 360 it just fits.
        var (rect, box) = (element.GetComponent<RectTransform>()!.Rect, view.GetComponent<RectTransform>()!.Rect);
        return rect.Y >= box.Y && rect.Y + rect.Height <= box.Y + box.Height;
    }

    // Each input is let go a frame after it is sent; the wheel turns a notch a frame, as a hand turns it, until the row is in view.
    private static InputScript Script() => new(StepLimitSeconds,
    [
        new("settings", e => e.Find("GameController") is not null && e.Time.Time > 1, (_, _) => Tap("o"), e => Shown(e, "Settings")),
        new("controls", e => Settled(e, "Settings"), (e, w) => Click(e, w, e.Find("ControlsButton")!), e => Shown(e, "Controls")),
        new("scroll", e => Settled(e, "Controls"), (e, w) => Wheel(e, w, e.Find("Controls")!.Transform.Find("List")!.GameObject),
            e => Inside(AttackKey(e)!.Button.GameObject, e.Find("Controls")!.Transform.Find("List")!.GameObject), Again: true),
        new("choose", _ => true, (e, w) => Click(e, w, AttackKey(e)!.Button.GameObject), e => Page(e)?.Waiting == AttackKey(e)),
        new("rebind", _ => true, (_, _) => Tap("g"), e => e.Ui.Shortcuts.TryGet(Attack, out var b) && b.Key == Key.G),
        new("back", _ => true, (_, _) => Tap("Escape"), e => Shown(e, "Settings")),
        new("close", e => Settled(e, "Settings"), (_, _) => Tap("Escape"), e => !Shown(e, "Settings")),
        new("fight", e => Find<Button>(e, "FightButton") is { IsInteractable: true } && !Shown(e, "Settings"), (_, _) => Tap("f"), e => e.Scenes.ActiveScene == "Dungeon" && User(e) is not null),
        new("attack", Ready, (_, _) => Tap("g"), e => User(e) is { IsBusy: true, Doing: "Attack" }),
    ]);

    // A window is settled when it is up and its opening animation has ended.
    private static bool Settled(Engine engine, string window) =>
        Shown(engine, window) && engine.Find(window)!.GetComponent<UiAnimator>() is not { IsPlaying: true };

    // In the match: the bot is put aside, and the user stands free.
    private static bool Ready(Engine engine)
    {
        // The script asks this each frame until it holds, so it gives false while the match is
        // still being set up.
        if (User(engine) is not { } user || engine.Find("PlayerUI") is null)
            return false;
        // A side effect inside a readiness check: deactivating the bots before the attack is sent
        // keeps them from making the user busy. Repeating it on later frames changes nothing.
        foreach (var bot in engine.FindAllWithTag("Player").Select(go => go.GetComponent<Player>()).Where(p => p?.PlayerMode == "Bot"))
            bot!.GameObject.SetActive(false);
        return !user.IsBusy && engine.Time.Time > 1;
    }

    /// <summary>
    /// Press and release are separate so that the game sees the key down for a frame: the script
    /// sends the second part at the start of the next one.
    /// </summary>
    private static (string[] Down, string[] Up) Tap(string key) => (["keydown", key], ["keyup", key]);

    /// <summary>
    /// Move and press go out as one xdotool command, so the pointer is over the target when the
    /// button goes down.
    /// </summary>
    private static (string[] Down, string[] Up) Click(Engine engine, string window, GameObject target) =>
        ([.. MoveTo(engine, window, target), "mousedown", "1"], ["mouseup", "1"]);

    // A notch of the wheel over the list, towards its end.
    private static (string[] Down, string[] Up) Wheel(Engine engine, string window, GameObject list) => ([.. MoveTo(engine, window, list), "click", "5"], []);

    private static string[] MoveTo(Engine engine, string window, GameObject target)
    {
        // Layout rectangles are in the interface's reference units while xdotool wants window
        // pixels, so the centre is converted first.
        var point = engine.Ui.ReferenceToScreen(target.GetComponent<RectTransform>()!.Rect.Center);
        return ["mousemove", "--window", window, Number(point.X), Number(point.Y)];
    }

    /// <summary>
    /// Whole pixels in invariant digits, as xdotool reads them: 412.6 becomes "413".
    /// </summary>
    private static string Number(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
