using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Profile;

/// <summary>Shows one of two objects by language, checked every frame.</summary>
public sealed class LanguageChangerObj : Behaviour
{
    /// <summary>The language shown now.</summary>
    public string language = "English";

    /// <summary>Shown in Arabic.</summary>
    public GameObject? Arabic;

    /// <summary>Shown in English.</summary>
    public GameObject? English;

    /// <inheritdoc />
    protected override void Awake() => Apply();

    /// <inheritdoc />
    protected override void Update() => Apply();

    private void Apply()
    {
        switch (ProfileKeys.Language.Get(Engine.Prefs))
        {
            case "Arabic":
                language = "Arabic";
                Arabic?.SetActive(true);
                English?.SetActive(false);
                break;
            case "English":
                language = "English";
                English?.SetActive(true);
                Arabic?.SetActive(false);
                break;
        }
    }
}
