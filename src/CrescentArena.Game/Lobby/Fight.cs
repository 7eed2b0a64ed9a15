using CrescentArena.Game.Profile;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Lobby.Interface;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// The play button: a pretend opponent search that counts the seconds searched, then spends a
/// power point and opens the match scene named by "Arena". A second press cancels the search.
/// </summary>
public sealed class Fight : Behaviour
{
    /// <summary>Seconds since the button picture was last refreshed; full at first so the first frame refreshes.</summary>
    public float UpdateTimer = 1f;

    /// <summary>"Search" while a search runs, "null" otherwise.</summary>
    public string Mode = "null";

    /// <summary>The seconds searched.</summary>
    public Text? TimerText;

    /// <summary>The play button's picture.</summary>
    public Image? _Button;

    /// <summary>A search runs.</summary>
    public bool Searching;

    /// <summary>Seconds searched so far.</summary>
    public float SearchTimer;

    /// <summary>Length of this search, seconds.</summary>
    public float SearchTimerLimit;

    /// <summary>The lobby controller.</summary>
    public OutGameController? GC;

    /// <summary>The team search, which must not run at the same time.</summary>
    public Team? team;

    /// <inheritdoc />
    protected override void Awake() => Mode = "null";

    /// <inheritdoc />
    protected override void Update()
    {
        if (Searching)
        {
            SearchTimer += Engine.Time.DeltaTime;
            SetText(TimerText, Number((int)SearchTimer));
            if (SearchTimer >= SearchTimerLimit)
            {
                GO();
                GC?.windows?.Interface();
                Searching = false;
            }
        }
        UpdateTimer += Engine.Time.DeltaTime;
        if (UpdateTimer >= 1f)
        {
            ShowButtonPicture();
            UpdateTimer = 0f;
        }
    }

    /// <summary>Starts a search, or cancels the one running.</summary>
    public void Button()
    {
        GC?.ClickSound?.Play();
        if (ProfileKeys.PowerPoints.Get(Engine.Prefs) <= 0)
        {
            GC?.Notice("there are not enough power points , Sorry", "عفوا , لا يوجد ما يكفي من نقاط الطاقة");
        }
        else if (Mode != "Search")
        {
            if (team is { Searching: true })
            {
                GC?.Notice("Wait for the team search to end", "انتظر حتى ينتهي البحث عن فريق");
                return;
            }
            Searching = true;
            SearchTimer = 0f;
            SearchTimerLimit = Engine.Random.Range(1, 9);
            SetText(TimerText, Number(0));
            GC?.windows?.Fight();
            Mode = "Search";
        }
        else
        {
            Rest();
            GC?.windows?.Interface();
            GC?.Notice("Canceled", "تم الإلغاء");
            Mode = "null";
        }
        ShowButtonPicture();
        GC?.PageSound?.Play();
    }

    /// <summary>Stops the search and zeroes its timers; the mode stays.</summary>
    public void Rest()
    {
        Searching = false;
        SearchTimer = 0f;
        SearchTimerLimit = 0f;
    }

    /// <summary>Leaves for the match: the lobby interface gives way to the loading screen, a power point is spent.</summary>
    public void GO()
    {
        LoadingScreen.ReplaceInterface(Engine, GC);
        ProfileKeys.PowerPoints.Add(Engine.Prefs, -1);
        Engine.Scenes.Load(ProfileKeys.Arena.Get(Engine.Prefs));
    }

    private void ShowButtonPicture()
    {
        if (_Button is null)
            return;
        var language = ProfileKeys.Language.Get(Engine.Prefs) switch
        {
            "English" => "EN",
            "Arabic" => "AR",
            _ => null,
        };
        if (language is null)
            return;
        var picture = (Mode == "Search" ? "Cancel" : "Play") + language;
        _Button.Sprite = Engine.Assets.Load<Sprite>("System/UI/PlayButton/" + picture);
    }
}
