using System.Globalization;
using CrescentArena.Game.Ads;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Hud;

/// <summary>The match-end half of the interface: when the match ends for the user, the placing, the rewards and the game-over window.</summary>
public sealed partial class PlayerUI
{
    private readonly List<Player?> _fighters = [];
    private bool _over;
    private bool _left;

    /// <summary>The game-over window.</summary>
    public GameObject? GameOverWindow;

    public Text? GM_Username;

    /// <summary>The placing badge.</summary>
    public Image? GM_Rank;

    /// <summary>The gold reward.</summary>
    public Text? GM_Reward;

    /// <summary>The placing number.</summary>
    public Text? GM_RankText;

    /// <summary>The change of the victory counter.</summary>
    public Text? GM_Victory;

    public Text? GM_Kills;

    public Text? GM_EXP;

    /// <summary>Rank points shown (never stored).</summary>
    public Text? GM_RankEXP;

    /// <summary>The user's placing, 1 = best.</summary>
    public int rank;

    /// <summary>Activated on a placing of 1–3; its sound plays on activation.</summary>
    public GameObject? WinSound;

    /// <summary>Activated on a placing of 4 or worse.</summary>
    public GameObject? LossSound;

    /// <summary>The panel of the "Best Killer" countdown.</summary>
    public GameObject? BattleTimerUI;

    /// <summary>The countdown as minutes:seconds.</summary>
    public Text? BattleTimer;

    /// <summary>The panel of the time played (<see cref="TimerUI"/>), shown in place of the countdown in "Battle Royal".</summary>
    public GameObject? MatchTimeUI;

    /// <summary>The countdown has already ended the match.</summary>
    public bool BattleEnded;

    /// <summary>Every fighter in the scene, collected each frame.</summary>
    public List<GameObject> players = [];

    /// <summary>What the end of the match paid; null while the match runs.</summary>
    public MatchResult? Result { get; private set; }

    /// <summary>Checks every frame whether the match has ended for the user; keeps the clock and the respawn count.</summary>
    public void GameManager()
    {
        Engine.FindAllWithTag("Player", players);
        _fighters.Clear();
        foreach (var go in players)
            _fighters.Add(go.GetComponent<Player>());
        UserInterface();
        if (GC is null)
            return;

        if (GC.BattleMode == "Battle Royal")
        {
            if (ctrl!.PlayMode == "Solo" && AliveCounter == 1 && !ctrl.IsDead && !ctrl.GameEnd)
            {
                ctrl.GameEnd = true;
                GameOver();
            }
            if (ctrl.PlayMode == "Team" && !ctrl.IsDead && !ctrl.GameEnd && OnlyUserSideLeft())
            {
                ctrl.GameEnd = true;
                GameOver();
            }
        }
        if (GC.BattleMode == "Best Killer")
        {
            if (BattleTimer is not null && _clock.Changed((int)MathF.Floor(MathF.Max(0f, GC.BattleTimer)), Engine.Prefs))
                BattleTimer.Value = BattleClock.Text(GC.BattleTimer);
            if (RaiseBool)
            {
                RaiseTimer += Engine.Time.DeltaTime;
                if (RaiseText is not null && _raise.Changed((int)RaiseTimer, Engine.Prefs))
                    RaiseText.Value = Number((int)RaiseTimer);
            }
            if (GC.BattleTimer == 0f && !BattleEnded)
            {
                BattleEnded = true;
                GameOver();
            }
        }
    }

    /// <summary>
    /// Ends the match for the user once: freezes a "Best Killer" match, places the user, pays the
    /// counters, gold and experience into the profile, and shows the game-over window. Later calls (a
    /// user who dies after the time-out reaches it through the death sequence as well) do nothing.
    /// </summary>
    public void GameOver()
    {
        if (_over || ctrl is null)
            return;
        _over = true;
        var battleMode = GC?.BattleMode ?? "";
        if (battleMode == "Best Killer")
            GC!.FreezePlayers();
        var prefs = Engine.Prefs;
        SetText(GM_Username, ProfileKeys.Username.Get(prefs));

        var kills = ctrl.Kills;
        rank = MatchPlacing.Of(battleMode, ctrl.PlayMode, ctrl.IsDead, kills, players.Count(go => go.Exists()), OtherKills());
        ShowBadge();
        SetText(GM_RankText, Number(rank));

        var victory = MatchRewards.IsVictory(ctrl.PlayMode, rank);
        SetText(GM_Victory, victory ? "+1" : "+0");
        if (victory)
            ProfileKeys.Victory.Add(prefs, 1);
        SetText(GM_Kills, "+" + Number(kills));
        ProfileKeys.Kill.Add(prefs, kills);
        if (rank >= 4)
        {
            ProfileKeys.Lose.Add(prefs, 1);
            LossSound?.SetActive(true);
        }
        else
        {
            WinSound?.SetActive(true);
        }

        var gold = kills * Engine.Random.Range(50, 99) + MatchRewards.GoldBonus(rank);
        ProfileKeys.Gold.Add(prefs, gold);
        if (GM_Reward is not null && Language.TryPick(prefs, Number(gold) + " : Reward", "المكافأة : " + Number(gold), out var rewardText))
            GM_Reward.Value = rewardText;
        var exp = kills * Engine.Random.Range(100, 199) + MatchRewards.ExpBonus(rank);
        ProfileKeys.EXP.Add(prefs, exp);
        SetText(GM_EXP, "+" + Number(exp));
        SetText(GM_RankEXP, "+" + Number(kills + MatchRewards.RankPointBonus(rank)));
        Result = new MatchResult(rank, kills, gold, exp);

        PlayerUIWindow?.SetActive(false);
        OutGameUI?.SetActive(false);
        GameOverWindow?.SetActive(true);
    }

    /// <summary>Leaves the match for the lobby, through the interstitial ad when one has loaded.</summary>
    public void Continue()
    {
        // Leaving ends the match without a result: nothing is paid after this.
        _over = true;
        if (Engine.Find("GameController")?.GetComponent<InterstitialAds>() is { } ads)
        {
            ads.Work = true;
            ads.ShowAd();
            return;
        }
        // A match without its ad controller goes straight to the lobby, once.
        if (_left)
            return;
        _left = true;
        LeaveMatch.ToLobby(GC is not null ? GC : this);
    }

    // Side "1" wins once every fighter still in the scene belongs to it.
    private bool OnlyUserSideLeft()
    {
        if (_fighters.Count == 0)
            return false;
        foreach (var fighter in _fighters)
            if (fighter is not { TeamID: "1" })
                return false;
        return true;
    }

    private IEnumerable<int> OtherKills()
    {
        foreach (var fighter in _fighters)
            if (fighter.Exists() && !ctrl!.Is(fighter))
                yield return fighter!.Kills;
    }

    // Badges 1–3 at their own size; every other placing gets badge 4, half as large again.
    private void ShowBadge()
    {
        if (GM_Rank is null)
            return;
        var podium = rank is >= 1 and <= 3;
        HudSprite.Show(GM_Rank, Engine.Assets, "System/UI/PlayRanks/" + (podium ? Number(rank) : "4"));
        if (GM_Rank.GetComponent<RectTransform>() is not { } rect)
            return;
        GM_Rank.SetNativeSize();
        rect.Scale = podium ? 1f : 1.5f;
    }
}
