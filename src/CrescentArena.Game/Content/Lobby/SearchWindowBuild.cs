using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>The two search windows: a title, the seconds searched counting up, and a cancel button (Escape too).</summary>
public static class SearchWindowBuild
{
    /// <summary>The match search window "Fight"; its cancel presses the fight button again.</summary>
    public static GameObject BuildMatch(GameObject canvas, Fight fight)
    {
        var window = Build(canvas, "Fight", SearchMatchEnglish, SearchMatchArabic, fight.Button, out var count);
        fight.TimerText = count;
        return window;
    }

    /// <summary>The team search window "TeamSearch".</summary>
    public static GameObject BuildTeam(GameObject canvas, Team team)
    {
        var window = Build(canvas, "TeamSearch", SearchTeamEnglish, SearchTeamArabic, team.Cancel, out var count);
        team.TimerText = count;
        return window;
    }

    private static GameObject Build(GameObject canvas, string name, string english, string arabic, Action cancel, out Text count)
    {
        var window = UiBuild.Window(canvas, name, english, arabic, new Vector2(560, 380));
        window.GetComponent<UiAnimator>()!.AddState(Windows.StartState, UiClip.Pop);
        count = LobbyUi.NumberRing(window, "Count", "0", new Vector2(0, 6), 120f, 4f);
        UiBuild.Label(window, "Seconds", SecondsEnglish, SecondsArabic, UiAnchor.Center, new Vector2(0, 86), new Vector2(400, 28), TextScale.Small)
            .Color = Palette.MutedText;
        LobbyUi.CloseButton(window, new Vector2(220, 60), cancel, CancelEnglish, CancelArabic).GameObject.Name = "CancelButton";
        return window;
    }
}
