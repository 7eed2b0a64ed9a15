using System.Globalization;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Hud;

/// <summary>Shows the seconds of game time since it was created.</summary>
public sealed class TimerUI : Behaviour
{
    /// <summary>Seconds elapsed.</summary>
    public float Timer;

    /// <summary>The text on the same object.</summary>
    public Text? text;

    /// <inheritdoc />
    protected override void Awake() => text = GetComponent<Text>();

    /// <inheritdoc />
    protected override void Update()
    {
        Timer += Engine.Time.DeltaTime;
        if (text is not null)
            text.Value = Timer.ToString(CultureInfo.InvariantCulture);
    }
}
