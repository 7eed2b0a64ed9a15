using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// The settings window: volume, music, HDR, graphics level, language, full screen and frame pacing,
/// each stored at once and applied through <see cref="StoredSettings"/>; quit; and a reset of the
/// whole profile behind a confirmation.
/// </summary>
public sealed class Settings : Behaviour
{
    /// <summary>The choices of "FramePacing", in the order of their buttons.</summary>
    public static readonly string[] FramePacings = ["VSync", "30", "60", "144", "None"];

    /// <summary>Master volume, 0 to 1.</summary>
    public Slider? VolumeSlider;

    /// <summary>Background music on or off.</summary>
    public Toggle? BackgroundMusic;

    /// <summary>The HDR picture on or off.</summary>
    public Toggle? HDR;

    /// <summary>The lobby controller: the click sound and the lobby music.</summary>
    public OutGameController? GC;

    /// <summary>Full screen on or off.</summary>
    public Toggle? FullScreen;

    /// <summary>The low, medium and high buttons; the current level's is marked.</summary>
    public Button[] GraphicButtons = [];

    /// <summary>The frame pacing buttons, in the order of <see cref="FramePacings"/>.</summary>
    public Button[] PacingButtons = [];

    /// <summary>The English and Arabic buttons.</summary>
    public Button[] LanguageButtons = [];

    /// <summary>The question before a reset.</summary>
    public GameObject? ResetConfirm;

    /// <summary>Colour of a button whose choice is the current one.</summary>
    public System.Numerics.Vector4 ChosenColor;

    /// <summary>Colour of the other choices.</summary>
    public System.Numerics.Vector4 OtherColor;

    /// <inheritdoc />
    protected override void Awake()
    {
        GC = Engine.FindWithTag("GameController")?.GetComponent<OutGameController>();
        if (VolumeSlider is not null)
            VolumeSlider.OnValueChanged += _ => Volume();
        if (BackgroundMusic is not null)
            BackgroundMusic.OnValueChanged += _ => BackgroundMusicCtrl();
        if (HDR is not null)
            HDR.OnValueChanged += _ => HDRCtrl();
        if (FullScreen is not null)
            FullScreen.OnValueChanged += _ => FullScreenCtrl();
    }

    /// <summary>Each opening shows the stored values without running any handler: no click, no write.</summary>
    protected override void OnEnable()
    {
        var prefs = Engine.Prefs;
        VolumeSlider?.SetValueWithoutNotify(ProfileKeys.Volume.Get(prefs));
        BackgroundMusic?.SetIsOnWithoutNotify(ProfileKeys.BackgroundMusic.Get(prefs) == "On");
        HDR?.SetIsOnWithoutNotify(ProfileKeys.HDR.Get(prefs) == "On");
        ResetConfirm?.SetActive(false);
        ShowChoices();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // F11 may change full screen while the window is open.
        FullScreen?.SetIsOnWithoutNotify(ProfileKeys.FullScreen.Get(Engine.Prefs) == "On");
    }

    /// <summary>The slider moved.</summary>
    public void Volume()
    {
        if (VolumeSlider is null)
            return;
        ProfileKeys.Volume.Set(Engine.Prefs, VolumeSlider.Value);
        StoredSettings.ApplyVolume(Engine);
    }

    /// <summary>The music toggle changed.</summary>
    public void BackgroundMusicCtrl()
    {
        Click();
        ProfileKeys.BackgroundMusic.Set(Engine.Prefs, BackgroundMusic is { IsOn: true } ? "On" : "Off");
        StoredSettings.ApplyMusic(Engine, GC?.BackGroundSound);
    }

    /// <summary>The HDR toggle changed; the camera's bloom picks it up within a quarter second.</summary>
    public void HDRCtrl()
    {
        Click();
        ProfileKeys.HDR.Set(Engine.Prefs, HDR is { IsOn: true } ? "On" : "Off");
    }

    /// <summary>The full-screen toggle changed.</summary>
    public void FullScreenCtrl()
    {
        Click();
        ProfileKeys.FullScreen.Set(Engine.Prefs, FullScreen is { IsOn: true } ? "On" : "Off");
        StoredSettings.ApplyDisplay(Engine);
    }

    /// <summary>Low graphics.</summary>
    public void SetGraphicLow() => SetGraphic(0);

    /// <summary>Medium graphics.</summary>
    public void SetGraphicMedium() => SetGraphic(1);

    /// <summary>High graphics.</summary>
    public void SetGraphicHigh() => SetGraphic(2);

    /// <summary>Frame pacing: one of <see cref="FramePacings"/>.</summary>
    public void SetFramePacing(string pacing)
    {
        Click();
        ProfileKeys.FramePacing.Set(Engine.Prefs, pacing);
        StoredSettings.ApplyDisplay(Engine);
        ShowChoices();
    }

    /// <summary>English.</summary>
    public void SelectUnitedState() => SelectLanguage("English");

    /// <summary>Arabic.</summary>
    public void SelectEgypt() => SelectLanguage("Arabic");

    /// <summary>Ends the game.</summary>
    public void Quit()
    {
        Click();
        Engine.Device.Quit();
    }

    /// <summary>The reset button: asks first, since a reset wipes all progress.</summary>
    public void Rest()
    {
        Click();
        ResetConfirm?.SetActive(true);
    }

    /// <summary>The reset confirmed: every key goes and the start scene runs as on a first start.</summary>
    public void RestConfirm()
    {
        Click();
        Engine.Prefs.DeleteAll();
        Engine.Scenes.Load("Launcher");
    }

    /// <summary>The reset called off: nothing changes.</summary>
    public void RestCancel()
    {
        Click();
        ResetConfirm?.SetActive(false);
    }

    private void SetGraphic(int level)
    {
        Click();
        ProfileKeys.GraphicQuality.Set(Engine.Prefs, level);
        StoredSettings.ApplyQuality(Engine);
        ShowChoices();
    }

    private void SelectLanguage(string language)
    {
        Click();
        ProfileKeys.Language.Set(Engine.Prefs, language);
        ShowChoices();
    }

    private void Click() => GC?.ClickSound?.Play();

    private void ShowChoices()
    {
        var prefs = Engine.Prefs;
        Mark(GraphicButtons, ProfileKeys.GraphicQuality.Get(prefs));
        Mark(PacingButtons, Array.IndexOf(FramePacings, ProfileKeys.FramePacing.Get(prefs)));
        Mark(LanguageButtons, ProfileKeys.Language.Get(prefs) == "Arabic" ? 1 : ProfileKeys.Language.Get(prefs) == "English" ? 0 : -1);
    }

    private void Mark(Button[] buttons, int chosen)
    {
        for (var i = 0; i < buttons.Length; i++)
            if (buttons[i].GetComponent<Image>() is { } image)
                image.Color = i == chosen ? ChosenColor : OtherColor;
    }
}
