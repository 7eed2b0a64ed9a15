using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Hud;

/// <summary>
/// Shows the game time since it was created, as minutes:seconds like the battle clock; the match
/// interface shows it where the countdown stands in a "Battle Royal", which has no countdown.
/// </summary>
public sealed class TimerUI : Behaviour
{
    /// <summary>Seconds elapsed.</summary>
    public float Timer;

    /// <summary>The text on the same object.</summary>
    public Text? text;

    private int _shownSeconds = -1;

    /// <inheritdoc />
    protected override void Awake() => text = GetComponent<Text>();

    /// <inheritdoc />
    protected override void Update()
    {
        Timer += Engine.Time.DeltaTime;
        var seconds = (int)MathF.Floor(Timer);
        if (text is null || seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        text.Value = BattleClock.Text(Timer);
    }
}
