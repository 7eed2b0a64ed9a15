using System.Numerics;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Lobby.Interface;

namespace CrescentArena.Game.Lobby;

/// <summary>The profile window: the counters, the power points, and level and rank progress with their badges.</summary>
public sealed class PlayerInfo : Behaviour
{
    /// <summary>Asset path of a rank badge.</summary>
    public static string RankPath(int rank) => "System/UI/Ranks/" + Number(rank);

    /// <summary>Avatar.</summary>
    public Image? Avatar;

    /// <summary>Badge of the current rank.</summary>
    public Image? CurrentRank;

    /// <summary>Badge of the next rank.</summary>
    public Image? NextRank;

    /// <summary>Large badge of the current rank.</summary>
    public Image? Rank;

    /// <summary>The user's name.</summary>
    public Text? Username;

    /// <summary>The current level.</summary>
    public Text? CurrentLevel;

    /// <summary>The next level.</summary>
    public Text? NextLevel;

    /// <summary>Experience progress.</summary>
    public Text? ExpValue;

    /// <summary>Rank-point progress.</summary>
    public Text? RankValue;

    /// <summary>The power points.</summary>
    public Text? PowerPoints;

    /// <summary>Victories.</summary>
    public Text? Victory;

    /// <summary>Kills.</summary>
    public Text? Kill;

    /// <summary>Lost matches.</summary>
    public Text? Lose;

    /// <summary>Experience bar fill (local x scale).</summary>
    public GameObject? EXPFill;

    /// <summary>Rank bar fill (local x scale).</summary>
    public GameObject? RankFill;

    /// <summary>The lobby controller.</summary>
    public OutGameController? GC;

    /// <summary>Fills the window from the profile.</summary>
    public void Set()
    {
        if (GC is null)
            return;
        var prefs = Engine.Prefs;
        ShowAvatar(Engine, Avatar, ProfileKeys.Costume.Get(prefs));
        SetText(Username, ProfileKeys.Username.Get(prefs));
        SetText(Victory, Number(ProfileKeys.Victory.Get(prefs)));
        SetText(Kill, Number(ProfileKeys.Kill.Get(prefs)));
        SetText(Lose, Number(ProfileKeys.Lose.Get(prefs)));
        SetText(PowerPoints, Number(ProfileKeys.PowerPoints.Get(prefs)));

        var level = ProfileKeys.Level.Get(prefs);
        var exp = ProfileKeys.EXP.Get(prefs);
        if (level >= OutGameController.MaxLevel)
        {
            SetPicked(ExpValue, "Maximum level", "أقصى مستوى");
            SetText(CurrentLevel, Number(OutGameController.MaxLevel));
            SetText(NextLevel, Number(OutGameController.MaxLevel));
            Fill(EXPFill, 1f);
        }
        else
        {
            SetText(ExpValue, Number(exp) + "/" + Number(GC.Levels[level]));
            SetText(CurrentLevel, Number(level));
            SetText(NextLevel, Number(level + 1));
            Fill(EXPFill, Progress.Fraction(exp, GC.Levels[level]));
        }

        var rank = ProfileKeys.Rank.Get(prefs);
        var points = ProfileKeys.Kill.Get(prefs) + (5 * ProfileKeys.Victory.Get(prefs));
        Badge(Rank, rank);
        Badge(CurrentRank, rank);
        if (rank >= OutGameController.MaxRank)
        {
            SetPicked(RankValue, "Maximum Rank", "أقصى رتبة");
            Badge(NextRank, rank);
            Fill(RankFill, 1f);
        }
        else
        {
            SetText(RankValue, Number(points) + "/" + Number(GC.Ranks[rank]));
            Badge(NextRank, rank + 1);
            Fill(RankFill, Progress.Fraction(points, GC.Ranks[rank]));
        }
    }

    private void Badge(Image? image, int rank)
    {
        if (image is null)
            return;
        image.Sprite = Engine.Assets.Load<Sprite>(RankPath(rank));
        image.Enabled = image.Sprite is not null;
    }

    private void SetPicked(Text? text, string english, string arabic)
    {
        if (text is not null && Language.TryPick(Engine.Prefs, english, arabic, out var value))
            text.Value = value;
    }

    private static void Fill(GameObject? fill, float fraction)
    {
        if (fill is not null)
            fill.Transform.LocalScale = new Vector3(fraction, 1f, 1f);
    }
}
