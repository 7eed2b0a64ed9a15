using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Profile;

/// <summary>The hint shown in an empty text field, in the player's language.</summary>
public sealed class PlaceholderLanguage : Behaviour
{
    private const float RefreshSeconds = 0.5f;
    private float _sinceRefresh = RefreshSeconds;

    /// <summary>The Arabic hint.</summary>
    public string Arabic = "";

    /// <summary>The English hint.</summary>
    public string English = "";

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Throttle.Tick(ref _sinceRefresh, RefreshSeconds, Engine.Time.DeltaTime))
            return;
        if (GetComponent<InputField>() is { } field && Language.TryPick(Engine.Prefs, English, Arabic, out var hint))
            field.Placeholder = hint;
    }
}
