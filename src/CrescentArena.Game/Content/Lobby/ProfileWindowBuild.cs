/*
 * Lays out the profile window and hands the texts, pictures and bars that change with the player
 * to the PlayerInfo component it adds there. Build stacks three rows in one column; Row makes each
 * at the full inner width, and ProgressColumn makes the captioned bar used for both experience and
 * rank. No player figures are read here: the code only sets the references through which
 * PlayerInfo can show them.
 */
using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>
/// The profile window, laid out from the reading start: avatar, name and the three counters beside
/// the large rank badge; the power points beside the level's progress; the rank's progress under it.
/// </summary>
public static class ProfileWindowBuild
{
    /// <summary>
    /// Shared by the body column and its rows; in the window's 820 it leaves 40 on either side.
    /// </summary>
    private const float Inner = 740f;
    /// <summary>
    /// Width set aside at the start of a progress row. The rank row fills it with an empty node, so
    /// its bar lines up with the experience bar only while the power points stat is this wide too.
    /// </summary>
    private const float Side = 150f;
    /// <summary>
    /// What a row has left after the side part and the gap of 20 set in Row: 740 - 150 - 20 = 570.
    /// Change that gap and this sum together.
    /// </summary>
    private const float Progress = Inner - Side - 20f;

    public static GameObject Build(GameObject canvas, Windows windows, OutGameController gc, bool rightToLeft)
    {
        var window = UiBuild.Window(canvas, "PlayerInfo", ProfileEnglish, ProfileArabic, new Vector2(820, 540));
        var info = window.AddComponent<PlayerInfo>();
        info.GC = gc;
        var body = UiBuild.Column(window, "Body", UiAnchor.Top, new Vector2(0, 92), new Vector2(Inner, 0), 14);
        // The column is given no height of its own; it follows the rows: 124 + 100 + 100 and two
        // gaps of 14 make 352.
        body.FitContent = true;

        var header = Row(body.GameObject, "Header", 124f);
        var avatarFrame = UiBuild.Node("AvatarFrame", header, UiAnchor.Center, Vector2.Zero, new Vector2(110, 110));
        var frame = avatarFrame.AddComponent<Image>();
        frame.Shape = ImageShape.Circle;
        frame.Color = Palette.Button;
        frame.BorderColor = Palette.Gold;
        frame.BorderWidth = 3f;
        frame.RaycastTarget = false;
        info.Avatar = LobbyUi.Picture(avatarFrame, "Avatar", UiAnchor.Center, Vector2.Zero, new Vector2(100, 100));
        var nameAndStats = UiBuild.Column(header, "NameAndStats", UiAnchor.Center, Vector2.Zero, new Vector2(470, 124), 6);
        // The name's 42, the gap of 6 and the counters' 76 fill the header's 124 exactly.
        nameAndStats.Align = LayoutAlign.Start;
        info.Username = UiBuild.Text(nameAndStats.GameObject, "Username", "", UiAnchor.Center, Vector2.Zero, new Vector2(470, 42), TextScale.Title, TextAlign.Start, bold: true);
        var stats = UiBuild.Row(nameAndStats.GameObject, "Stats", UiAnchor.Center, Vector2.Zero, new Vector2(470, 76), 10);
        stats.Justify = LayoutJustify.Start;
        info.Victory = LobbyUi.Stat(stats.GameObject, "VictoryStat", VictoryEnglish, VictoryArabic, UiAnchor.Center, Vector2.Zero);
        info.Kill = LobbyUi.Stat(stats.GameObject, "KillStat", KillEnglish, KillArabic, UiAnchor.Center, Vector2.Zero);
        info.Lose = LobbyUi.Stat(stats.GameObject, "LoseStat", LoseEnglish, LoseArabic, UiAnchor.Center, Vector2.Zero);
        info.Rank = LobbyUi.Picture(header, "Rank", UiAnchor.Center, Vector2.Zero, new Vector2(124, 124));

        var level = Row(body.GameObject, "LevelProgress", 100f);
        info.PowerPoints = LobbyUi.Stat(level, "PowerStat", PowerPointsEnglish, PowerPointsArabic, UiAnchor.Center, Vector2.Zero);
        info.PowerPoints.Color = LobbyUi.Energy;
        // The holders at both ends of the bar come back in ends, so the level numbers can be put
        // in them; the rank row puts badges there instead.
        var (expBar, expValue) = ProgressColumn(level, "Experience", ExperienceEnglish, ExperienceArabic, out var ends, rightToLeft, LobbyUi.BarFill);
        info.CurrentLevel = UiBuild.Text(ends.Start, "CurrentLevel", "", UiAnchor.Center, Vector2.Zero, new Vector2(64, 40), TextScale.Title, bold: true);
        info.NextLevel = UiBuild.Text(ends.End, "NextLevel", "", UiAnchor.Center, Vector2.Zero, new Vector2(64, 40), TextScale.Title, bold: true);
        info.CurrentLevel.Color = info.NextLevel.Color = Palette.Gold;
        (info.EXPFill, info.ExpValue) = (expBar, expValue);

        var rank = Row(body.GameObject, "RankProgress", 100f);
        // One unit high, so it takes up width only.
        UiBuild.Node("Indent", rank, UiAnchor.Center, Vector2.Zero, new Vector2(Side, 1));
        var (rankBar, rankValue) = ProgressColumn(rank, "Rank", RankPointsEnglish, RankPointsArabic, out var badges, rightToLeft, LobbyUi.RankFill);
        info.CurrentRank = LobbyUi.Picture(badges.Start, "CurrentRank", UiAnchor.Center, Vector2.Zero, new Vector2(50, 50));
        info.NextRank = LobbyUi.Picture(badges.End, "NextRank", UiAnchor.Center, Vector2.Zero, new Vector2(50, 50));
        (info.RankFill, info.RankValue) = (rankBar, rankValue);

        LobbyUi.CloseButton(window, new Vector2(220, 60), windows.Interface);
        return window;
    }

