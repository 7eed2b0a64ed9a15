/*
 * Tests the ad network's life cycle: request, answer, showing, countdown and close. Ads are loaded
 * either from the engine's default source, governed by Settings, or from a ScriptedAdSource whose
 * answers the test releases with Fill or Fail. Record turns an ad's callbacks into a list of
 * words, so a test can check both which events came and in what order. Answers and closings are
 * seen only after frames run, which is why nearly each step is followed by engine.Run.
 */
using CrescentArena.Platform.Ads;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.Ads;

public sealed class AdNetworkTests
{
    private static readonly AdRequest Request = new AdRequest.Builder().Build();

    [Fact]
    public void The_offline_network_answers_after_its_delay_in_real_time_whatever_the_game_speed()
    {
        var engine = TestEngines.Create();
        engine.Ads.Settings.LoadDelaySeconds = 1f;
        // At quarter speed a delay counted in game time would take four times as many frames, and
        // the ad would not be loaded after the 70 frames run below.
        engine.Time.TimeScale = 0.25f;
        var ad = engine.Ads.CreateInterstitial("unit");
        var events = Record(ad);

        ad.Load(Request);
        engine.Run(50);
        Assert.Empty(events);
        Assert.False(ad.IsLoaded);
        engine.Run(20);

        Assert.Equal(["loaded"], events);
        Assert.True(ad.IsLoaded);
    }

    [Theory]
    [InlineData(1f, false, "loaded")]
    [InlineData(0f, false, "failed: No fill")]
    [InlineData(1f, true, "failed: No fill")]
    public void Fill_rate_and_no_fill_decide_the_answer(float fillRate, bool noFill, string answer)
    {
        var engine = TestEngines.Create();
        engine.Ads.Settings.FillRate = fillRate;
        engine.Ads.Settings.NoFill = noFill;
        engine.Ads.Settings.LoadDelaySeconds = 0.1f;
        var ad = engine.Ads.CreateInterstitial("unit");
        var events = Record(ad);

        ad.Load(Request);
        engine.Run(30);

        Assert.Equal([answer], events);
    }

    [Fact]
    public void A_scripted_answer_comes_in_the_next_frame_never_inside_the_call_and_a_request_not_answered_stays_silent()
    {
        var engine = TestEngines.Create();
        var script = new ScriptedAdSource();
        engine.Ads.Source = script;
        var ad = engine.Ads.CreateInterstitial("unit");
        var events = Record(ad);

        ad.Load(Request);
        // The scripted source never answers by itself, so even a long wait leaves the request
        // pending.
        engine.Run(600);
        Assert.Empty(events);
        Assert.Single(script.Pending);

        Assert.True(script.Fail("offline"));
        // Fail has accepted the answer, but the callback waits for the next frame, so game code is
        // never called back from inside its own call.
        Assert.Empty(events);
        engine.Run(1);
        Assert.Equal(["failed: offline"], events);
        // The one request has been answered, so there is nothing left to fill.
        Assert.False(script.Fill());
    }

    [Fact]
    public void An_interstitial_opens_over_everything_closes_only_after_its_countdown_and_then_raises_closed()
    {
        var (engine, ad, events) = Loaded(a => a.CreateInterstitial("unit"));
        engine.Ads.Settings.InterstitialSeconds = 2f;
        var below = Modalless(engine);

        Assert.True(ad.Show());
        engine.Run(1);
        var overlay = engine.Ads.Overlay!;
        Assert.Equal(["loaded", "opening"], events);
        Assert.False(overlay.CloseButton.IsInteractable);
        Assert.False(overlay.CloseButton.Click());
        // The game's shortcuts sleep under the ad.
        Press(engine, Key.Escape);
        // The first Escape comes during the countdown: it neither closes the ad nor reaches the
        // game's button.
        Assert.Equal(0, below.Clicks);

        engine.Run(125);
        Assert.True(overlay.CloseButton.IsInteractable);
        // The countdown is over, so the same key now closes the ad. The game's button still counts
        // no click.
        Press(engine, Key.Escape);
        engine.Run(2);

        Assert.Equal(["loaded", "opening", "closed"], events);
        Assert.Null(engine.Ads.Showing);
        Assert.False(overlay.Exists());
        Assert.Equal(0, below.Clicks);
    }

    [Fact]
    public void The_rewarded_video_rewards_only_when_watched_to_the_end()
    {
        var (engine, video, events) = Loaded(a => a.RewardedVideo);
        engine.Ads.Settings.RewardedSeconds = 1f;
        video.Show();
        engine.Run(1);
        // Closed after a single frame, well before the one second is up, so "closed" comes without
        // "rewarded".
        engine.Ads.Overlay!.CloseButton.Click();
        engine.Run(2);
        Assert.Equal(["loaded", "opening", "started", "closed"], events);

        events.Clear();
        // Showing used up the loaded ad, so a second showing needs a new request and a new answer.
        video.Load(Request);
        ((ScriptedAdSource)engine.Ads.Source).Fill();
        engine.Run(1);
        video.Show();
        engine.Run(70);
        engine.Ads.Overlay!.CloseButton.Click();
        engine.Run(2);
        Assert.Equal(["loaded", "opening", "started", "rewarded: Gold 10000", "closed"], events);
    }

