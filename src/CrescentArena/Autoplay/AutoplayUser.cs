using CrescentArena.Game.Lobby;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Ads;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Autoplay;

/// <summary>
/// A built-in player: it waits for each window to settle, has it photographed when a screenshot folder
/// is set, then answers it the way a person would, through the same buttons and field.
/// </summary>
internal sealed class AutoplayUser : IFrameDriver
{
    private const float ThinkSeconds = 0.6f;
    private const float FightPhotoSeconds = 8f;
    private static readonly HashSet<string> MatchScenes = ["Dungeon", "Arena"];

    private readonly MatchPilot _pilot = new();
    private double _matchStart = -1;
    private bool _playedMatch;

    private readonly HashSet<string> _photographed = [];
    private readonly string language;
    private readonly string firstScene;
    private readonly LobbyPilot _lobby;
    private double _nextAction;

    public AutoplayUser(string language, string firstScene)
    {
        this.language = language;
        this.firstScene = firstScene;
        _lobby = new LobbyPilot(Photograph);
    }

    /// <summary>Asks the window for a screenshot of the next frame, when there is a window.</summary>
    public Action<string>? RequestScreenshot { get; set; }

    private string PlayerName => NameFor(language);

    /// <summary>The name the built-in player gives itself in a language.</summary>
    public static string NameFor(string language) => language == "Arabic" ? "ليلى" : "Nadia";

    public void BeforeFrame(Engine engine)
    {
        if (engine.Time.Time < _nextAction)
            return;
        if (engine.Ads.Overlay is { } ad)
        {
            CloseAd(ad);
            return;
        }
        var scene = engine.Scenes.ActiveScene;
        if (scene == "Launcher")
            AnswerStartScreen(engine);
        else if (engine.FindWithTag("GameController") is not { } controller)
            return;
        else if (controller.GetComponent<GameController>() is { } match)
            PlayMatch(engine, match);
        else if (_playedMatch && MatchScenes.Contains(firstScene))
            EndAfterTheMatch(engine);
        else if (controller.GetComponent<OutGameController>() is { } lobby && _lobby.Step(engine, lobby))
            _nextAction = engine.Time.Time + ThinkSeconds;
    }

    private void PlayMatch(Engine engine, GameController match)
    {
        if (_matchStart < 0)
            _matchStart = engine.Time.Time;
        _playedMatch = true;
        _pilot.Steer(engine, match);
        var hud = _pilot.Hud(engine);
        if (hud?.ctrl is null)
            return;
        if (hud.GameOverWindow is { ActiveSelf: true } && Settled(engine, "GameOverWindow") is { } window)
        {
            if (Photograph(window, "GameOver"))
                return;
            if (MatchPilot.Press(engine, "ContinueButton"))
                _nextAction = engine.Time.Time + ThinkSeconds;
            return;
        }
        if (hud.RaiseUI is { ActiveSelf: true } raise && raise.GetComponent<UiAnimator>() is not { IsPlaying: true } && hud.RaiseTimer >= 1f)
            Photograph(raise, "Respawn");
        else if (engine.Time.Time - _matchStart >= FightPhotoSeconds && hud.PlayerUIWindow is { ActiveSelf: true } fight)
            Photograph(fight, "Fight");
    }

    // An ad is watched until it may be closed, as a person would.
    private void CloseAd(AdOverlay ad)
    {
        // A rewarded video is photographed while it plays and watched to its end for the reward.
        if (ad.Ad is RewardedVideoAd && (Photograph(ad.GameObject, "RewardedAd" + ProfileKeys.Language.Get(ad.Engine.Prefs)) || !ad.CountdownEnded))
            return;
        if (!ad.CloseButton.IsInteractable || Photograph(ad.GameObject, "Ad"))
            return;
        ad.CloseButton.Click();
        _nextAction = ad.Engine.Time.Time + ThinkSeconds;
    }

    // A run that starts in a match plays that one match: back in the lobby, it shows it and ends.
    private void EndAfterTheMatch(Engine engine)
    {
        if (engine.FindWithTag("UI") is { } lobby && Photograph(lobby, "Preview"))
            return;
        engine.Device.Quit();
    }

    private void AnswerStartScreen(Engine engine)
    {
        var launcher = engine.Find("Launcher")?.GetComponent<Launcher>();
        if (launcher is { timer: >= 0.5f, LoadingEnd: false } && Settled(engine, "LoadingWindow") is { } loading && Photograph(loading, "LoadingBar"))
            return;
        if (Settled(engine, "PrivacyPolicyWindow") is { } policy)
            Answer(policy, "PrivacyPolicy", () => Press(engine, "AcceptButton"));
        else if (Settled(engine, "SelectLanguageWindow") is { } languages)
            Answer(languages, "SelectLanguage", () => Press(engine, language == "Arabic" ? "ArabicButton" : "EnglishButton"));
        else if (Settled(engine, "EnterUsernameWindow") is { } nameWindow)
            Answer(nameWindow, "EnterUsername", () => TypeNameOrConfirm(engine));
        else if (Settled(engine, "SetGraphicWindow") is { } graphics)
            Answer(graphics, "SetGraphic", () => Press(engine, "MediumButton"));
    }

    private void Answer(GameObject window, string label, Action act)
    {
        if (Photograph(window, label))
            return;
        act();
        _nextAction += ThinkSeconds;
    }

    /// <summary>Photographs a settled window once; true when a photograph was asked for in this frame.</summary>
    private bool Photograph(GameObject window, string label)
    {
        if (RequestScreenshot is null || !_photographed.Add(label))
            return false;
        RequestScreenshot(label);
        _nextAction = window.Engine!.Time.Time + ThinkSeconds / 2;
        return true;
    }

    private void TypeNameOrConfirm(Engine engine)
    {
        var field = engine.Find("UsernameInput")?.GetComponent<InputField>();
        if (field is not null && field.Text.Length == 0)
        {
            field.Focus();
            engine.Input.TypedText = PlayerName;
            _photographed.Remove("EnterUsername");
            return;
        }
        Press(engine, "ConfirmButton");
    }

    private void Press(Engine engine, string buttonName)
    {
        engine.Find(buttonName)?.GetComponent<Button>()?.Click();
        _nextAction = engine.Time.Time + ThinkSeconds;
    }

    /// <summary>The window when it is open and its opening animation has finished.</summary>
    private static GameObject? Settled(Engine engine, string windowName)
    {
        var window = engine.Find(windowName);
        var animator = window?.GetComponent<UiAnimator>();
        return window is not null && animator is not { IsPlaying: true } ? window : null;
    }
}
