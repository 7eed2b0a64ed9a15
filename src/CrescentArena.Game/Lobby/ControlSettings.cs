using System.Numerics;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// The controls page of the settings: every shortcut of the lobby and the match with its key and
/// gamepad button. Choosing one waits for the next press: a key for a key, a button for a button; a
/// key that another action of the group holds swaps the two; Escape, a press of the other device or
/// a click cancels. Every change is stored and reaches the buttons at once.
/// </summary>
public sealed class ControlSettings : Behaviour
{
    private const string WaitingCaption = "…";
    private const string NoneCaption = "—";

    /// <summary>Every key and button place of the list.</summary>
    public ControlCell[] Cells = [];

    /// <summary>The line that says how to rebind, shown while nothing waits.</summary>
    public GameObject? IdleHint;

    /// <summary>The line shown while a place waits for its new key.</summary>
    public GameObject? WaitingHint;

    /// <summary>The lobby controller: the click and error sounds.</summary>
    public OutGameController? GC;

    /// <summary>The window switcher, to go back to the settings.</summary>
    public Windows? windows;

    /// <summary>Colour of a place that waits for its key.</summary>
    public Vector4 WaitingColor;

    /// <summary>Colour of the other places.</summary>
    public Vector4 CellColor;

    private ControlCell? _waiting;

    /// <summary>The place waiting for its new key, or null.</summary>
    public ControlCell? Waiting => _waiting;

    /// <inheritdoc />
    protected override void Awake() => GC = Engine.FindWithTag("GameController")?.GetComponent<OutGameController>();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _waiting = null;
        Show();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_waiting is null)
            return;
        _waiting = null;
        Engine.Ui.EndCapture();
    }

    /// <summary>A place was pressed: it waits for the next key or button.</summary>
    public void Choose(ControlCell cell)
    {
        GC?.ClickSound?.Play();
        _waiting = cell;
        Engine.Ui.CaptureKeys(Take);
        Show();
    }

    /// <summary>Every action back on its default key and button.</summary>
    public void Defaults()
    {
        GC?.ClickSound?.Play();
        Store(Controls.Defaults);
    }

    /// <summary>Back to the settings window.</summary>
    public void Back() => windows?.Settings();

    private bool Take(Key key)
    {
        if (_waiting is not { } cell)
            return true;
        if (!cell.Gamepad && Controls.Reserved.Contains(key))
        {
            // Kept for moving and full screen: the place goes on waiting.
            GC?.ErrorSound?.Play();
            return false;
        }
        _waiting = null;
        // Escape, a click (no key) or a press of the other device calls it off.
        if (key is Key.Escape or Key.None || key.IsGamepad() != cell.Gamepad)
        {
            Show();
            return true;
        }
        GC?.ClickSound?.Play();
        Store(ProfileKeys.Controls.Get(Engine.Prefs).With(cell.Action, key));
        return true;
    }

    private void Store(ControlBindings bindings)
    {
        ProfileKeys.Controls.Set(Engine.Prefs, bindings);
        Controls.Apply(Engine, bindings);
        Show();
    }

    private void Show()
    {
        var bindings = ProfileKeys.Controls.Get(Engine.Prefs);
        foreach (var cell in Cells)
        {
            var (key, gamepad) = bindings[cell.Action];
            var bound = cell.Gamepad ? gamepad : key;
            cell.Caption.Value = cell == _waiting ? WaitingCaption : bound == Key.None ? NoneCaption : KeyLabels.Of(bound);
            if (cell.Button.GetComponent<Image>() is { } image)
                image.Color = cell == _waiting ? WaitingColor : CellColor;
        }
        IdleHint?.SetActive(_waiting is null);
        WaitingHint?.SetActive(_waiting is not null);
    }
}
