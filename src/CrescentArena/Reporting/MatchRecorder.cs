/*
 * Before each frame the recorder looks for the game controller of a match scene and keeps one
 * Record for each controller it meets. While that controller stays, Observe gathers the match's
 * state and CountDamage compares each fighter's health with the frame before. When it changes or
 * goes, the record is closed and keeps what it last saw. ToJson brings a record still open up to
 * date, then turns them all into report entries.
 */
using System.Text.Json.Nodes;
using CrescentArena.Game.Hud;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Reporting;

/// <summary>
/// Watches the match scenes from outside the game and keeps, per match, what the run report tells:
/// the fighters and pickups at the start, pickups taken, every fighter as it last stood, and the result
/// the match paid the user.
/// </summary>
internal sealed class MatchRecorder : IFrameDriver
{
    /// <summary>
    /// Only the fighters' JSON waits for this interval; the rest of Observe runs each frame. A
    /// closed match can therefore show its fighters up to 29 frames old: with the last snapshot at
    /// frame 60, one that ends after frame 89 shows them as at 60.
    /// </summary>
    private const int SnapshotEveryFrames = 30;
    private static readonly HashSet<string> MatchScenes = ["Dungeon", "Arena"];

    private readonly List<Record> _matches = [];
    private Record? _current;

    public void BeforeFrame(Engine engine)
    {
        var controller = MatchScenes.Contains(engine.Scenes.ActiveScene)
            ? engine.FindWithTag("GameController")?.GetComponent<GameController>()
            : null;
        // Covers both leaving the match scenes, where controller is null, and a new controller in
        // the same scene, which starts a second record below.
        if (_current is not null && _current.Controller != controller)
        {
            _current.Ended = true;
            _current = null;
        }
        if (controller is null)
            return;
        if (_current is null)
        {
            // The HUD, scene and play mode are read once, here, and stay with the record even if
            // the profile changes during the match.
            _current = new Record(controller, engine.Find("PlayerUI")?.GetComponent<PlayerUI>(), engine.Scenes.ActiveScene, ProfileKeys.PlayMode.Get(engine.Prefs));
            _matches.Add(_current);
        }
        _current.Observe(engine.Time.FrameCount % SnapshotEveryFrames == 0);
        _current.CountDamage();
    }

    /// <summary>The matches as report entries; a match still running is reported as it stands.</summary>
    public JsonArray ToJson()
    {
        _current?.Observe(snapshot: true);
        return new JsonArray(_matches.Select(m => (JsonNode?)m.ToJson()).ToArray());
    }

    private sealed class Record(GameController controller, PlayerUI? hud, string scene, string playMode)
    {
        /// <summary>
        /// Each kind is reported even at 0. Damage by a weapon not listed here is left out by
        /// CountDamage.
        /// </summary>
        private static readonly string[] DamageKinds = ["Sword", "Bow", "Mace", "Gun", "Monster"];
        /// <summary>
        /// Holds on to pickups after they leave their parents, so that ToJson can count those that
        /// no longer exist.
        /// </summary>
        private readonly HashSet<GameObject> _pickupsSeen = [];
        private readonly Dictionary<Player, int> _lastHp = [];
        private readonly Dictionary<string, long> _damageBy = DamageKinds.ToDictionary(k => k, _ => 0L);
        private int _peakLiveEffects;
        private JsonArray _fighters = [];
        private int? _fightersAtStart;
        private int _pickupsAtStart;
        private MatchResult? _result;
        private int _userKills;
        private string _battleMode = "";

        public GameController Controller { get; } = controller;

        public bool Ended { get; set; }

        public void Observe(bool snapshot)
        {
            // With the controller gone, the values from the last observation stand.
            if (!Controller.Exists())
                return;
            _battleMode = Controller.BattleMode;
            // A result once seen is kept, even if the HUD stops showing one.
            if (hud.Exists() && hud!.Result is { } result)
                _result = result;
            var fighters = Fighters();
            if (fighters.Find(f => f.PlayerMode == "Player") is { } user)
                _userKills = user.Kills;
            foreach (var pickup in Pickups())
                _pickupsSeen.Add(pickup);
            // The start is the first observed frame with a fighter in it, not the frame the
            // controller appears. The pickups must already be gathered above, or their count would
            // miss this frame's. The forced snapshot gives the match a fighter list even if it
            // ends before the next interval.
            if (_fightersAtStart is null && fighters.Count > 0)
            {
                _fightersAtStart = fighters.Count;
                _pickupsAtStart = _pickupsSeen.Count;
                snapshot = true;
            }
            if (snapshot)
                _fighters = new JsonArray(fighters.Select(f => (JsonNode?)Fighter(f)).ToArray());
        }

