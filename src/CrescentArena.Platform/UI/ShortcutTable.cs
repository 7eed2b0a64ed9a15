using CrescentArena.Platform.Input;

namespace CrescentArena.Platform.UI;

/// <summary>
/// The shortcuts by action name ("Fight", "Potion" …): a button names its action in
/// <see cref="Button.ShortcutAction"/> and shows and answers whatever the table holds for it, so a
/// rebinding reaches every button of that action at once.
/// </summary>
public sealed class ShortcutTable
{
    private readonly Dictionary<string, ShortcutBinding> _entries = new(StringComparer.Ordinal);

    /// <summary>Every action and its binding.</summary>
    public IReadOnlyDictionary<string, ShortcutBinding> Entries => _entries;

    /// <summary>Gives an action its default binding, unless it already has one (a player's rebinding stays).</summary>
    public void Define(string action, Key key, Key gamepad = Key.None) => _entries.TryAdd(action, new ShortcutBinding(key, gamepad));

    /// <summary>Binds an action to other keys, replacing what it had.</summary>
    public void Rebind(string action, Key key, Key gamepad = Key.None) => _entries[action] = new ShortcutBinding(key, gamepad);

    /// <summary>The binding of an action; false when the table has no entry for it.</summary>
    public bool TryGet(string action, out ShortcutBinding binding) => _entries.TryGetValue(action, out binding);
}
