using System.Numerics;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Match;

/// <summary>The match: creates pickups and fighters, owns the match-wide values and the spawn points.</summary>
public sealed class GameController : Behaviour
{
    /// <summary>Asset path of the fighter template.</summary>
    public const string FighterTemplate = "Game/Objects/Player";

    /// <summary>Accumulator of the environment-culling throttle, seconds of game time.</summary>
    public float UpdateTimer = 0.5f;

    /// <summary>Culling period, seconds.</summary>
    public float UpdateTimerEnd = 0.5f;

    /// <summary>Test switch: every bot stands still and never attacks.</summary>
    public bool Testing;

    /// <summary>Fighter bound: the match creates one fewer fighters and half as many pickups of each kind.</summary>
    public int PlayersInGame = 10;

    /// <summary>"Best Killer" or "Battle Royal".</summary>
    public string BattleMode = "";

    /// <summary>Seconds left in a "Best Killer" match.</summary>
    public float BattleTimer;

    /// <summary>Spawn volumes: each collider's bounding box is an area where fighters and pickups may appear.</summary>
    public GameObject[] RandomPositions = [];

    /// <summary>Parent of the sword pickups.</summary>
    public Transform? Swords;

    /// <summary>Parent of the bow pickups.</summary>
    public Transform? Bows;

    /// <summary>Parent of the mace pickups.</summary>
    public Transform? Maces;

    /// <summary>Parent of the dropped gun pickups.</summary>
    public Transform? Guns;

    /// <summary>Parent of every fighter.</summary>
    public Transform? Players;

    /// <summary>Background music of the match.</summary>
    public AudioSource? BackGroundSound;

    /// <summary>Button click, played by the HUD.</summary>
    public AudioSource? ClickSound;

    /// <summary>Environment proxies: each one's visibility decides whether its decoration block is shown.</summary>
    public Renderer[] EnvRendrer = [];

    /// <summary>The bot-name source on the same object.</summary>
    public NameGenerator? nameGenerator;

    /// <summary>The scene's toast.</summary>
    public Notices? notices;

    /// <summary>A random spawn point: inside one spawn volume's x/z extent, 0.5 above the volume's own height.</summary>
    public Vector3 RandomPosition()
    {
        if (RandomPositions.Length == 0)
        {
            Engine.Log.Warn("GameController: no spawn volumes; spawning at the controller.");
            return Transform.Position;
        }
        var volume = RandomPositions[Engine.Random.Range(0, RandomPositions.Length - 1)];
        var bounds = volume.GetComponent<Collider>()?.Bounds ?? new Bounds(volume.Transform.Position, Vector3.Zero);
        var x = Engine.Random.Range(bounds.Min.X, bounds.Max.X);
        var z = Engine.Random.Range(bounds.Min.Z, bounds.Max.Z);
        return new Vector3(x, volume.Transform.Position.Y + 0.5f, z);
    }

    /// <summary>The field of a record string (the profile's shared record lookup).</summary>
    public string bring(string data, string index) => RecordField.Read(data, index);

    /// <summary>Applies the sound and graphics preferences and copies the battle mode.</summary>
    public void AwakeSettings()
    {
        var prefs = Engine.Prefs;
        BattleMode = ProfileKeys.BattleMode.Get(prefs);
        StoredSettings.Apply(Engine, BackGroundSound);
    }

    /// <summary>Creates the pickups and every fighter at random spawn points.</summary>
    public void InstantiateContents()
    {
        if (PlayersInGame < 2)
            return;
        var perKind = PlayersInGame / 2;
        for (var i = 0; i < perKind; i++)
        {
            SpawnPickup("Game/Objects/_Sword", "_Sword", Swords);
            SpawnPickup("Game/Objects/_Bow", "_Bow", Bows);
            SpawnPickup("Game/Objects/_Mace", "_Mace", Maces);
        }
        var template = Engine.Assets.Load<Template>(FighterTemplate);
        if (template is null)
            return;
        for (var j = 1; j <= PlayersInGame - 1; j++)
            SpawnFighter(template, j);
    }

