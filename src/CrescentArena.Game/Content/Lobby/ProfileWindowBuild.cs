using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>The profile window: avatar, name and rank badge, the four counters, and level and rank progress.</summary>
public static class ProfileWindowBuild
{
    public static GameObject Build(GameObject canvas, Windows windows, OutGameController gc)
    {
        var window = UiBuild.Window(canvas, "PlayerInfo", ProfileEnglish, ProfileArabic, new Vector2(820, 540));
        var info = window.AddComponent<PlayerInfo>();
        info.GC = gc;

        var avatarFrame = UiBuild.Node("AvatarFrame", window, UiAnchor.TopLeft, new Vector2(40, 96), new Vector2(110, 110));
        var frame = avatarFrame.AddComponent<Image>();
        frame.Shape = ImageShape.Circle;
        frame.Color = Palette.Button;
        frame.BorderColor = Palette.Gold;
        frame.BorderWidth = 3f;
        frame.RaycastTarget = false;
        info.Avatar = LobbyUi.Picture(avatarFrame, "Avatar", UiAnchor.Center, Vector2.Zero, new Vector2(100, 100));
        info.Username = UiBuild.Text(window, "Username", "", UiAnchor.TopLeft, new Vector2(168, 104), new Vector2(380, 44), TextScale.Title, TextAlign.Start, bold: true);
        info.Rank = LobbyUi.Picture(window, "Rank", UiAnchor.TopRight, new Vector2(-40, 90), new Vector2(130, 130));

        info.Victory = LobbyUi.Stat(window, "VictoryStat", VictoryEnglish, VictoryArabic, UiAnchor.TopLeft, new Vector2(168, 150));
        info.Kill = LobbyUi.Stat(window, "KillStat", KillEnglish, KillArabic, UiAnchor.TopLeft, new Vector2(328, 150));
        info.Lose = LobbyUi.Stat(window, "LoseStat", LoseEnglish, LoseArabic, UiAnchor.TopLeft, new Vector2(488, 150));
        info.PowerPoints = LobbyUi.Stat(window, "PowerStat", PowerPointsEnglish, PowerPointsArabic, UiAnchor.TopLeft, new Vector2(40, 240));
        info.PowerPoints.Color = LobbyUi.Energy;

        // Level: current number, bar, next number, with the experience under the bar.
        UiBuild.Label(window, "ExpCaption", ExperienceEnglish, ExperienceArabic, UiAnchor.TopLeft, new Vector2(210, 246), new Vector2(300, 26), TextScale.Small, TextAlign.Start)
            .Color = Palette.MutedText;
        info.CurrentLevel = UiBuild.Text(window, "CurrentLevel", "", UiAnchor.TopLeft, new Vector2(200, 276), new Vector2(70, 36), TextScale.Title, bold: true);
        info.EXPFill = LobbyUi.Bar(window, "EXPBar", UiAnchor.TopLeft, new Vector2(280, 286), new Vector2(420, 18), LobbyUi.BarFill);
        info.NextLevel = UiBuild.Text(window, "NextLevel", "", UiAnchor.TopLeft, new Vector2(710, 276), new Vector2(70, 36), TextScale.Title, bold: true);
        info.CurrentLevel.Color = info.NextLevel.Color = Palette.Gold;
        info.ExpValue = UiBuild.Text(window, "ExpValue", "", UiAnchor.TopLeft, new Vector2(280, 310), new Vector2(420, 28), TextScale.Small);
        info.ExpValue.Direction = TextDirection.LeftToRight;

        // Rank: current badge, bar, next badge, with the rank points under the bar.
        UiBuild.Label(window, "RankCaption", RankPointsEnglish, RankPointsArabic, UiAnchor.TopLeft, new Vector2(210, 350), new Vector2(300, 26), TextScale.Small, TextAlign.Start)
            .Color = Palette.MutedText;
        info.CurrentRank = LobbyUi.Picture(window, "CurrentRank", UiAnchor.TopLeft, new Vector2(204, 372), new Vector2(64, 64));
        info.RankFill = LobbyUi.Bar(window, "RankBar", UiAnchor.TopLeft, new Vector2(280, 396), new Vector2(420, 18), LobbyUi.RankFill);
        info.NextRank = LobbyUi.Picture(window, "NextRank", UiAnchor.TopLeft, new Vector2(712, 372), new Vector2(64, 64));
        info.RankValue = UiBuild.Text(window, "RankValue", "", UiAnchor.TopLeft, new Vector2(280, 420), new Vector2(420, 28), TextScale.Small);
        info.RankValue.Direction = TextDirection.LeftToRight;

        LobbyUi.CloseButton(window, new Vector2(220, 60), windows.Interface);
        return window;
    }
}
