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

    /// <summary>The new level shown in the "LevelUP" window.</summary>
    public Text? UpLevelText;

    /// <summary>The new rank shown in the "RankUP" window under its badge.</summary>
    public Text? UpRankText;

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
        var level = ProfileKeys.Level.Get(prefs);
        if (level < MaxLevel && ProfileKeys.EXP.Get(prefs) >= Levels[level] && !UpChecker)
        {
            LevelUp(level + 1);
            return;
        }
        var rank = ProfileKeys.Rank.Get(prefs);
        if (rank >= MaxRank || UpChecker)
            return;
        if (ProfileKeys.Kill.Get(prefs) + (5 * ProfileKeys.Victory.Get(prefs)) >= Ranks[rank])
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

    /// <summary>
    /// Shows a toast in the player's language. For another language the last text shows again, or
    /// the English one when <paramref name="englishForOthers"/> is set.
    /// </summary>
    public void Notice(string english, string arabic, bool englishForOthers = false)
    {
        if (notices is null)
            return;
        if (Language.TryPick(Engine.Prefs, english, arabic, out var text))
            notices.msg = text;
        else if (englishForOthers)
            notices.msg = english;
        notices.path = "Notice";
        notices.Notice();
    }

    private void ApplySettings()
    {
        var prefs = Engine.Prefs;
        // Every visit starts without a team; the team is formed again in the lobby.
        ProfileKeys.PlayMode.Set(prefs, "Solo");
        StoredSettings.Apply(Engine, BackGroundSound);
        BuildTables();
    }

    // A hand-edited profile may hold a level or rank outside the tables: bring it back inside.
    private void ClampProgress()
    {
        Clamp(ProfileKeys.Level);
        Clamp(ProfileKeys.Rank);
    }

    private void Clamp(IntKey key)
    {
        var stored = key.Get(Engine.Prefs);
        var kept = Math.Clamp(stored, key.Min, key.Max);
        if (kept == stored)
            return;
        Engine.Log.Info($"Profile \"{key.Name}\" was {stored}, outside {key.Min} to {key.Max}; set to {kept}.");
        key.Set(Engine.Prefs, kept);
    }

    private void LevelUp(int level)
    {
        UpChecker = true;
        ProfileKeys.Level.Set(Engine.Prefs, level);
        Show(UpLevelText, level);
        Pay(UpLevelRewardText, level * 1000);
        Interface?.Set();
        windows?.LevelUP();
    }

    private void RankUp(int rank)
    {
        UpChecker = true;
        ProfileKeys.Rank.Set(Engine.Prefs, rank);
        Show(UpRankText, rank);
        Pay(UpRankRewardText, rank * 10000);
        var name = rank.ToString(CultureInfo.InvariantCulture);
        foreach (var badge in UpRankRanks)
            badge.SetActive(badge.Name == name);
        Interface?.Set();
        windows?.RankUP();
    }

    private static void Show(Text? text, int value)
    {
        if (text is not null)
            text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    private void Pay(Text? rewardText, int reward)
    {
        Show(rewardText, reward);
        ProfileKeys.Gold.Add(Engine.Prefs, reward);
        CoinsSound?.Play();
    }
}
