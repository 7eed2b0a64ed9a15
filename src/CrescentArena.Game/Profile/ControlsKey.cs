using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>The key that holds the player's <see cref="ControlBindings"/>; a new profile starts with the defaults.</summary>
public sealed class ControlsKey : ProfileKey<ControlBindings>
{
    /// <summary>The key named <paramref name="name"/>.</summary>
    public ControlsKey(string name)
        : base(name, "Action:Key/GamepadButton for the actions, comma-separated, no two of a group on one key", _ => Controls.Defaults)
    {
    }

    /// <summary>The stored bindings; the defaults when the key is absent or damaged.</summary>
    public override ControlBindings Get(PrefStore prefs) => Read(prefs, out _);

    /// <summary>
    /// The stored bindings, or the defaults when the key is absent or damaged; <paramref name="problem"/>
    /// says what was damaged, and is empty otherwise.
    /// </summary>
    public ControlBindings Read(PrefStore prefs, out string problem)
    {
        var text = prefs.GetString(Name);
        problem = "";
        if (text.Length == 0)
        {
            if (prefs.HoldsNonText(Name))
                problem = "a number where the bindings' text belongs";
            return Controls.Defaults;
        }
        ControlBindings.TryParse(text, out var bindings, out problem);
        return bindings;
    }

    /// <inheritdoc />
    public override void Set(PrefStore prefs, ControlBindings value) => prefs.SetString(Name, value.Text);

    /// <inheritdoc />
    public override bool Accepts(ControlBindings value) => value.Clash().Length == 0;

    private protected override bool TryParse(string text, out ControlBindings value) => ControlBindings.TryParse(text, out value, out _);
}
