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
        Skip.IfNot(GameProcess.HasDisplay, "no display (CI runs this under xvfb-run)");
        Skip.IfNot(XDo.Installed, "xdotool is not installed");

        var prefs = PrefStore.InMemory();
        FirstRunProfile.Write(prefs, "12/23");
        ProfileKeys.Username.Set(prefs, "Hero");
        ProfileKeys.BattleMode.Set(prefs, "Best Killer");
        var (engine, host) = GameWindow.Open(prefs, seed: 3);
        MatchSceneOverrides.Of(engine.Assets)!.PlayersInGame = 2;
        var script = new Script();
        engine.Scenes.LoadNow("Dungeon");

        host.Run(new RunLimits(GameSeconds: 90), script);

        Assert.True(script.Failure is null, script.Failure);
        Assert.Equal(["weapon", "potion", "attack", "skill"], script.Seen);
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    /// <summary>
    /// Sends each input once the fighter is free, holds it until its effect shows (or a limit of game
    /// time passes), lets go, and goes on to the next.
    /// </summary>
    private sealed class Script : IFrameDriver
    {
        private readonly List<(string Name, string[] Down, string[] Up, Func<Player, bool> Done)> _steps =
        [
            ("weapon", ["keydown", "2"], ["keyup", "2"], user => user.Weapon == "Bow"),
            ("potion", ["keydown", "z"], ["keyup", "z"], user => user.HPDrug == 4),
            // A press on the 3D view, away from every button.
            ("attack", ["mousedown", "1"], ["mouseup", "1"], user => user.IsBusy && user.Doing == "Attack"),
            ("skill", ["keydown", "q"], ["keyup", "q"], user => user.atk!.S1Timer < user.atk.S1TimerEnd),
        ];

        private string? _window;
        private int _step;
        private double _sentAt = -1;

        public List<string> Seen { get; } = [];

        public string? Failure { get; private set; }

        public void BeforeFrame(Engine engine)
        {
            var hud = engine.Find("PlayerUI")?.GetComponent<PlayerUI>();
            var user = engine.FindAllWithTag("Player").Select(go => go.GetComponent<Player>()).FirstOrDefault(p => p?.PlayerMode == "Player");
            if (hud?.ctrl is null || user is null || engine.Time.Time < 1)
                return;
            if (_window is null)
            {
                _window = XDo.OwnWindow();
                // The bot stays out of it, and the user holds a second kind to change to.
                foreach (var bot in engine.FindAllWithTag("Player").Select(go => go.GetComponent<Player>()).Where(p => p?.PlayerMode == "Bot"))
                    bot!.GameObject.SetActive(false);
                user.EquipBow = true;
                user.AutoUseDrugs = false;
            }
            var (name, down, up, done) = _steps[_step];
            if (_sentAt < 0)
            {
                if (user.IsBusy)
                    return;
                XDo.Run("windowfocus", "--sync", _window!);
                XDo.Run(["mousemove", "--window", _window!, "640", "260", .. down]);
                _sentAt = engine.Time.Time;
                return;
            }
            if (!done(user) && engine.Time.Time - _sentAt < StepLimitSeconds)
                return;
            XDo.Run(up);
            if (!done(user))
            {
                Failure = $"no effect of the {name} input within {StepLimitSeconds} s of game time";
                engine.Device.Quit();
                return;
            }
            Seen.Add(name);
            _sentAt = -1;
            if (++_step == _steps.Count)
                engine.Device.Quit();
        }
    }
}
