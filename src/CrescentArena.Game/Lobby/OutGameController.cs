using System.Globalization;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// The lobby's hub: applies the stored settings, owns the level and rank tables, grants one
/// level-up or rank-up at a time with its reward and window, and holds the shared sounds, the toast
/// and the window switcher that every lobby component uses.
/// </summary>
public sealed class OutGameController : Behaviour
{
    /// <summary>The top level.</summary>
    public const int MaxLevel = 55;

    /// <summary>The top rank: promotion ends here.</summary>
    public const int MaxRank = 9;

    /// <summary>Cumulative experience at which each level is left.</summary>
    public int[] Levels = new int[MaxLevel + 1];

    /// <summary>Rank points ("Kill" + 5 × "Victory") at which each rank is left.</summary>
    public int[] Ranks = new int[MaxRank + 1];

    /// <summary>A window other than the main panel or the store is open.</summary>
    public bool IsBusy;

    /// <summary>A promotion waits for its window to be dismissed; no other is granted meanwhile.</summary>
    public bool UpChecker;

    /// <summary>Lobby music.</summary>
    public AudioSource? BackGroundSound;

    /// <summary>Button click.</summary>
    public AudioSource? ClickSound;

    /// <summary>Window change.</summary>
    public AudioSource? PageSound;

    /// <summary>Refusal.</summary>
    public AudioSource? ErrorSound;

    /// <summary>Coins paid or spent; it plays on to its end after a scene change.</summary>
    public AudioSource? CoinsSound;

    /// <summary>The reward shown in the "LevelUP" window.</summary>
    public Text? UpLevelRewardText;

    /// <summary>The reward shown in the "RankUP" window.</summary>
    public Text? UpRankRewardText;

    /// <summary>The rank badges of the "RankUP" window, each named with its rank.</summary>
    public GameObject[] UpRankRanks = [];

    /// <summary>The lobby toast.</summary>
    public Notices? notices;

    /// <summary>The window switcher.</summary>
    public Windows? windows;

    /// <summary>The main panel.</summary>
    public Interface? Interface;

    /// <summary>The shared record-field lookup.</summary>
    public static string bring(string data, string index) => RecordField.Read(data, index);

    /// <inheritdoc />
    protected override void Awake()
    {
        CoinsSound = CoinSound.Shared(Engine);
        ApplySettings();
        ClampProgress();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var prefs = Engine.Prefs;
        var level = prefs.GetInt("Level");
        if (level < MaxLevel && prefs.GetInt("EXP") >= Levels[level] && !UpChecker)
        {
            LevelUp(level + 1);
            return;
        }
        var rank = prefs.GetInt("Rank");
        if (rank >= MaxRank || UpChecker)
            return;
        if (prefs.GetInt("Kill") + (5 * prefs.GetInt("Victory")) >= Ranks[rank])
            RankUp(rank + 1);
    }

    /// <summary>The tables, built in code each time the lobby opens.</summary>
    public void BuildTables()
    {
        Levels = new int[MaxLevel + 1];
        for (var k = 1; k <= MaxLevel; k++)
            Levels[k] = (2000 * k) - 1000;
        Ranks = new int[MaxRank + 1];
        Ranks[1] = 20;
        for (var k = 2; k <= MaxRank; k++)
            Ranks[k] = 50 * k;
    }

    /// <summary>Shows a toast in the player's language; for another language the last text shows again.</summary>
    public void Notice(string english, string arabic)
    {
        if (notices is null)
            return;
        if (Language.TryPick(Engine.Prefs, english, arabic, out var text))
            notices.msg = text;
        notices.path = "Notice";
        notices.Notice();
    }

    private void ApplySettings()
    {
        var prefs = Engine.Prefs;
        // Every visit starts without a team; the team is formed again in the lobby.
        prefs.SetString("PlayMode", "Solo");
        Engine.Audio.MasterVolume = prefs.GetFloat("Volume");
        if (prefs.GetString("BackgroundMusic") == "On")
            BackGroundSound?.Play();
        var quality = prefs.GetInt("GraphicQuality");
        if (quality is >= 0 and <= 2)
            Engine.Quality.SetLevel(quality);
        BuildTables();
    }

    // A hand-edited profile may hold a level or rank outside the tables: bring it back inside.
    private void ClampProgress()
    {
        Clamp("Level", MaxLevel);
        Clamp("Rank", MaxRank);
    }

    private void Clamp(string key, int max)
    {
        var stored = Engine.Prefs.GetInt(key);
        var kept = Math.Clamp(stored, 1, max);
        if (kept == stored)
            return;
        Engine.Log.Info($"Profile \"{key}\" was {stored}, outside 1 to {max}; set to {kept}.");
        Engine.Prefs.SetInt(key, kept);
    }

    private void LevelUp(int level)
    {
        UpChecker = true;
        Engine.Prefs.SetInt("Level", level);
        var reward = level * 1000;
        Pay(UpLevelRewardText, reward);
        Interface?.Set();
        windows?.LevelUP();
    }

    private void RankUp(int rank)
    {
        UpChecker = true;
        Engine.Prefs.SetInt("Rank", rank);
        Pay(UpRankRewardText, rank * 10000);
        var name = rank.ToString(CultureInfo.InvariantCulture);
        foreach (var badge in UpRankRanks)
            badge.SetActive(badge.Name == name);
        Interface?.Set();
        windows?.RankUP();
    }

    private void Pay(Text? rewardText, int reward)
    {
        if (rewardText is not null)
            rewardText.Value = reward.ToString(CultureInfo.InvariantCulture);
        Engine.Prefs.SetInt("Gold", Engine.Prefs.GetInt("Gold") + reward);
        CoinsSound?.Play();
    }
}
