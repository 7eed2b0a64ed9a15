using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// Shows one lobby window at a time. Every window change first closes the store through
/// <see cref="Store.Close"/>, so its preview goes and the main panel's model comes back.
/// </summary>
public sealed class Windows : Behaviour
{
    /// <summary>The animation state a search window plays as it opens.</summary>
    public const string StartState = "Start";

    /// <summary>Every lobby window, known by name.</summary>
    public GameObject[] windows = [];

    /// <summary>The kill tab of the achievements window.</summary>
    public GameObject? _AchievementsKill;

    /// <summary>The victory tab of the achievements window.</summary>
    public GameObject? _AchievementsVictory;

    /// <summary>The store is open and must close through <see cref="Store.Close"/>.</summary>
    public bool OpenStore;

    /// <summary>The lobby controller.</summary>
    public OutGameController? GC;

    /// <summary>The main panel (its two parts and the model view); lets the next promotion through.</summary>
    public void Interface()
    {
        GC?.ClickSound?.Play();
        if (GC is not null)
        {
            GC.IsBusy = false;
            GC.UpChecker = false;
        }
        foreach (var window in windows)
        {
            if (window.Name is "Interface" or "OtherInterface" or "ModelView")
                Open(window);
            else
                Close(window);
        }
        CloseStore();
    }

    /// <summary>Closes the store when it is open; the store then shows the main panel itself.</summary>
    public void CloseStore()
    {
        if (!OpenStore)
            return;
        foreach (var window in windows)
        {
            if (window.Name == "Store")
            {
                window.GetComponent<Store>()?.Close();
                return;
            }
        }
    }

    /// <summary>The profile window.</summary>
    public void PlayerInfo()
    {
        GC?.ClickSound?.Play();
        CloseStore();
        ShowOnly("PlayerInfo", busy: true)?.GetComponent<PlayerInfo>()?.Set();
        GC?.PageSound?.Play();
    }

    /// <summary>The settings window; refused while in a team.</summary>
    public void Settings()
    {
        GC?.ClickSound?.Play();
        CloseStore();
        if (RefusedInTeam())
            return;
        ShowOnly("Settings", busy: true);
        GC?.PageSound?.Play();
    }

    /// <summary>The controls page of the settings.</summary>
    public void Controls()
    {
        GC?.ClickSound?.Play();
        ShowOnly("Controls", busy: true);
        GC?.PageSound?.Play();
    }

    /// <summary>The achievements window at its kill tab; refused while in a team.</summary>
    public void Achievements()
    {
        GC?.ClickSound?.Play();
        CloseStore();
        if (RefusedInTeam())
            return;
        ShowOnly("Achievements", busy: true);
        GC?.PageSound?.Play();
        AchievementsKill();
    }

    /// <summary>The kill tab.</summary>
    public void AchievementsKill() => Tab(_AchievementsKill, _AchievementsVictory);

    /// <summary>The victory tab.</summary>
    public void AchievementsVictory() => Tab(_AchievementsVictory, _AchievementsKill);

    private void Tab(GameObject? shown, GameObject? hidden)
    {
        GC?.ClickSound?.Play();
        GC?.PageSound?.Play();
        shown?.SetActive(true);
        hidden?.SetActive(false);
    }

    /// <summary>The store, at its first costume; refused while in a team.</summary>
    public void StoreCostume()
    {
        OpenStore = true;
        GC?.ClickSound?.Play();
        if (RefusedInTeam())
            return;
        ShowOnly("Store", busy: false)?.GetComponent<Store>()?.Costume();
    }

    /// <summary>The team search window; it leaves the store as it is.</summary>
    public void TeamSearch()
    {
        GC?.ClickSound?.Play();
        ShowOnly("TeamSearch", busy: true)?.GetComponent<UiAnimator>()?.Play(StartState);
    }

    /// <summary>The match search window.</summary>
    public void Fight()
    {
        GC?.ClickSound?.Play();
        CloseStore();
        ShowOnly("Fight", busy: true)?.GetComponent<UiAnimator>()?.Play(StartState);
    }

    /// <summary>The level-up reward window.</summary>
    public void LevelUP() => Promotion("LevelUP");

    /// <summary>The rank-up reward window.</summary>
    public void RankUP() => Promotion("RankUP");

    private void Promotion(string name)
    {
        GC?.ClickSound?.Play();
        CloseStore();
        ShowOnly(name, busy: true);
    }

    // The store, the settings and the achievements stay shut while a team is formed.
    private bool RefusedInTeam()
    {
        if (ProfileKeys.PlayMode.Get(Engine.Prefs) != "Team")
            return false;
        GC?.Notice("Get out of the team first", "اخرج من الفريق أولًا");
        return true;
    }

    private GameObject? ShowOnly(string name, bool busy)
    {
        if (GC is not null)
            GC.IsBusy = busy;
        GameObject? shown = null;
        foreach (var window in windows)
        {
            if (window.Name == name)
            {
                Open(window);
                shown = window;
            }
            else
            {
                Close(window);
            }
        }
        return shown;
    }

    private static void Open(GameObject window)
    {
        var animator = window.GetComponent<UiAnimator>();
        if (!window.ActiveSelf)
            window.SetActive(true);
        else if (animator is { IsClosing: true })
            animator.Play(UiAnimator.ShowState);
    }

    private static void Close(GameObject window)
    {
        if (!window.ActiveSelf)
            return;
        if (window.GetComponent<UiAnimator>() is { } animator && animator.IsActiveAndEnabled)
            animator.Play(UiAnimator.HideState);
        else
            window.SetActive(false);
    }
}