    /// <summary>
    /// Packs its children from the reading start, so the order in which Build adds them is the
    /// order they are read in.
    /// </summary>
    private static GameObject Row(GameObject parent, string name, float height)
    {
        var row = UiBuild.Row(parent, name, UiAnchor.Center, Vector2.Zero, new Vector2(Inner, height), 20);
        row.Justify = LayoutJustify.Start;
        return row.GameObject;
    }

    // A caption, then the current mark, the bar and the next mark, then the figures under the bar.
    private static (GameObject Fill, Text Value) ProgressColumn(GameObject parent, string name, string english, string arabic,
        out (GameObject Start, GameObject End) marks, bool rightToLeft, Vector4 color)
    {
        var column = UiBuild.Column(parent, name + "Column", UiAnchor.Center, Vector2.Zero, new Vector2(Progress, 98), 2);
        UiBuild.Label(column.GameObject, name + "Caption", english, arabic, UiAnchor.Center, Vector2.Zero, new Vector2(Progress, 22), TextScale.Small)
            .Color = Palette.MutedText;
        var line = UiBuild.Row(column.GameObject, name + "Line", UiAnchor.Center, Vector2.Zero, new Vector2(Progress, 50), 12);
        var start = UiBuild.Node(name + "From", line.GameObject, UiAnchor.Center, Vector2.Zero, new Vector2(64, 50));
        // The two marks of 64 and two gaps of 12 need 152 of the 160 taken off, so a bar of 570 -
        // 160 = 410 fits with 8 to spare.
        var fill = LobbyUi.Bar(line.GameObject, name + "Bar", new Vector2(Progress - 160, 18), color, rightToLeft);
        var end = UiBuild.Node(name + "To", line.GameObject, UiAnchor.Center, Vector2.Zero, new Vector2(64, 50));
        var value = UiBuild.Text(column.GameObject, name + "Value", "", UiAnchor.Center, Vector2.Zero, new Vector2(Progress, 22), TextScale.Small);
        // The figures keep one order in both languages; only the bar is told about rightToLeft.
        value.Direction = TextDirection.LeftToRight;
        marks = (start, end);
        return (fill, value);
    }
}
