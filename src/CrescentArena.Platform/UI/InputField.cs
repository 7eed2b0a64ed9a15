using System.Numerics;
using CrescentArena.Platform.Input;

namespace CrescentArena.Platform.UI;

/// <summary>
/// A one-line text box: a press focuses it, then typed and pasted characters go in at the caret
/// (control characters dropped, the limit enforced), Backspace and Delete remove, arrows, Home
/// and End move the caret, Enter submits and Escape leaves. It draws its own value or placeholder
/// over the <see cref="Image"/> on its object.
/// </summary>
public sealed class InputField : Selectable
{
    private const double BlinkSeconds = 0.5;
    private string _text = "";
    private int _caret;
    private double _blinkFrom;

    /// <summary>Raised with the new text whenever it changes.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Raised with the text when Enter is pressed in the field.</summary>
    public event Action<string>? OnSubmit;

    /// <summary>The value; setting it cuts it to the limit and raises <see cref="OnValueChanged"/> on a change.</summary>
    public string Text
    {
        get => _text;
        set
        {
            if (SetTextWithoutNotify(value))
                Raise(OnValueChanged, nameof(OnValueChanged), h => ((Action<string>)h)(_text));
        }
    }

    /// <summary>Most UTF-16 characters the value may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shown dimmed while the value is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Caret index into <see cref="Text"/> (logical order).</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>True while the field takes the keyboard.</summary>
    public bool Focused => GameObject.Engine?.Ui.FocusedField == this;

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Colour of the value's text.</summary>
    public Vector4 TextColor { get; set; } = Vector4.One;

    /// <summary>Colour of the placeholder.</summary>
    public Vector4 PlaceholderColor { get; set; } = new(1f, 1f, 1f, 0.45f);

    /// <summary>Space between the rect's sides and the text, reference units.</summary>
    public float Padding { get; set; } = 12f;

    /// <summary>Paragraph direction; <see cref="TextDirection.FromUi"/> follows the language.</summary>
    public TextDirection Direction { get; set; } = TextDirection.FromUi;

    /// <summary>The direction actually used.</summary>
    public bool IsRightToLeft => UI.Text.Resolve(Direction, GameObject);

    /// <summary>True in the half of the blink when the caret shows; always true right after an edit.</summary>
    public bool CaretVisible => Focused && ((Now - _blinkFrom) % (2 * BlinkSeconds)) < BlinkSeconds;

    private double Now => GameObject.Engine?.Time.UnscaledTime ?? 0;

    /// <summary>Sets the value (cut to the limit) without raising <see cref="OnValueChanged"/>.</summary>
    /// <returns>True when the value changed.</returns>
    public bool SetTextWithoutNotify(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var cut = CharacterLimit > 0 ? Fit(value, CharacterLimit) : value;
        var changed = cut != _text;
        _text = cut;
        _caret = Math.Min(_caret, _text.Length);
        return changed;
    }

    /// <summary>Whether the field takes the keyboard each time it is shown (the one field of a window).</summary>
    public bool FocusOnEnable { get; set; }

    /// <summary>Takes the keyboard, caret at the end.</summary>
    public void Focus()
    {
        if (GameObject.Engine is { } engine && IsInteractable)
            engine.Ui.Focus(this);
    }

    /// <summary>Gives the keyboard back.</summary>
    public void Unfocus()
    {
        if (Focused)
            GameObject.Engine!.Ui.Focus(null);
    }

    internal override void Submit() => Focus();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (FocusOnEnable)
            Focus();
    }

    internal void OnFocused()
    {
        _caret = _text.Length;
        _blinkFrom = Now;
    }

    /// <summary>Applies one frame of keyboard input while focused.</summary>
    internal void HandleKeys(InputState input)
    {
        Insert(input.TypedText);
        if (input.PastedText is { } pasted)
            Insert(pasted);
        if (input.WasPressed(Key.Backspace) && _caret > 0)
            Remove(_caret - Step(_caret, -1), _caret);
        if (input.WasPressed(Key.Delete) && _caret < _text.Length)
            Remove(_caret, _caret + Step(_caret, +1));
        // In a right-to-left field the text runs leftwards, so Left moves towards its end.
        var forward = IsRightToLeft ? Key.Left : Key.Right;
        var back = IsRightToLeft ? Key.Right : Key.Left;
        if (input.WasPressed(forward))
            MoveCaret(_caret + Step(_caret, +1));
        if (input.WasPressed(back))
            MoveCaret(_caret - Step(_caret, -1));
        if (input.WasPressed(Key.Home))
            MoveCaret(0);
        if (input.WasPressed(Key.End))
            MoveCaret(_text.Length);
        if (input.WasPressed(Key.Enter))
        {
            Unfocus();
            Raise(OnSubmit, nameof(OnSubmit), h => ((Action<string>)h)(_text));
        }
        else if (input.WasPressed(Key.Escape))
        {
            Unfocus();
        }
    }

    /// <inheritdoc />
    protected internal override void OnPointerDown(PointerEventData pointer)
    {
        if (!Focused)
            Focus();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Unfocus();

    private void Insert(string typed)
    {
        if (typed.Length == 0)
            return;
        var clean = new string([.. typed.Where(c => !char.IsControl(c))]);
        if (CharacterLimit > 0)
            clean = Fit(clean, Math.Max(0, CharacterLimit - _text.Length));
        if (clean.Length == 0)
            return;
        var caret = _caret;
        Text = _text.Insert(caret, clean);
        MoveCaret(caret + clean.Length);
    }

    private void Remove(int start, int end)
    {
        Text = _text.Remove(start, end - start);
        MoveCaret(start);
    }

    private void MoveCaret(int index)
    {
        CaretPosition = index;
        _blinkFrom = Now;
    }

    // Moving or deleting one character must not split a surrogate pair.
    private int Step(int index, int direction)
    {
        if (direction < 0)
            return index >= 2 && char.IsSurrogatePair(_text[index - 2], _text[index - 1]) ? 2 : 1;
        return index + 1 < _text.Length && char.IsSurrogatePair(_text[index], _text[index + 1]) ? 2 : 1;
    }

    private static string Fit(string value, int count)
    {
        if (value.Length <= count)
            return value;
        var length = count > 0 && char.IsHighSurrogate(value[count - 1]) ? count - 1 : count;
        return value[..length];
    }
}
