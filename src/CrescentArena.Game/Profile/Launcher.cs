using System.Collections;
using System.Numerics;
using CrescentArena.Game.Content;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Profile;

/// <summary>
/// The start scene: prepares the profile, fills a loading bar, walks a new player through the
/// first-run windows and then opens the lobby.
/// </summary>
public sealed class Launcher : Behaviour
{
    /// <summary>The loading window with the bar.</summary>
    public GameObject? LoadingWindow;

    /// <summary>The bar's fill, stretched by its local x scale.</summary>
    public GameObject? LoadingFill;

    /// <summary>The percentage under the bar.</summary>
    public Text? LoadingValue;

    /// <summary>The version label.</summary>
    public Text? Version;

    /// <summary>Loading progress; the bar is full at 1.</summary>
    public float timer;

    /// <summary>Loading duration in seconds.</summary>
    public float Timer;

    /// <summary>Set once the bar has finished.</summary>
    public bool LoadingEnd;

    /// <summary>First-run window: the privacy policy.</summary>
    public GameObject? PrivacyPolicyWindow;

    /// <summary>First-run window: the language choice.</summary>
    public GameObject? SelectLanguageWindow;

    /// <summary>First-run window: the player's name.</summary>
    public GameObject? EnterUsernameWindow;

    /// <summary>The name field.</summary>
    public InputField? UsernameInput;

    /// <summary>First-run window: the graphics level.</summary>
    public GameObject? SetGraphicWindow;

    /// <summary>Background music.</summary>
    public AudioSource? BackGroundSound;

    /// <summary>Button click.</summary>
    public AudioSource? ClickSound;

    /// <summary>Window change.</summary>
    public AudioSource? PageSound;

    /// <summary>Refusal.</summary>
    public AudioSource? ErrorSound;

    /// <inheritdoc />
    protected override void Awake() => AwakeSettings();

    /// <inheritdoc />
    protected override void Start()
    {
        Timer = Engine.Random.Range(2, 4);
        PageSound?.Play();
        LoadingWindow?.SetActive(true);
        if (Version is not null)
            Version.Value = "v." + Engine.Device.Version;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (timer <= 1f)
        {
            timer += Engine.Time.DeltaTime / Timer;
            if (LoadingFill is not null)
                LoadingFill.Transform.LocalScale = new Vector3(timer, 1f, 1f);
            if (LoadingValue is not null)
                LoadingValue.Value = ((int)(timer * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
        else if (!LoadingEnd)
        {
            LoadingEnd = true;
            Hide(LoadingWindow);
            if (ProfileKeys.Username.Get(Engine.Prefs).Length == 0)
                PrivacyPolicy();
            else
                StartSequence(End(), nameof(End));
        }
    }

    /// <summary>The start-up routine (profile steps, then this start's given values), then graphics, sound and the ad network.</summary>
    public void AwakeSettings()
    {
        StartupProfile.Begin(Engine);
        StoredSettings.Apply(Engine, BackGroundSound);
        Engine.Ads.Initialize(BuildSettings.AdApplicationId);
    }

    /// <summary>Opens the privacy policy.</summary>
    public void PrivacyPolicy()
    {
        PageSound?.Play();
        PrivacyPolicyWindow?.SetActive(true);
    }

    /// <summary>Button: the policy is accepted.</summary>
    public void AcceptPrivacyPolicy()
    {
        Hide(PrivacyPolicyWindow);
        PageSound?.Play();
        SelectLanguageWindow?.SetActive(true);
    }

    /// <summary>Button: English.</summary>
    public void SelectUnitedState()
    {
        ClickSound?.Play();
        ProfileKeys.Language.Set(Engine.Prefs, "English");
        EnterUsername();
    }

    /// <summary>Button: Arabic.</summary>
    public void SelectEgypt()
    {
        ClickSound?.Play();
        ProfileKeys.Language.Set(Engine.Prefs, "Arabic");
        EnterUsername();
    }

    /// <summary>Opens the name window.</summary>
    public void EnterUsername()
    {
        Hide(SelectLanguageWindow);
        PageSound?.Play();
        EnterUsernameWindow?.SetActive(true);
    }

    /// <summary>Button: take the typed name; an empty field is refused.</summary>
    public void EnterUsernameButton()
    {
        var typed = UsernameInput?.Text ?? "";
        if (typed.Length == 0)
        {
            ErrorSound?.Play();
            return;
        }
        ClickSound?.Play();
        ProfileKeys.Username.Set(Engine.Prefs, typed);
        Hide(EnterUsernameWindow);
        PageSound?.Play();
        SetGraphicWindow?.SetActive(true);
    }

    /// <summary>Button: low graphics.</summary>
    public void SetGraphicLow() => SetGraphic(0);

    /// <summary>Button: medium graphics.</summary>
    public void SetGraphicMedium() => SetGraphic(1);

    /// <summary>Button: high graphics.</summary>
    public void SetGraphicHigh() => SetGraphic(2);

    /// <summary>Closes the graphics window and leaves the scene.</summary>
    public void SetGraphicEnd()
    {
        PageSound?.Play();
        Hide(SetGraphicWindow);
        StartSequence(End(), nameof(End));
    }

    /// <summary>Replaces the interface by the loading screen and opens the lobby a second later.</summary>
    public IEnumerator End()
    {
        LoadingScreen.ReplaceInterface(Engine, this);
        yield return Wait.Seconds(1f);
        Engine.Scenes.Load(PreviewScene.Name);
    }

    private void SetGraphic(int level)
    {
        ClickSound?.Play();
        Engine.Quality.SetLevel(level);
        SetGraphicEnd();
        ProfileKeys.GraphicQuality.Set(Engine.Prefs, level);
    }

    private static void Hide(GameObject? window) => window?.GetComponent<UiAnimator>()?.Play("Hide");
}
