using System.Globalization;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Lobby;

/// <summary>Shows the stored name and level on the lobby's placeholder panel.</summary>
public sealed class ProfileSummary : Behaviour
{
    /// <summary>Seconds between refreshes.</summary>
    public float UpdateTimerEnd = 0.5f;

    /// <summary>Seconds since the last refresh; starts full so the first frame shows the values.</summary>
    public float UpdateTimer = 0.5f;

    /// <summary>The name label.</summary>
    public Text? NameText;

    /// <summary>The level label.</summary>
    public Text? LevelText;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Throttle.Tick(ref UpdateTimer, UpdateTimerEnd, Engine.Time.DeltaTime))
            return;
        if (NameText is not null)
            NameText.Value = Engine.Prefs.GetString("Username");
        var level = Engine.Prefs.GetInt("Level").ToString(CultureInfo.InvariantCulture);
        if (LevelText is not null && Language.TryPick(Engine.Prefs, "Level " + level, "المستوى " + level, out var text))
            LevelText.Value = text;
    }
}