        /// <summary>
        /// Every fall in a fighter's health since the last frame goes to the kind its last attacker fought
        /// with: the monster form, or the weapon in hand. Also keeps the peak of live effect objects.
        /// </summary>
        public void CountDamage()
        {
            if (!Controller.Exists() || Controller.Players is null)
                return;
            var liveEffects = 0;
            foreach (var child in Controller.Players.Children)
            {
                if (child.GameObject.GetComponent<Player>() is not { } fighter)
                    continue;
                // The first sight of a fighter only sets a baseline, and a rise in health counts
                // for nothing: 100, 70, 90, 60 adds 30 and then 30 again.
                if (_lastHp.TryGetValue(fighter, out var before) && fighter.HP < before && fighter.LastAttacker is { } attacker)
                {
                    // Read when the fall is noticed, so it is the attacker's form and weapon at
                    // this moment.
                    var kind = attacker.SwitchMode == "Monster" ? "Monster" : attacker.Weapon;
                    if (_damageBy.ContainsKey(kind))
                        _damageBy[kind] += before - fighter.HP;
                }
                // Stored even when no attacker was known; otherwise that fall would be charged to
                // a later one.
                _lastHp[fighter] = fighter.HP;
                if (fighter.atk is { } attack)
                    foreach (var effect in attack.AttackObjects)
                        if (effect.Exists())
                            liveEffects++;
            }
            _peakLiveEffects = Math.Max(_peakLiveEffects, liveEffects);
        }

        /// <summary>
        /// The shown result takes precedence; without one, kills come from the last live count,
        /// placing is null and the rewards are 0. A match counts as ended once its result is seen,
        /// even while its controller remains. The fighters are cloned because a JSON node can have
        /// only one parent.
        /// </summary>
        public JsonObject ToJson() => new()
        {
            ["scene"] = scene,
            ["battleMode"] = _battleMode,
            ["playMode"] = playMode,
            ["fightersAtStart"] = _fightersAtStart ?? 0,
            ["pickupsAtStart"] = _pickupsAtStart,
            ["pickupsTaken"] = _pickupsSeen.Count(p => !p.Exists()),
            ["ended"] = Ended || _result is not null,
            ["placing"] = _result?.Placing,
            ["kills"] = _result?.Kills ?? _userKills,
            ["rewardGold"] = _result?.Gold ?? 0,
            ["rewardExp"] = _result?.Exp ?? 0,
            ["damageBy"] = new JsonObject(_damageBy.Select(d => KeyValuePair.Create(d.Key, (JsonNode?)JsonValue.Create(d.Value)))),
            ["peakLiveEffects"] = _peakLiveEffects,
            ["fighters"] = _fighters.DeepClone(),
        };

        /// <summary>
        /// OfType drops the nulls that children without a Player component give.
        /// </summary>
        private List<Player> Fighters() =>
            Controller.Players is null ? [] : Controller.Players.Children.Select(c => c.GameObject.GetComponent<Player>()).OfType<Player>().ToList();

        private IEnumerable<GameObject> Pickups() =>
            new[] { Controller.Swords, Controller.Bows, Controller.Maces, Controller.Guns }
                .Where(parent => parent is not null)
                .SelectMany(parent => parent!.Children.Select(c => c.GameObject));

        private static JsonObject Fighter(Player p) => new()
        {
            ["name"] = p.Username,
            ["mode"] = p.PlayerMode,
            ["team"] = p.TeamID,
            ["weapon"] = p.Weapon,
            ["equip"] = new JsonObject { ["Sword"] = p.EquipSword, ["Bow"] = p.EquipBow, ["Mace"] = p.EquipMace, ["Gun"] = p.EquipGun },
            ["hp"] = p.HP,
            ["kills"] = p.Kills,
            ["dead"] = p.IsDead,
            ["position"] = new JsonArray(Round(p.Transform.Position.X), Round(p.Transform.Position.Y), Round(p.Transform.Position.Z)),
        };

        private static JsonNode Round(float value) => JsonValue.Create(MathF.Round(value, 2));
    }
}