    [Fact]
    public void Asking_for_the_next_ad_leaves_the_one_on_screen_alone_and_a_second_show_waits_for_its_close()
    {
        var (engine, video, events) = Loaded(a => a.RewardedVideo);
        var other = engine.Ads.CreateInterstitial("unit");
        Record(other);
        other.Load(Request);
        video.Show();
        engine.Run(1);
        var overlay = engine.Ads.Overlay;

        video.Load(Request);
        var script = (ScriptedAdSource)engine.Ads.Source;
        // Two requests are pending, the interstitial's and the video's next one, and each call
        // answers one of them.
        script.Fill();
        script.Fill();
        engine.Run(2);

        Assert.True(video.IsLoaded);
        Assert.True(other.IsLoaded);
        // Both ads are loaded, so the refusals come from the ad on screen and not from a missing
        // load.
        Assert.False(other.Show());
        Assert.False(video.Show());
        Assert.Same(overlay, engine.Ads.Overlay);
        Assert.True(video.IsShowing);
        overlay!.CloseButton.Click();
        engine.Run(1);
        Assert.True(other.Show());
    }

    [Fact]
    public void A_shown_ad_stays_across_a_scene_load_and_a_withdrawn_ad_raises_nothing_more()
    {
        var scenes = new SceneCatalog();
        scenes.Register("Next", _ => { });
        var (engine, ad, events) = Loaded(a => a.CreateInterstitial("unit"), scenes);
        var script = (ScriptedAdSource)engine.Ads.Source;
        ad.Show();
        // This request is left pending on purpose, so that an answer can arrive after the ad is
        // withdrawn.
        ad.Load(Request);
        engine.Scenes.Load("Next");
        engine.Run(1);
        // The overlay outlives the scene the ad was opened in.
        Assert.True(engine.Ads.Overlay.Exists());

        ad.Destroy();
        script.Fill();
        engine.Run(400);
        engine.Ads.Overlay!.CloseButton.Click();
        engine.Run(2);

        // The late fill adds no second "loaded" and the close adds no "closed", yet the overlay
        // itself still closes and frees Showing.
        Assert.Equal(["loaded", "opening"], events);
        Assert.Null(engine.Ads.Showing);
    }

    /// <summary>
    /// Returns an ad that is already loaded, with "loaded" as the first recorded event. The source
    /// stays scripted, so later requests in the test wait for their own Fill.
    /// </summary>
    private static (Engine Engine, T Ad, List<string> Events) Loaded<T>(Func<AdNetwork, T> make, SceneCatalog? scenes = null) where T : Ad
    {
        var engine = TestEngines.Create(scenes);
        var script = new ScriptedAdSource();
        engine.Ads.Source = script;
        var ad = make(engine.Ads);
        var events = Record(ad);
        // A rewarded video is given its unit with the request, while the other ads got theirs when
        // they were created.
        if (ad is RewardedVideoAd video)
            video.Load(Request, "unit");
        else
            ad.Load(Request);
        script.Fill();
        engine.Run(1);
        return (engine, ad, events);
    }

    /// <summary>
    /// Must be called before Load, or the answer to it could be missed. The list stays live:
    /// handlers keep adding to it after it is returned.
    /// </summary>
    private static List<string> Record(Ad ad)
    {
        var events = new List<string>();
        ad.Loaded += () => events.Add("loaded");
        ad.FailedToLoad += message => events.Add("failed: " + message);
        ad.Opening += () => events.Add("opening");
        ad.Closed += () => events.Add("closed");
        ad.LeavingApplication += () => events.Add("leaving");
        if (ad is RewardedVideoAd video)
        {
            video.Started += () => events.Add("started");
            video.Rewarded += (type, amount) => events.Add($"rewarded: {type} {amount}");
        }
        return events;
    }

    /// <summary>
    /// A class and not a plain int, so the click handler and the test share one count.
    /// </summary>
    private sealed class Counter
    {
        public int Clicks;
    }

    // A game canvas with a button on Escape, below where the ad will show.
    private static Counter Modalless(Engine engine)
    {
        var counter = new Counter();
        var root = new GameObject("Game");
        root.AddComponent<Canvas>();
        var node = new GameObject("Back");
        node.Transform.SetParent(root.Transform, keepWorld: false);
        node.AddComponent<RectTransform>().SetAnchor(UiAnchor.Center, System.Numerics.Vector2.Zero, new(100f, 50f));
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        button.Shortcut = Key.Escape;
        button.OnClick += () => counter.Clicks++;
        engine.Spawn(root);
        return counter;
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so a later press of the same key
    /// counts as new. It moves the engine on by two frames, which also run down any countdown.
    /// </summary>
    private static void Press(Engine engine, Key key)
    {
        engine.Input.Press(key);
        engine.Run(1);
        engine.Input.SetHeld(key, false);
        engine.Run(1);
    }
}