    /// <summary>Shows each environment block exactly while its proxy is on screen.</summary>
    public void FastUpdate()
    {
        foreach (var proxy in EnvRendrer)
        {
            if (!proxy.Exists())
                continue;
            var content = proxy.GetComponent<GetContent>()?.Content;
            if (content.Exists())
                content!.SetActive(proxy.IsVisible);
        }
    }

    /// <summary>Counts down a "Best Killer" match, resting at exactly 0.</summary>
    public void BattleSync()
    {
        if (BattleMode != "Best Killer")
            return;
        if (BattleTimer > 0f)
            BattleTimer -= Engine.Time.DeltaTime;
        else
            BattleTimer = 0f;
    }

    /// <summary>Stops every fighter and removes their effects in flight.</summary>
    public void FreezePlayers()
    {
        PlayersFrozen = true;
        foreach (var go in Engine.FindAllWithTag("Player"))
            if (go.GetComponent<Player>() is { } player)
                Freeze(player);
    }

    /// <summary>True once the match has frozen its fighters; a fighter that rises afterwards is frozen too.</summary>
    internal bool PlayersFrozen { get; private set; }

    /// <summary>Stops one fighter as the match end does: no walking, animation, collisions or skills, and no effects in flight.</summary>
    internal void Freeze(Player player)
    {
        var go = player.GameObject;
        Disable(go.GetComponent<Move>());
        Disable(go.GetComponent<Animator>());
        if (go.GetComponent<CharacterMover>() is { } mover)
            mover.DetectCollisions = false;
        Disable(go.GetComponent<Attack>());
        if (player.PlayerMode == "Bot")
            Disable(go.GetComponent<NavAgent>());
        if (go.GetComponent<Attack>() is { } attack)
            foreach (var effect in attack.AttackObjects)
                Engine.Destroy(effect);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        nameGenerator = GetComponent<NameGenerator>();
        AwakeSettings();
    }

    /// <inheritdoc />
    protected override void Start() => InstantiateContents();

    /// <inheritdoc />
    protected override void Update()
    {
        if (Throttle.Tick(ref UpdateTimer, UpdateTimerEnd, Engine.Time.DeltaTime))
            FastUpdate();
        BattleSync();
    }

    private static void Disable(Behaviour? behaviour)
    {
        if (behaviour is not null)
            behaviour.Enabled = false;
    }

    private void SpawnPickup(string path, string name, Transform? parent)
    {
        var template = Engine.Assets.Load<Template>(path);
        if (template is null)
            return;
        var pickup = SpawnAt(template, parent);
        pickup.Name = name;
    }

    private void SpawnFighter(Template template, int j)
    {
        var fighter = SpawnAt(template, Players);
        var player = fighter.GetComponent<Player>();
        if (player is null)
        {
            Engine.Log.Error($"GameController: \"{FighterTemplate}\" has no Player.");
            Engine.Destroy(fighter);
            return;
        }
        player.PlayerMode = j == 1 ? "Player" : "Bot";
        player.InstantiateID = j;
        player.PlayMode = ProfileKeys.PlayMode.Get(Engine.Prefs);
        fighter.Tag = "Player";
        player.GC = this;
        player.Set();

        Transform? camera = null;
        foreach (var t in fighter.Transform.Walk())
        {
            if (t.GameObject.Name.Contains("Camera", StringComparison.Ordinal))
            {
                camera = t;
                break;
            }
        }
        if (camera is null)
            return;
        if (j == 1)
        {
            if (Engine.FindWithTag("UI")?.GetComponent<Canvas>() is { } canvas)
            {
                canvas.WorldCamera = camera.GameObject;
                canvas.PlaneDistance = 1f;
            }
        }
        else
        {
            // Off at once: destruction waits for the end of the frame, and a bot's camera must never draw.
            camera.GameObject.SetActive(false);
            Engine.Destroy(camera.GameObject);
        }
    }

    // A copy at a random spawn point with the template's rotation, under a parent, with the template's scale.
    private GameObject SpawnAt(Template template, Transform? parent)
    {
        var copy = template.Build();
        var scale = copy.Transform.LocalScale;
        copy.Transform.LocalPosition = RandomPosition();
        Engine.Spawn(copy);
        copy.Transform.SetParent(parent, keepWorld: true);
        copy.Transform.LocalScale = scale;
        return copy;
    }
}
