using System.Text.Json.Nodes;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Reporting;

/// <summary>
/// Watches the match scenes from outside the game and keeps, per match, what the run report tells:
/// the fighters and pickups at the start, pickups taken, and every fighter as it last stood.
/// </summary>
internal sealed class MatchRecorder : IFrameDriver
{
    private const int SnapshotEveryFrames = 30;
    private static readonly HashSet<string> MatchScenes = ["Dungeon", "Arena"];

    private readonly List<Record> _matches = [];
    private Record? _current;

    public void BeforeFrame(Engine engine)
    {
        var controller = MatchScenes.Contains(engine.Scenes.ActiveScene)
            ? engine.FindWithTag("GameController")?.GetComponent<GameController>()
            : null;
        if (_current is not null && _current.Controller != controller)
        {
            _current.Ended = true;
            _current = null;
        }
        if (controller is null)
            return;
        if (_current is null)
        {
            _current = new Record(controller, engine.Scenes.ActiveScene, engine.Prefs.GetString("PlayMode"));
            _matches.Add(_current);
        }
        _current.Observe(engine.Time.FrameCount % SnapshotEveryFrames == 0);
    }

    /// <summary>The matches as report entries; a match still running is reported as it stands.</summary>
    public JsonArray ToJson()
    {
        _current?.Observe(snapshot: true);
        return new JsonArray(_matches.Select(m => (JsonNode?)m.ToJson()).ToArray());
    }

    private sealed class Record(GameController controller, string scene, string playMode)
    {
        private readonly HashSet<GameObject> _pickupsSeen = [];
        private JsonArray _fighters = [];
        private int? _fightersAtStart;
        private int _pickupsAtStart;

        public GameController Controller { get; } = controller;

        public bool Ended { get; set; }

        public void Observe(bool snapshot)
        {
            if (!Controller.Exists())
                return;
            var fighters = Fighters();
            foreach (var pickup in Pickups())
                _pickupsSeen.Add(pickup);
            if (_fightersAtStart is null && fighters.Count > 0)
            {
                _fightersAtStart = fighters.Count;
                _pickupsAtStart = _pickupsSeen.Count;
                snapshot = true;
            }
            if (snapshot)
                _fighters = new JsonArray(fighters.Select(f => (JsonNode?)Fighter(f)).ToArray());
        }

        public JsonObject ToJson() => new()
        {
            ["scene"] = scene,
            ["battleMode"] = Controller.Exists() ? Controller.BattleMode : "",
            ["playMode"] = playMode,
            ["fightersAtStart"] = _fightersAtStart ?? 0,
            ["pickupsAtStart"] = _pickupsAtStart,
            ["pickupsTaken"] = _pickupsSeen.Count(p => !p.Exists()),
            ["ended"] = Ended,
            ["fighters"] = _fighters.DeepClone(),
        };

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
