using System.Numerics;
using CrescentArena.Platform.Input;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Keyboard and gamepad navigation: arrows and the d-pad move the selection to the nearest control
/// that way, Tab to the next in drawing order (Shift+Tab to the one before), Enter or A presses the selected control, Escape or B
/// calls the topmost <see cref="BackAction"/> on show. Only visible, interactable controls of the
/// topmost canvas that has any take part, so a hidden or closing window is never reached.
/// </summary>
internal sealed class UiNavigator
{
    // Sideways distance counts double, so the control straight ahead wins over a nearer one off to the side.
    private const float SidewaysWeight = 2f;

    private static readonly (Key Key, Vector2 Direction)[] Moves =
    [
        (Key.Up, -Vector2.UnitY), (Key.Down, Vector2.UnitY), (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX),
        (Key.GamepadDpadUp, -Vector2.UnitY), (Key.GamepadDpadDown, Vector2.UnitY),
        (Key.GamepadDpadLeft, -Vector2.UnitX), (Key.GamepadDpadRight, Vector2.UnitX),
    ];

    private readonly List<UiNode> _nodes = [];
    private readonly List<(Selectable Control, UiRect Rect)> _candidates = [];

    // Set by a navigation key, cleared by the pointer: a window opening after a window closed gets a selection only for a player who navigates.
    private bool _navigating;

    public Selectable? Selected { get; private set; }

    public void Select(Selectable? control)
    {
        if (Selected == control)
            return;
        if (Selected is not null)
            Selected.IsSelected = false;
        Selected = control;
        if (control is null)
            return;
        control.IsSelected = true;
        for (var t = control.Transform.Parent; t is not null; t = t.Parent)
            t.GameObject.GetComponent<ScrollView>()?.Reveal(control.GameObject);
    }

    public void PointerPressed()
    {
        _navigating = false;
        Select(null);
    }

    /// <summary>Applies this frame's navigation keys; the keys it used go into <paramref name="used"/>, kept from the shortcuts.</summary>
    public void Handle(IReadOnlyList<Canvas> canvases, InputState input, List<Key> used)
    {
        // The canvases are walked only while something is selected or a navigation key went down.
        if (Selected is not null || AnyMovePressed(input) || input.WasPressed(Key.Tab))
        {
            CollectCandidates(canvases);
            if (Selected is not null && IndexOf(Selected) < 0)
                Select(_navigating && _candidates.Count > 0 ? _candidates[0].Control : null);
        }

        if ((input.WasPressed(Key.Escape) || input.WasPressed(Key.GamepadEast)) && TopmostBack(canvases) is { } back)
        {
            used.Add(Key.Escape);
            used.Add(Key.GamepadEast);
            back.Invoke();
        }
        foreach (var (key, direction) in Moves)
        {
            if (!input.WasPressed(key))
                continue;
            used.Add(key);
            _navigating = true;
            Move(direction);
        }
        if (input.WasPressed(Key.Tab) && _candidates.Count > 0)
        {
            used.Add(Key.Tab);
            _navigating = true;
            // A shift that went down and up again within the frame still counts.
            var backwards = Shifted(input, Key.LeftShift) || Shifted(input, Key.RightShift);
            var from = IndexOf(Selected);
            var count = _candidates.Count;
            var to = backwards ? (from < 0 ? count - 1 : (from - 1 + count) % count) : (from + 1) % count;
            Select(_candidates[to].Control);
        }
        if (Selected is { } selected && (input.WasPressed(Key.Enter) || input.WasPressed(Key.GamepadSouth)))
        {
            used.Add(Key.Enter);
            used.Add(Key.GamepadSouth);
            selected.Submit();
        }
        _candidates.Clear();
    }

    private static bool Shifted(InputState input, Key shift) => input.IsHeld(shift) || input.WasPressed(shift);

    private static bool AnyMovePressed(InputState input)
    {
        foreach (var (key, _) in Moves)
            if (input.WasPressed(key))
                return true;
        return false;
    }

    private void Move(Vector2 direction)
    {
        var from = IndexOf(Selected);
        if (from < 0)
        {
            Select(_candidates.Count > 0 ? _candidates[0].Control : null);
            return;
        }
        if (Selected!.Nudge(direction))
            return;
        var origin = _candidates[from].Rect.Center;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var offset = _candidates[i].Rect.Center - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (i == from || ahead <= 0.5f)
                continue;
            var sideways = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = ahead + (SidewaysWeight * sideways);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        if (best >= 0)
            Select(_candidates[best].Control);
    }

    private int IndexOf(Selectable? control)
    {
        for (var i = 0; i < _candidates.Count; i++)
            if (_candidates[i].Control == control)
                return i;
        return -1;
    }

    private void CollectCandidates(IReadOnlyList<Canvas> canvases)
    {
        _candidates.Clear();
        for (var c = canvases.Count - 1; c >= 0 && _candidates.Count == 0; c--)
        {
            if (canvases[c] is not { RenderMode: RenderMode.ScreenSpace, Navigation: true })
                continue;
            UiDrawList.Collect(canvases[c], _nodes);
            foreach (var node in _nodes)
                if (node.Object.GetComponent<Selectable>() is { Navigable: true, IsInteractable: true } control)
                    _candidates.Add((control, node.Rect));
        }
        _nodes.Clear();
    }

    private BackAction? TopmostBack(IReadOnlyList<Canvas> canvases)
    {
        BackAction? found = null;
        for (var c = canvases.Count - 1; c >= 0 && found is null; c--)
        {
            if (canvases[c].RenderMode != RenderMode.ScreenSpace)
                continue;
            UiDrawList.Collect(canvases[c], _nodes);
            for (var i = _nodes.Count - 1; i >= 0 && found is null; i--)
                if (_nodes[i].Object.GetComponent<BackAction>() is { IsActiveAndEnabled: true } back && UiGroups.InteractableOf(back.GameObject))
                    found = back;
        }
        _nodes.Clear();
        return found;
    }
}
