using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Profile;

/// <summary>A fixed label with an English and an Arabic version, refreshed twice a second.</summary>
public sealed class LanguageChanger : Behaviour
{
    private const float RefreshSeconds = 0.5f;

    /// <summary>The label on this object.</summary>
    public Text? text;

    /// <summary>The Arabic version.</summary>
    public string Arabic = "";

    /// <summary>The English version.</summary>
    public string English = "";

    /// <summary>Seconds since the last refresh.</summary>
    public float UpdateTimer;

    /// <summary>Set the label once, then remove this component.</summary>
    public bool OneTimer;

    /// <inheritdoc />
    protected override void Awake()
    {
        text = GetComponent<Text>();
        Apply();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (OneTimer)
        {
            Engine.Destroy(this);
            return;
        }
        UpdateTimer += Engine.Time.DeltaTime;
        if (UpdateTimer >= RefreshSeconds)
        {
            Apply();
            UpdateTimer = 0f;
        }
    }

    private void Apply()
    {
        if (text is not null && Language.TryPick(Engine.Prefs, English, Arabic, out var label))
            text.Value = label;
    }
}
