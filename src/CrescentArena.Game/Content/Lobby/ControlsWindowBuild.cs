/*
 * Builds the controls window and hands its ControlSettings component the parts it works on. Build
 * goes from top to bottom: header line, scrolled list, two hints, then the buttons. Header and
 * list rows both come from Line, so they share one width and gap. Cell makes one ControlCell for
 * each action and device, and its button calls back into the page's Choose with that cell.
 */
using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>
/// The controls page: a scrolled list of every shortcut by group, each row its name at the reading
/// start and its key and gamepad button after it, a hint line, and default keys and back below.
/// </summary>
public static class ControlsWindowBuild
{
    /// <summary>
    /// Width of the header, the list rows, the hints and the button row, so a change moves them
    /// together; the window itself is 900 wide.
    /// </summary>
    private const float ListWidth = 820f;
    /// <summary>
    /// Shared by list cells and column captions, which only replace the height with 30, so each
    /// caption is as wide as the cells under it.
    /// </summary>
    private static readonly Vector2 CellSize = new(190, 38);

    public static GameObject Build(GameObject canvas, Windows windows)
    {
        var window = UiBuild.Window(canvas, "Controls", ControlsEnglish, ControlsArabic, new Vector2(900, 560));
        var page = window.AddComponent<ControlSettings>();
        page.windows = windows;
        // The same colour that Cell paints on a new cell, so the page's resting colour matches the
        // first look.
        page.CellColor = Palette.Button;
        page.WaitingColor = Palette.Accept;

        var header = Line(window, "Header", 0);
        header.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Top, new Vector2(0, 100), new Vector2(ListWidth, 30));
        Name(header, "ActionCaption", ActionEnglish, ActionArabic, Palette.MutedText, TextScale.Small);
        HeaderCell(header, "KeyboardCaption", KeyboardEnglish, KeyboardArabic);
        HeaderCell(header, "GamepadCaption", GamepadEnglish, GamepadArabic);

        // The list pads its rows by 10 on each side, so 820 + 20 leaves rows of 820, the header's
        // width. It ends at 132 + 296 = 428, just above the hints at 436.
        var list = LobbyUi.ScrollList(window, new Vector2(0, 132), new Vector2(ListWidth + 20, 296), 6);
        var cells = new List<ControlCell>();
        foreach (var group in Controls.Groups)
        {
            var heading = UiBuild.Label(list.GameObject, "Group", group.English, group.Arabic, UiAnchor.Center, Vector2.Zero, new Vector2(0, 36), TextScale.Body,
                TextAlign.Start, bold: true);
            heading.Color = Palette.Gold;
            foreach (var action in group.Actions)
            {
                var row = Line(list.GameObject, action.Name, 10);
                Name(row, "Name", action.English, action.Arabic, Palette.Text, TextScale.Body);
                // Keyboard first, then gamepad: this order must match the header captions. The
                // cell carries the action's Name, not its caption, so it is the same in both
                // languages.
                cells.Add(Cell(row, page, action.Name, gamepad: false));
                cells.Add(Cell(row, page, action.Name, gamepad: true));
            }
        }
        page.Cells = [.. cells];

        // Both hints take the same rectangle and would overlap if shown together. The page
        // receives them as objects; this method hides neither.
        page.IdleHint = UiBuild.Label(window, "IdleHint", ControlsHintEnglish, ControlsHintArabic, UiAnchor.Top, new Vector2(0, 436),
            new Vector2(ListWidth, 30), TextScale.Small).GameObject;
        page.IdleHint.GetComponent<Text>()!.Color = Palette.MutedText;
        page.WaitingHint = UiBuild.Label(window, "WaitingHint", ControlsWaitingEnglish, ControlsWaitingArabic, UiAnchor.Top, new Vector2(0, 436),
            new Vector2(ListWidth, 30), TextScale.Small, bold: true).GameObject;
        page.WaitingHint.GetComponent<Text>()!.Color = Palette.Gold;

        var bottom = UiBuild.Row(window, "BottomButtons", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(ListWidth, 60), 16);
        UiBuild.Button(bottom.GameObject, "DefaultKeysButton", DefaultKeysEnglish, DefaultKeysArabic, new Vector2(260, 60), page.Defaults);
        var back = UiBuild.Button(bottom.GameObject, "BackButton", BackEnglish, BackArabic, new Vector2(220, 60), page.Back);
        // Escape and the back action click this button, so they run page.Back exactly as a press
        // does.
        LobbyUi.BackPresses(window, back);
        return window;
    }

    // A row of the list: the name first, the two places after it, at the reading start.
    private static GameObject Line(GameObject parent, string name, float padding)
    {
        var row = UiBuild.Row(parent, name, UiAnchor.Center, Vector2.Zero, new Vector2(ListWidth, 42), 12);
        row.Justify = LayoutJustify.Start;
        row.Padding = UiPadding.Symmetric(padding, 0);
        return row.GameObject;
    }

    private static void Name(GameObject row, string name, string english, string arabic, Vector4 color, float size)
    {
        var text = UiBuild.Label(row, name, english, arabic, UiAnchor.Center, Vector2.Zero, new Vector2(200, 42), size, TextAlign.Start, bold: true);
        text.Color = color;
        // The name takes the width left by the two cells, which pushes them to the row's end. In
        // the header that is 820 - 2 × 190 - 2 × 12 = 416.
        text.GameObject.AddComponent<LayoutElement>().Flexible = 1f;
    }

    private static void HeaderCell(GameObject row, string name, string english, string arabic) =>
        UiBuild.Label(row, name, english, arabic, UiAnchor.Center, Vector2.Zero, CellSize with { Y = 30 }, TextScale.Small, bold: true).Color = Palette.MutedText;

    private static ControlCell Cell(GameObject row, ControlSettings page, string action, bool gamepad)
    {
        var go = UiBuild.Node((gamepad ? "Gamepad" : "Key") + "Cell", row, UiAnchor.Center, Vector2.Zero, CellSize);
        UiBuild.Panel(go, Palette.Button, 12f).BorderColor = Palette.ButtonBorder;
        var button = go.AddComponent<Button>();
        var caption = UiBuild.Text(go, "Caption", "", UiAnchor.Center, Vector2.Zero, CellSize, TextScale.Body, bold: true);
        caption.GameObject.GetComponent<RectTransform>()!.Stretch();
        // Fixed to left-to-right so that the key text does not follow the Arabic reading
        // direction.
        caption.Direction = TextDirection.LeftToRight;
        var cell = new ControlCell(action, gamepad, button, caption);
        // The handler captures this cell, so the cell has to exist before the handler is attached.
        button.OnClick += () => page.Choose(cell);
        return cell;
    }
}
