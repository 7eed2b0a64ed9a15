using System.Globalization;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// One goal row of the achievements window: it turns claimable when the lifetime counter of its type
/// reaches the target, and its claim pays the record's own gold once. It only moves on while its tab is
/// shown, since a hidden row is not updated.
/// </summary>
public sealed class Achievements : Behaviour
{
    /// <summary>Accumulator of the refresh throttle; starting at the period refreshes in the first frame.</summary>
    public float UpdateTimer = 0.3f;

    /// <summary>Refresh period, seconds.</summary>
    public float UpdateTimerEnd = 0.3f;

    /// <summary>The row's profile key: <see cref="Type"/> followed by <see cref="Target"/>.</summary>
    public string ID = "";

    /// <summary>"Kill" or "Victory".</summary>
    public string Type = "Kill";

    /// <summary>The last state read from the record.</summary>
    public string State = "";

    /// <summary>The last record text read.</summary>
    public string Data = "";

    /// <summary>The reward, from the record's "Gold:" field.</summary>
    public int Gold;

    /// <summary>The goal.</summary>
    public int Target;

    /// <summary>A record has been read at least once.</summary>
    public bool IsDone;

    /// <summary>The claim button.</summary>
    public GameObject? ReceiptButton;

    /// <summary>The mark shown once the gold is claimed.</summary>
    public GameObject? CompleteObj;

    /// <summary>The row's title.</summary>
    public Text? TitleText;

    /// <summary>The row's reward.</summary>
    public Text? GoldText;

    /// <summary>The lobby controller.</summary>
    public OutGameController? GC;

    /// <summary>The shared record-field lookup.</summary>
    public static string bring(string data, string index) => RecordField.Read(data, index);

    /// <inheritdoc />
    protected override void Awake() =>
        GC = Engine.FindWithTag("GameController")?.GetComponent<OutGameController>();

    /// <inheritdoc />
    protected override void Start()
    {
        ID = Type + Target.ToString(CultureInfo.InvariantCulture);
        Data = Read();
        Gold = RecordField.ParseInt(bring(Data, RecordFields.Gold));
        if (GoldText is not null)
            GoldText.Value = Gold.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Throttle.Tick(ref UpdateTimer, UpdateTimerEnd, Engine.Time.DeltaTime))
            Refresh();
    }

    /// <summary>The claim button: pays the reward into "Gold" and "Golds" once.</summary>
    public void Receipt()
    {
        if (State != "Available")
            return;
        GC?.ClickSound?.Play();
        var prefs = Engine.Prefs;
        ProfileKeys.Gold.Add(prefs, Gold);
        Write("Complete");
        ProfileKeys.Golds.Add(prefs, Gold);
        // The record says "Complete" now: a second press before the next refresh pays nothing.
        State = "Complete";
        GC?.CoinsSound?.Play();
        GC?.Interface?.Set();
    }

    private void Refresh()
    {
        var target = Target.ToString(CultureInfo.InvariantCulture);
        var (english, arabic) = Type == "Victory" ? ("Victory ", "فوز ") : ("Kill ", "قتل ");
        if (TitleText is not null && Language.TryPick(Engine.Prefs, english + target, arabic + target, out var title))
            TitleText.Value = title;

        Data = Read();
        if (Data.Length > 0)
        {
            State = bring(Data, RecordFields.State);
            IsDone = true;
        }
        else if (!IsDone)
        {
            return;
        }

        switch (State)
        {
            case "Complete":
                CompleteObj?.SetActive(true);
                ReceiptButton?.SetActive(false);
                break;
            case "Available":
                CompleteObj?.SetActive(false);
                ReceiptButton?.SetActive(true);
                break;
            case "Not Yet":
                var counter = Type == "Victory" ? ProfileKeys.Victory : ProfileKeys.Kill;
                if (counter.Get(Engine.Prefs) >= Target)
                    Write("Available");
                break;
        }
    }

    // A row whose key is no record of the profile reads as missing and never pays.
    private string Read() => ProfileKeys.Find(ID) is RecordKey key ? key.Get(Engine.Prefs).Text : "";

    private void Write(string state)
    {
        if (ProfileKeys.Find(ID) is RecordKey key)
            key.Set(Engine.Prefs, RecordString.Of(RecordString.CommaBlank, (RecordFields.State, state), (RecordFields.Gold, Gold.ToString(CultureInfo.InvariantCulture))));
    }
}
