/*
 * Assembles the start scene as two object trees: a root carrying the Launcher with its sounds, and
 * a canvas with the backdrop, titles, loading bar and first-run windows. Build creates the
 * launcher first, because the window builders take it to bind buttons to its methods and to fill
 * its fields. Control then passes to the launcher, which reaches the interface through those
 * fields. Spawning waits until both trees are wired. Body and Spacer share out the height inside
 * the policy and name windows.
 */
using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Ui.LauncherTexts;

namespace CrescentArena.Game.Content.Scenes;

/// <summary>The start scene: backdrop, loading bar, version label and the four first-run windows.</summary>
public static class LauncherScene
{
    public const string Name = "Launcher";
    /// <summary>
    /// Caps what can be typed in the username field; judging the entered name is left to the
    /// launcher's EnterUsernameButton.
    /// </summary>
    public const int NameCharacterLimit = 16;

    /// <summary>
    /// The language, name and graphics windows use this size as it stands, while the policy window
    /// keeps the height and replaces the width. The button rows take their width from X, so they
    /// span the window and follow a change to it.
    /// </summary>
    private static readonly Vector2 WindowSize = new(720, 420);

    // Where a window's title box ends, from the window's top.
    private const float TitleBottom = 104f;

    /// <summary>
    /// Spawning wakes components, so the launcher starts while the canvas is still unspawned. Any
    /// reference it needs at start-up has to be assigned before the first Spawn call.
    /// </summary>
    public static void Build(Engine engine)
    {
        var root = new GameObject("Launcher");
        var launcher = root.AddComponent<Launcher>();
        root.AddComponent<InterfaceDirection>();
        // The music is the one source that loops, at reduced volume; the three effects below keep
        // the defaults of a single play at full volume.
        launcher.BackGroundSound = AudioBuild.Source(root, engine.Assets, "BackGroundSound", "Sounds/Music/Launcher", loop: true, volume: 0.6f);
        launcher.ClickSound = AudioBuild.Source(root, engine.Assets, "ClickSound", "Sounds/UI/Click");
        launcher.PageSound = AudioBuild.Source(root, engine.Assets, "PageSound", "Sounds/UI/PageTurn");
        launcher.ErrorSound = AudioBuild.Source(root, engine.Assets, "ErrorSound", "Sounds/UI/Error");

        var ui = UiBuild.Canvas("Interface");
        ui.Tag = "UI";
        // Added to the canvas before the titles and windows, so that they draw over it.
        Backdrop.Build(ui, engine.Assets);
        UiBuild.Label(ui, "GameTitle", TitleEnglish, TitleArabic, UiAnchor.Top, new Vector2(0, 72), new Vector2(900, 90), TextScale.Display, bold: true)
            .Color = Palette.Gold;
        UiBuild.Label(ui, "Tagline", TaglineEnglish, TaglineArabic, UiAnchor.Top, new Vector2(0, 150), new Vector2(900, 40), TextScale.Body)
            .Color = Palette.MutedText;
        // Starts empty, and the launcher holds the reference through which the text can be set.
        launcher.Version = UiBuild.Text(ui, "Version", "", UiAnchor.BottomRight, new Vector2(-20, -16), new Vector2(220, 30), TextScale.Small, TextAlign.End);
        launcher.Version.Direction = TextDirection.LeftToRight;
        launcher.Version.Color = Palette.MutedText;

        BuildLoadingWindow(ui, launcher);
        launcher.PrivacyPolicyWindow = BuildPolicyWindow(ui, launcher);
        launcher.SelectLanguageWindow = BuildLanguageWindow(ui, launcher);
        launcher.EnterUsernameWindow = BuildNameWindow(ui, launcher);
        launcher.SetGraphicWindow = BuildGraphicsWindow(ui, launcher);

        // The launcher wakes first: its start-up routine settles the profile before any label reads it.
        engine.Spawn(root);
        engine.Spawn(ui);
        // Under the windows: the game's title and tagline fill the top.
        engine.Spawn(NoticesLayer.Build(UiAnchor.Bottom, new Vector2(0, -90)));
    }

