using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// One option selector with arrows that wrap around: play mode (forms or dissolves a team), arena
/// or battle mode (stored for the match). It opens on the stored value, and the play-mode selector
/// always shows the stored "PlayMode".
/// </summary>
public sealed class SwitchSelect : Behaviour
{
    /// <summary>Seconds since the shown text was refreshed.</summary>
    public float UpdateTimer = 0.25f;

    /// <summary>Refresh period of the shown text.</summary>
    public float UpdateTimerEnd = 0.25f;

    /// <summary>Shows the current option.</summary>
    public Text? Result;

    /// <summary>The shown text comes from the language's option list.</summary>
    public bool Translation;

    /// <summary>The option values, as stored.</summary>
    public string[] Options = [];

    /// <summary>Arabic display texts, one per option.</summary>
    public string[] ArabicOptions = [];

    /// <summary>English display texts, one per option.</summary>
    public string[] EnglishOptions = [];

    /// <summary>This selector toggles team play.</summary>
    public bool _PlayerMode;

    /// <summary>This selector stores "Arena".</summary>
    public bool _Arena;

    /// <summary>This selector stores "BattleMode".</summary>
    public bool _BattleMode;

    /// <summary>Index of the current option.</summary>
    public int SelectNumber;

    /// <summary>The current option value.</summary>
    public string result = "";

    /// <summary>The lobby controller.</summary>
    public OutGameController? GC;

    /// <summary>The profile key this selector follows, or null.</summary>
    private TextKey? StoredKey => _PlayerMode ? ProfileKeys.PlayMode : _Arena ? ProfileKeys.Arena : _BattleMode ? ProfileKeys.BattleMode : null;

    /// <inheritdoc />
    protected override void Start()
    {
        GC = Engine.FindWithTag("GameController")?.GetComponent<OutGameController>();
        if (StoredKey is { } key && Options.Length > 0 && Array.IndexOf(Options, key.Get(Engine.Prefs)) < 0 && !_PlayerMode)
        {
            // A value the match cannot play (a hand-edited profile): the first option stands in.
            Engine.Log.Info($"Profile \"{key.Name}\" holds \"{key.Get(Engine.Prefs)}\", not an option; set to \"{Options[0]}\".");
            key.Set(Engine.Prefs, Options[0]);
        }
        FollowStored();
        SetResult();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Throttle.Tick(ref UpdateTimer, UpdateTimerEnd, Engine.Time.DeltaTime))
            return;
        if (_PlayerMode)
        {
            FollowStored();
            SetResult();
        }
        else if (Translation)
        {
            ShowTranslated();
        }
    }

    /// <summary>The next option, wrapping from the last to the first.</summary>
    public void Next() => Step(1);

    /// <summary>The previous option, wrapping from the first to the last.</summary>
    public void Previous() => Step(-1);

    /// <summary>Takes the option at <see cref="SelectNumber"/> and shows it.</summary>
    public void SetResult()
    {
        if (Options.Length == 0)
            return;
        result = Options[SelectNumber];
        if (!Translation)
        {
            if (Result is not null)
                Result.Value = result;
            return;
        }
        ShowTranslated();
    }

    /// <summary>Forms a team when solo, dissolves it otherwise.</summary>
    public void PlayerMode() => GC?.GetComponent<Team>()?.Button();

    /// <summary>Stores the arena the next match loads.</summary>
    public void Arena() => ProfileKeys.Arena.Set(Engine.Prefs, result);

    /// <summary>Stores the battle mode of the next match.</summary>
    public void BattleMode() => ProfileKeys.BattleMode.Set(Engine.Prefs, result);

    private void Step(int by)
    {
        GC?.ClickSound?.Play();
        if (Options.Length == 0)
            return;
        SelectNumber = (SelectNumber + by + Options.Length) % Options.Length;
        SetResult();
        if (_PlayerMode)
        {
            PlayerMode();
            // The label shows the team as it stands, not the option asked for.
            FollowStored();
            SetResult();
        }
        if (_Arena)
            Arena();
        if (_BattleMode)
            BattleMode();
    }

    private void FollowStored()
    {
        if (StoredKey is { } key && Array.IndexOf(Options, key.Get(Engine.Prefs)) is var index and >= 0)
            SelectNumber = index;
    }

    private void ShowTranslated()
    {
        if (Result is null || SelectNumber >= EnglishOptions.Length || SelectNumber >= ArabicOptions.Length)
            return;
        if (Language.TryPick(Engine.Prefs, EnglishOptions[SelectNumber], ArabicOptions[SelectNumber], out var text))
            Result.Value = text;
    }
}
