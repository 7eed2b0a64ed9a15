/*
 * Builds the settings window around one Settings component, which is added first because the
 * buttons take its methods as their actions. Line starts each row with a caption; Caption, Gap and
 * Switch add further parts to it. Build stores the slider, the switches and the button groups on
 * Settings and gives the slider and switches no handler of its own. Confirmation runs last and
 * lays a hidden question over the window, with its answers going to Settings too. Closing the
 * window and opening the key controls go through Windows instead.
 */
using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;
using static CrescentArena.Game.Content.Ui.LauncherTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>
/// The settings window: one line per setting, caption at the reading start and its control after it,
/// then quit, reset and close along the bottom; the reset asks in a panel over the window.
/// </summary>
public static class SettingsWindowBuild
{
    /// <summary>
    /// Leaves 40 on either side of the 900 wide window.
    /// </summary>
    private const float LineWidth = 820f;
    /// <summary>
    /// The same for each line's first caption, so the controls start at one place: 210 plus the gap
    /// of 12 puts them at 222.
    /// </summary>
    private const float CaptionWidth = 210f;
    private static readonly Vector2 Choice = new(116, 50);

    public static GameObject Build(GameObject canvas, Windows windows)
    {
        var window = UiBuild.Window(canvas, "Settings", SettingsEnglish, SettingsArabic, new Vector2(900, 560));
        var settings = window.AddComponent<Settings>();
        settings.ChosenColor = Palette.Accept;
        settings.OtherColor = Palette.Button;
        var lines = UiBuild.Column(window, "Lines", UiAnchor.Top, new Vector2(0, 100), new Vector2(LineWidth, 0), 6);
        // The height follows the lines: six of 54 with five gaps of 6 make 354, which ends at 454
        // from the top. The bottom buttons begin at 560 - 24 - 60 = 476, so a seventh line would
        // run into them.
        lines.FitContent = true;
        lines.Align = LayoutAlign.Stretch;

        var volume = Line(lines.GameObject, "VolumeLine", VolumeEnglish, VolumeArabic);
        settings.VolumeSlider = UiBuild.Node("VolumeSlider", volume, UiAnchor.Center, Vector2.Zero, new Vector2(480, 28)).AddComponent<Slider>();

        var switches = Line(lines.GameObject, "SwitchLine", MusicEnglish, MusicArabic);
        // Three switches share this line. Captions, switches, spacers and the seven gaps of 12
        // come to 798 of 820, so a wider caption here has about 20 to grow into.
        settings.BackgroundMusic = Switch(switches, "MusicToggle");
        Gap(switches);
        Caption(switches, "HdrCaption", HdrEnglish, HdrArabic, 80f);
        settings.HDR = Switch(switches, "HDRToggle");
        Gap(switches);
        Caption(switches, "FullScreenCaption", FullScreenEnglish, FullScreenArabic, 160f);
        settings.FullScreen = Switch(switches, "FullScreenToggle");

        var graphics = Line(lines.GameObject, "GraphicsLine", GraphicsEnglish, GraphicsArabic);
        // The array carries no level with its buttons, so whoever reads it goes by position: 0
        // low, 1 medium, 2 high.
        settings.GraphicButtons =
        [
            UiBuild.Button(graphics, "GraphicLowButton", LowEnglish, LowArabic, Choice, settings.SetGraphicLow),
            UiBuild.Button(graphics, "GraphicMediumButton", MediumEnglish, MediumArabic, Choice, settings.SetGraphicMedium),
            UiBuild.Button(graphics, "GraphicHighButton", HighEnglish, HighArabic, Choice, settings.SetGraphicHigh),
        ];

        var pacing = Line(lines.GameObject, "PacingLine", FrameRateEnglish, FrameRateArabic);
        // The values in Settings and the texts are paired by index, so both lists need the same
        // order, and a value without a text would throw here. Each button's action keeps its own
        // value. The first and fifth buttons are wider; five of them take 526 plus four gaps of
        // 12, which with the caption's 222 makes 796 of 820.
        settings.PacingButtons = [.. Settings.FramePacings.Select((value, i) =>
            UiBuild.Button(pacing, "Pacing" + value + "Button", FramePacings[i].English, FramePacings[i].Arabic, new Vector2(i == 0 || i == 4 ? 128 : 90, 50),
                () => settings.SetFramePacing(value)))];

        var language = Line(lines.GameObject, "LanguageLine", LanguageEnglish, LanguageArabic);
        // Each language is named the same way whichever one is in use, so readers can find their
        // own.
        settings.LanguageButtons =
        [
            UiBuild.Button(language, "EnglishButton", EnglishName, EnglishName, new Vector2(160, 50), settings.SelectUnitedState),
            UiBuild.Button(language, "ArabicButton", ArabicName, ArabicName, new Vector2(160, 50), settings.SelectEgypt),
        ];

        var controls = Line(lines.GameObject, "ControlsLine", ControlsEnglish, ControlsArabic);
        UiBuild.Button(controls, "ControlsButton", ChangeKeysEnglish, ChangeKeysArabic, new Vector2(336, 50), windows.Controls);

        var bottom = UiBuild.Row(window, "BottomButtons", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(LineWidth, 60), 16);
        UiBuild.Button(bottom.GameObject, "QuitButton", QuitEnglish, QuitArabic, new Vector2(200, 60), settings.Quit);
        UiBuild.Button(bottom.GameObject, "ResetButton", ResetEnglish, ResetArabic, new Vector2(260, 60), settings.Rest, LobbyUi.Refuse);
        var close = UiBuild.Button(bottom.GameObject, "CloseButton", CloseEnglish, CloseArabic, new Vector2(220, 60), windows.Interface);
        // Back does what the close button does.
        LobbyUi.BackPresses(window, close);

        // Built after the rest, so the question is the window's last child and covers what is
        // already there.
        settings.ResetConfirm = Confirmation(window, settings);
        return window;
    }