    private static void BuildLoadingWindow(GameObject ui, Launcher launcher)
    {
        var window = UiBuild.Node("LoadingWindow", ui, UiAnchor.Bottom, new Vector2(0, -110), new Vector2(640, 90));
        window.AddComponent<CanvasGroup>();
        window.AddComponent<UiAnimator>().ShowOnEnable = true;
        UiBuild.Label(window, "LoadingLabel", LoadingEnglish, LoadingArabic, UiAnchor.Top, new Vector2(0, 12), new Vector2(600, 30), TextScale.Small)
            .Color = Palette.MutedText;
        var bar = UiBuild.Node("Bar", window, UiAnchor.Center, new Vector2(0, 8), new Vector2(600, 18));
        UiBuild.Panel(bar, Palette.BarBack, 9f);
        var fill = UiBuild.Node("Fill", bar, UiAnchor.Left, new Vector2(0, 0), new Vector2(600, 18));
        // With the pivot on the left edge, scaling X stretches the bar rightwards from a fixed
        // start. The node has its full width of 600, so a scale of 0.5 shows 300 units and a scale
        // of 1 fills the bar. With a centred pivot it would grow both ways.
        fill.GetComponent<RectTransform>()!.Pivot = UiAnchor.Left;
        var fillImage = UiBuild.Panel(fill, Palette.Gold, 9f);
        fillImage.BorderWidth = 0f;
        // Zero width matches the "0%" text below; fill and text are separate objects, so progress
        // has to be written to both.
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        launcher.LoadingFill = fill;
        launcher.LoadingValue = UiBuild.Text(window, "LoadingValue", "0%", UiAnchor.Bottom, new Vector2(0, -10), new Vector2(200, 28), TextScale.Small);
        launcher.LoadingValue.Direction = TextDirection.LeftToRight;
        launcher.LoadingWindow = window;
        // Hidden last, once its parts and the launcher's references are in place. ShowOnEnable
        // ties the show animation to the moment the window is activated.
        window.SetActive(false);
    }

    private static GameObject BuildPolicyWindow(GameObject ui, Launcher launcher)
    {
        // Wider than the other windows, and its button lower, so the text starts clear of the title and
        // ends clear of the button in both languages (Arabic lines stand taller).
        var size = WindowSize with { X = 900 };
        var window = UiBuild.Window(ui, "PrivacyPolicyWindow", PolicyTitleEnglish, PolicyTitleArabic, size);
        // The column is 420 - 104 = 316 high, and the gap and margin leave 278. The 210 body and
        // the 64 button use 274, so the spacer gets only 4: a taller body would need a smaller gap
        // or a larger window.
        var column = Body(window, size, topGap: 6f, bottomMargin: 32f, spacing: 0f);
        var body = UiBuild.Label(column, "Body", PolicyBodyEnglish, PolicyBodyArabic, UiAnchor.Center, Vector2.Zero, new Vector2(840, 210), TextScale.Body, TextAlign.Start);
        body.Wrap = true;
        body.VerticalAlignment = TextVAlign.Top;
        body.Color = Palette.MutedText;
        Spacer(column);
        UiBuild.Button(column, "AcceptButton", AcceptEnglish, AcceptArabic, new Vector2(260, 64), launcher.AcceptPrivacyPolicy, Palette.Accept)
            .Shortcut = Platform.Input.Key.Enter;
        return window;
    }

    private static GameObject BuildLanguageWindow(GameObject ui, Launcher launcher)
    {
        var window = UiBuild.Window(ui, "SelectLanguageWindow", LanguageTitleEnglish, LanguageTitleArabic, WindowSize);
        // The languages in a row, so the first one sits at the reading start in either language.
        var row = UiBuild.Row(window, "Languages", UiAnchor.Center, new Vector2(0, 30), new Vector2(WindowSize.X, 120), 40).GameObject;
        // The same caption is passed for both languages, so each choice is written in its own
        // language whatever the interface currently uses.
        var english = UiBuild.Button(row, "EnglishButton", EnglishName, EnglishName, new Vector2(260, 120), launcher.SelectUnitedState);
        // The caption's direction follows its own script, not the interface language. Inactive
        // children are included in the search, so the label is found even if it is not active yet.
        english.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Direction = TextDirection.LeftToRight;
        english.Shortcut = Platform.Input.Key.Digit1;
        var arabic = UiBuild.Button(row, "ArabicButton", ArabicName, ArabicName, new Vector2(260, 120), launcher.SelectEgypt);
        arabic.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Direction = TextDirection.RightToLeft;
        arabic.Shortcut = Platform.Input.Key.Digit2;
        return window;
    }

