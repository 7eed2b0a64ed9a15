/*
 * Drives a text field through simulated taps, typed text, pastes and key presses, then checks its
 * text, caret and focus. Focused builds a field and taps it, because input reaches the field only
 * while it has focus. Each scene.Frame call feeds one frame of input, so a step that relies on an
 * earlier key must come in a later frame.
 */
using System.Numerics;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.UI;

public sealed class InputFieldTests
{
    private static readonly Vector2 Center = new(640, 360);

    /// <summary>
    /// A limit of 0 means no limit, as the unlimited typing cases show.
    /// </summary>
    private static (UiScene Scene, InputField Field) Focused(int limit = 0)
    {
        var scene = new UiScene();
        var go = UiScene.Element(scene.Canvas(), "name", UiAnchor.TopLeft, Center, new Vector2(300, 60));
        // Moves the pivot to the middle so that the field is centred on the point tapped below; it
        // then covers x 490 to 790 and y 330 to 390.
        go.GetComponent<RectTransform>()!.Pivot = UiAnchor.Center;
        go.AddComponent<Image>();
        var field = go.AddComponent<InputField>();
        field.CharacterLimit = limit;
        scene.Tap(Center);
        return (scene, field);
    }

    [Fact]
    public void A_press_focuses_the_field_and_a_press_elsewhere_leaves_it()
    {
        var (scene, field) = Focused();
        Assert.True(field.Focused);
        Assert.True(field.CaretVisible);

        scene.Tap(new Vector2(50, 50));
        Assert.False(field.Focused);
        // Text typed after focus is lost must be ignored, not kept for the next focus.
        scene.Frame(i => i.TypedText = "x");
        Assert.Equal("", field.Text);
    }

    /// <summary>
    /// Tab, line feed, U+0007 and U+007F are dropped while the letters around them stay. The limit
    /// counts UTF-16 units: the emoji needs two, so after "ab" it would make 4 against a limit of 3
    /// and is refused whole instead of being cut in half.
    /// </summary>
    [Theory]
    [InlineData("Omar", 0, "Omar")]
    [InlineData("a\tb\nc\u0007d\u007f", 0, "abcd")]
    [InlineData("عمر الفاروق", 0, "عمر الفاروق")]
    [InlineData("abcdefgh", 5, "abcde")]
    [InlineData("ab😀", 3, "ab")]
    public void Typing_drops_control_characters_and_stops_at_the_limit(string typed, int limit, string expected)
    {
        var (scene, field) = Focused(limit);
        var changes = new List<string>();
        field.OnValueChanged += changes.Add;

        // Goes by rune, not by char, so that a surrogate pair arrives as one piece of typed text.
        foreach (var c in typed.EnumerateRunes())
            scene.Frame(i => i.TypedText = c.ToString());

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, changes.LastOrDefault() ?? "");
        Assert.Equal(expected.Length, field.CaretPosition);
    }

    [Fact]
    public void Paste_is_cut_at_the_limit_and_editing_keys_work_at_the_caret()
    {
        var (scene, field) = Focused(limit: 8);
        scene.Frame(i => i.TypedText = "ab");
        // Only 6 of the 8 places are free after "ab", so "cdefgh" is taken and the rest is cut.
        scene.Frame(i => i.PastedText = "cdefghijkl\r\n");
        Assert.Equal("abcdefgh", field.Text);

        scene.Frame(i => i.Press(Key.Backspace));
        scene.Frame(i => i.Press(Key.Backspace));
        Assert.Equal("abcdef", field.Text);

        // Home and Right put the caret at 1. Delete then removes "b" after it, giving "acdef", and
        // "X" goes in at the caret, which moves on to 2.
        scene.Frame(i => i.Press(Key.Home));
        scene.Frame(i => i.Press(Key.Right));
        scene.Frame(i => i.Press(Key.Delete));
        scene.Frame(i => i.TypedText = "X");
        Assert.Equal("aXcdef", field.Text);
        Assert.Equal(2, field.CaretPosition);

        scene.Frame(i => i.Press(Key.End));
        scene.Frame(i => i.Press(Key.Backspace));
        Assert.Equal("aXcde", field.Text);

        string? submitted = null;
        field.OnSubmit += t => submitted = t;
        // Enter hands the text to OnSubmit and also ends the focus.
        scene.Frame(i => i.Press(Key.Enter));
        Assert.Equal("aXcde", submitted);
        Assert.False(field.Focused);
    }

    [Fact]
    public void Arrow_keys_follow_the_text_direction_in_a_right_to_left_field()
    {
        var (scene, field) = Focused();
        scene.Engine.Ui.RightToLeft = true;
        scene.Frame(i => i.TypedText = "عمر");

        // The caret is an index into the text and stands at 3 after typing. In right-to-left text,
        // Right leads back towards the start, giving 2; the first Left returns to 3, and the
        // second stays there because that is the end.
        scene.Frame(i => i.Press(Key.Right));
        Assert.Equal(2, field.CaretPosition);
        scene.Frame(i => i.Press(Key.Left));
        scene.Frame(i => i.Press(Key.Left));
        Assert.Equal(3, field.CaretPosition);
    }

    [Fact]
    public void Typed_letters_do_not_fire_button_shortcuts_while_a_field_is_focused()
    {
        var (scene, field) = Focused();
        var button = UiScene.Button(field.GameObject.Transform.Parent!.GameObject, "quit", new Vector2(200, 600));
        var clicks = 0;
        button.OnClick += () => clicks++;
        button.Shortcut = Key.Q;

        // A real key stroke yields both a key press and a character, so both are sent in the same
        // frame. The focused field must take the character while the button ignores its shortcut.
        scene.Frame(i =>
        {
            i.Press(Key.Q);
            i.TypedText = "q";
        });

        Assert.Equal(0, clicks);
        Assert.Equal("q", field.Text);
    }
}