    /// <summary>
    /// The veil fills the window, and the box with the two answers stands in its middle. Settings
    /// gets the veil itself, so showing or hiding that one object moves the whole question.
    /// </summary>
    private static GameObject Confirmation(GameObject window, Settings settings)
    {
        var veil = UiBuild.Fill("ResetConfirm", window);
        var shade = UiBuild.Panel(veil, new Vector4(0.02f, 0.02f, 0.05f, 0.85f), 22f);
        shade.BorderWidth = 0f;
        var box = UiBuild.Node("Box", veil, UiAnchor.Center, Vector2.Zero, new Vector2(640, 260));
        UiBuild.Panel(box, Palette.Panel, 18f).BorderColor = LobbyUi.Refuse;
        UiBuild.Label(box, "Question", ResetQuestionEnglish, ResetQuestionArabic, UiAnchor.Top, new Vector2(0, 28), new Vector2(580, 120), TextScale.Body);
        var answers = UiBuild.Row(box, "Answers", UiAnchor.Bottom, new Vector2(0, -28), new Vector2(580, 60), 20);
        UiBuild.Button(answers.GameObject, "ResetCancelButton", CancelEnglish, CancelArabic, new Vector2(220, 60), settings.RestCancel);
        UiBuild.Button(answers.GameObject, "ResetConfirmButton", ResetConfirmEnglish, ResetConfirmArabic, new Vector2(220, 60), settings.RestConfirm, LobbyUi.Refuse);
        // Back counts as cancel while the question is up, so the reset needs a press on its own
        // button.
        veil.AddComponent<BackAction>().OnBack += settings.RestCancel;
        // Starts hidden; the reset button's action, settings.Rest, is the way in.
        veil.SetActive(false);
        return veil;
    }

    // A line of the window: its caption first, then what the caller adds.
    private static GameObject Line(GameObject lines, string name, string english, string arabic)
    {
        var line = UiBuild.Row(lines, name, UiAnchor.Center, Vector2.Zero, new Vector2(LineWidth, 54), 12);
        line.Justify = LayoutJustify.Start;
        Caption(line.GameObject, "Caption", english, arabic, CaptionWidth);
        return line.GameObject;
    }

    /// <summary>
    /// Also used for the second and third captions of the switch line, which are narrower than
    /// CaptionWidth.
    /// </summary>
    private static void Caption(GameObject line, string name, string english, string arabic, float width) =>
        UiBuild.Label(line, name, english, arabic, UiAnchor.Center, Vector2.Zero, new Vector2(width, 50), TextScale.Body, TextAlign.Start, bold: true)
            .Color = Palette.MutedText;

    /// <summary>
    /// With the row's gap of 12 on both sides, this sets two groups 60 apart, against 12 inside a
    /// group.
    /// </summary>
    private static void Gap(GameObject line) => UiBuild.Node("Gap", line, UiAnchor.Center, Vector2.Zero, new Vector2(36, 10));

    private static Toggle Switch(GameObject line, string name) =>
        UiBuild.Node(name, line, UiAnchor.Center, Vector2.Zero, new Vector2(64, 40)).AddComponent<Toggle>();
}
