using CrescentArena.Game.Profile;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>The match: creates pickups and fighters, owns the match-wide values and the spawn points.</summary>
public sealed class GameController : Behaviour
{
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
}
