using CrescentArena.Desktop.Tests.Rendering;
using CrescentArena.Game.Content;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Hud;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Desktop.Hosting;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Desktop.Tests.Match;

/// <summary>
/// A person's keyboard and mouse on the real window: the X server gets real key and button events
/// (through xdotool), and each command of the match interface must show its effect on the fighter.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HudInputTests
{
    private const double StepLimitSeconds = 10;

    [SkippableFact]
    public void Keys_and_the_mouse_change_weapon_drink_attack_and_launch_a_skill()
    {
        XDo.SkipUnlessUsable();

        var prefs = PrefStore.InMemory();
        FirstRunProfile.Write(prefs, "12/23");
        ProfileKeys.Username.Set(prefs, "Hero");
        ProfileKeys.BattleMode.Set(prefs, "Best Killer");
        var (engine, host) = GameWindow.Open(prefs, seed: 3);
        MatchSceneOverrides.Of(engine.Assets)!.PlayersInGame = 2;
        var script = Script();
        engine.Scenes.LoadNow("Dungeon");

        host.Run(new RunLimits(GameSeconds: 90), script);

        Assert.True(script.Failure is null, script.Failure);
        Assert.Equal(["weapon", "potion", "attack", "skill"], script.Seen);
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    // Each input is held until its effect shows on the fighter; a mouse press lands on the 3D view, away from every button.
    private static InputScript Script() => new(StepLimitSeconds,
    [
        Held("weapon", ["keydown", "2"], ["keyup", "2"], user => user.Weapon == "Bow"),
        Held("potion", ["keydown", "z"], ["keyup", "z"], user => user.HPDrug == 4),
        Held("attack", ["mousedown", "1"], ["mouseup", "1"], user => user.IsBusy && user.Doing == "Attack"),
        Held("skill", ["keydown", "q"], ["keyup", "q"], user => user.atk!.S1Timer < user.atk.S1TimerEnd),
    ]);

    private static InputStep Held(string name, string[] down, string[] up, Func<Player, bool> done) =>
        new(name, Free, (_, window) => (["mousemove", "--window", window, "640", "260", .. down], up), engine => done(User(engine)!), Hold: true);

    private static Player? User(Engine engine) =>
        engine.FindAllWithTag("Player").Select(go => go.GetComponent<Player>()).FirstOrDefault(p => p?.PlayerMode == "Player");

    // Once the match interface is up: the bot stays out of it, the user holds a second kind to change to and stands free.
    private static bool Free(Engine engine)
    {
        if (engine.Find("PlayerUI")?.GetComponent<PlayerUI>()?.ctrl is null || User(engine) is not { } user || engine.Time.Time < 1)
            return false;
        foreach (var bot in engine.FindAllWithTag("Player").Select(go => go.GetComponent<Player>()).Where(p => p?.PlayerMode == "Bot"))
            bot!.GameObject.SetActive(false);
        user.EquipBow = true;
        user.AutoUseDrugs = false;
        return !user.IsBusy;
    }
}