    private static GameObject BuildNameWindow(GameObject ui, Launcher launcher)
    {
        var window = UiBuild.Window(ui, "EnterUsernameWindow", NameTitleEnglish, NameTitleArabic, WindowSize);
        // Of the 316 below the title, 215 remain inside the padding. Field, hint and button take
        // 70 + 34 + 64 = 168, and the three gaps between four children, spacer included, take 30,
        // which leaves 17 for the spacer.
        var column = Body(window, WindowSize, topGap: 51f, bottomMargin: 50f, spacing: 10f);
        var field = UiBuild.Node("UsernameInput", column, UiAnchor.Center, Vector2.Zero, new Vector2(520, 70));
        UiBuild.Panel(field, Palette.Field, 12f);
        var input = field.AddComponent<InputField>();
        input.CharacterLimit = NameCharacterLimit;
        input.FocusOnEnable = true;
        // Enter in the field confirms as the button does; a refused name leaves the keyboard in the field.
        input.OnSubmit += _ =>
        {
            launcher.EnterUsernameButton();
            // EnterUsernameButton returns no verdict here, so refusal is read from the windows:
            // this one is still active and the graphics window has not opened. SetGraphicWindow is
            // looked up on submit, because Build assigns it only after this method has returned.
            if (window.ActiveSelf && !launcher.SetGraphicWindow!.ActiveSelf)
                input.Focus();
        };
        input.FontSize = TextScale.Title;
        // The placeholder belongs to the input field and is not a label of its own, so this
        // component carries its text in both languages.
        var placeholder = field.AddComponent<PlaceholderLanguage>();
        placeholder.English = NamePlaceholderEnglish;
        placeholder.Arabic = NamePlaceholderArabic;
        launcher.UsernameInput = input;
        UiBuild.Label(column, "Hint", NameHintEnglish, NameHintArabic, UiAnchor.Center, Vector2.Zero, new Vector2(620, 34), TextScale.Small)
            .Color = Palette.MutedText;
        Spacer(column);
        UiBuild.Button(column, "ConfirmButton", ConfirmEnglish, ConfirmArabic, new Vector2(260, 64), launcher.EnterUsernameButton, Palette.Accept)
            .Shortcut = Platform.Input.Key.Enter;
        return window;
    }

    // The window's contents top to bottom, from a gap under the title down to a margin above the bottom edge.
    private static GameObject Body(GameObject window, Vector2 size, float topGap, float bottomMargin, float spacing)
    {
        // Starting the column at the title's end and subtracting the same amount from its height
        // keeps its bottom on the window's bottom edge, so bottomMargin is measured from there.
        var column = UiBuild.Column(window, "Content", UiAnchor.Top, new Vector2(0, TitleBottom), new Vector2(size.X, size.Y - TitleBottom), spacing);
        column.Padding = new UiPadding(0f, topGap, 0f, bottomMargin);
        return column.GameObject;
    }

    // Takes the room the others leave, so what follows it sits at the column's end.
    private static void Spacer(GameObject column) =>
        UiBuild.Node("Spacer", column, UiAnchor.Center, Vector2.Zero, Vector2.Zero).AddComponent<LayoutElement>().Flexible = 1f;

    private static GameObject BuildGraphicsWindow(GameObject ui, Launcher launcher)
    {
        var window = UiBuild.Window(ui, "SetGraphicWindow", GraphicsTitleEnglish, GraphicsTitleArabic, WindowSize);
        // The order here sets both the place in the row and the shortcut key, so moving an entry
        // changes both.
        var levels = new (string Name, string English, string Arabic, Action Choose)[]
        {
            ("LowButton", LowEnglish, LowArabic, launcher.SetGraphicLow),
            ("MediumButton", MediumEnglish, MediumArabic, launcher.SetGraphicMedium),
            ("HighButton", HighEnglish, HighArabic, launcher.SetGraphicHigh),
        };
        var row = UiBuild.Row(window, "Levels", UiAnchor.Center, new Vector2(0, 10), new Vector2(WindowSize.X, 110), 20).GameObject;
        for (var i = 0; i < levels.Length; i++)
        {
            var (name, english, arabic, choose) = levels[i];
            // Adding the index gives keys 1, 2 and 3 for low, medium and high. Three buttons of
            // 195 with two gaps of 20 take 625 of the row's 720, so a fourth at this width would
            // not fit.
            UiBuild.Button(row, name, english, arabic, new Vector2(195, 110), choose).Shortcut = Platform.Input.Key.Digit1 + i;
        }
        // Parented to the window and not to the row, which would otherwise lay it out as one more
        // item beside the buttons.
        UiBuild.Label(window, "Hint", GraphicsHintEnglish, GraphicsHintArabic, UiAnchor.Bottom, new Vector2(0, -60), new Vector2(620, 34), TextScale.Small)
            .Color = Palette.MutedText;
        return window;
    }
}
