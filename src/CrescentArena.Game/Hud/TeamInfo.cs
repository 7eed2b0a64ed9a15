using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Hud;

/// <summary>One slot of the team panel: follows the team-mate of its membership number and marks it when it falls.</summary>
public sealed class TeamInfo : Behaviour
{
    public const string FallenIcon = "Game/Player/UI/Icons/Die";

    /// <summary>Accumulator of the refresh, seconds.</summary>
    public float UpdateTimer = 1f;

    /// <summary>Period of the refresh, seconds.</summary>
    public float UpdateTimerEnd = 0.2f;

    /// <summary>The membership number ("0"–"3") of the mate this slot follows.</summary>
    public string TeamID = "";

    /// <summary>The mate's avatar, or the fallen mark.</summary>
    public Image? Avatar;

    public Text? Username;

    public GameObject? HPFill;

    public GameObject? MPFill;

    /// <summary>The mate is shown as fallen.</summary>
    public bool IsEnd;

    /// <summary>The mate followed; null until found.</summary>
    public Player? ctrl;

    /// <summary>The match controller.</summary>
    public GameController? GC;

    /// <inheritdoc />
    protected override void Awake() => GC = Engine.FindWithTag("GameController")?.GetComponent<GameController>();

    /// <inheritdoc />
    protected override void Update()
    {
        // A mate removed from the scene reads as absent.
        if (ctrl is not null && !ctrl.Exists())
            ctrl = null;
        if (!IsEnd && ctrl is null)
            FindMate();
        if (Throttle.Tick(ref UpdateTimer, UpdateTimerEnd, Engine.Time.DeltaTime))
            FastUpdate();
        if (GC is null || ctrl is null)
            return;
        var mode = GC.BattleMode;
        if (mode is "Battle Royal" or "Best Killer" && ctrl.IsDead && !IsEnd)
            Dead();
        if (mode == "Best Killer" && !ctrl.IsDead && IsEnd)
            IsEnd = false;
    }

    private void FindMate()
    {
        foreach (var go in Engine.FindAllWithTag("Player"))
        {
            if (go.GetComponent<Player>() is { } mate && mate.MembershipNo == TeamID)
            {
                ctrl = mate;
                UpdateTimer = 1f;
                return;
            }
        }
    }

    private void FastUpdate()
    {
        if (ctrl is null || IsEnd)
            return;
        HudSprite.Show(Avatar, Engine.Assets, "Game/Player/Models/Costumes/" + ctrl.Costume + "/Avatar");
        if (Username is not null)
            Username.Value = ctrl.Username;
        HudBar.Set(HPFill, (float)ctrl.HP / ctrl.FullHP);
        HudBar.Set(MPFill, (float)ctrl.MP / ctrl.FullMP);
    }

    private void Dead()
    {
        if (Username is not null && Language.TryPick(Engine.Prefs, "(Die) ", "(مقتول) ", out var prefix))
            Username.Value = prefix + Username.Value;
        HudSprite.Show(Avatar, Engine.Assets, FallenIcon);
        HudBar.Set(HPFill, 0f);
        HudBar.Set(MPFill, 0f);
        IsEnd = true;
    }

}
