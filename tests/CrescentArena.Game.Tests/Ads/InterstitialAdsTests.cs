/*
 * Checks how leaving a match leads to the lobby through InterstitialAds: a loaded ad holds the
 * lobby back until it is closed, no ad means going at once, and repeated presses must not load the
 * lobby twice. Each test starts an AdMatch, answers its ad request by hand through Script, calls
 * Leave and steps frames, then reads the counters that AdMatch keeps.
 */
using CrescentArena.Game.Ads;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Ads;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;


namespace CrescentArena.Game.Tests.Ads;

public sealed class InterstitialAdsTests
{
    [Fact]
    public void Leaving_with_an_ad_loaded_shows_it_and_the_lobby_loads_only_once_it_is_closed_at_normal_speed()
    {
        var match = AdMatch.Start();
        match.Script.Fill();
        match.Run(1);
        // Slow motion is on when the player leaves, so the later check for 1 proves that the scale
        // was put back.
        match.Engine.Time.TimeScale = 0.25f;

        match.Leave();
        match.Run(1);
        Assert.True(match.Ads.IsDone);
        Assert.True(match.Engine.Ads.Showing is InterstitialAd);
        // Time alone must not end the wait: after eight seconds with the ad open the match is
        // still the active scene.
        match.RunSeconds(8f);
        Assert.Equal(AdMatch.SceneName, match.Engine.Scenes.ActiveScene);

        match.Engine.Ads.Overlay!.CloseButton.Click();
        match.RunUntil(() => match.Engine.Scenes.ActiveScene == PreviewScene.Name, limit: 10);

        Assert.Equal(1f, match.Engine.Time.TimeScale);
        Assert.Contains("[info] HandleAdClosed event received", match.Engine.Log.Lines);
        // The extra frames give a second load time to show up in the count.
        match.Run(30);
        Assert.Equal(1, match.LobbyLoads);
    }

    [Theory]
    [InlineData("never answers")]
    [InlineData("failed before")]
    public void Leaving_without_a_loaded_ad_goes_straight_to_the_lobby_and_a_late_answer_starts_nothing(string network)
    {
        var match = AdMatch.Start();
        if (network == "failed before")
            match.Script.Fail("offline");
        match.Run(1);

        // In the "never answers" case the request is still open here, and the first failure below
        // is its answer.
        match.Leave();
        // A failure that lands before the lobby has loaded, and one that lands after.
        match.Script.Fail("offline");
        match.RunUntil(() => match.Engine.Scenes.ActiveScene == PreviewScene.Name, limit: 3);
        match.Script.Fail("offline");
        match.Run(60);

        Assert.Equal(1, match.LobbyLoads);
        Assert.Equal(1, match.LoadingScreens);
        Assert.Null(match.Engine.Ads.Showing);
    }

    [Fact]
    public void Leave_presses_while_the_ad_shows_or_after_the_way_out_was_taken_change_nothing()
    {
        var match = AdMatch.Start();
        match.Script.Fill();
        match.Run(1);

        match.Leave();
        match.Leave();
        match.Run(1);
        var overlay = match.Engine.Ads.Overlay;
        // This press comes with the ad already up, unlike the two before it, which fall in one
        // frame before the ad opens.
        match.Leave();
        match.Run(2);
        Assert.Same(overlay, match.Engine.Ads.Overlay);
        Assert.Equal(AdMatch.SceneName, match.Engine.Scenes.ActiveScene);

        match.RunSeconds(6f);
        overlay!.CloseButton.Click();
        // Closing the ad and calling Continue in the same frame ask for the way out twice;
        // together they may load one lobby.
        match.Ads.Continue();
        match.Run(1);
        match.Leave();
        match.Run(30);

        Assert.Equal(1, match.LobbyLoads);
        Assert.Equal(PreviewScene.Name, match.Engine.Scenes.ActiveScene);
    }

    /// <summary>A match scene reduced to its controller object with the ad component, on a scripted network.</summary>
    private sealed class AdMatch : TestGame
    {
        public const string SceneName = "AdMatch";

        private AdMatch(PrefStore prefs) : base(prefs)
        {
        }

        public ScriptedAdSource Script { get; } = new();

        public InterstitialAds Ads => Engine.Find("GameController")!.GetComponent<InterstitialAds>()!;

        /// <summary>Loading screens built so far.</summary>
        public int LoadingScreens { get; private set; }

        /// <summary>
        /// Counted from the visit history, because a second load would leave the same active scene
        /// behind.
        /// </summary>
        public int LobbyLoads => Engine.Scenes.Visited.Count(s => s == PreviewScene.Name);

        public static AdMatch Start()
        {
            var prefs = PrefStore.InMemory();
            FirstRunProfile.Write(prefs, "12/23");
            var match = new AdMatch(prefs);
            // The script must be in place before the scene loads, so that the component's first
            // request goes to it.
            match.Engine.Ads.Source = match.Script;
            var assets = match.Engine.Assets;
            // Wraps the normal builder to count its calls; the screen itself is built as usual.
            assets.RegisterTemplate(LoadingScreenTemplate.Path, () =>
            {
                match.LoadingScreens++;
                return LoadingScreenTemplate.Build(assets);
            });
            match.Engine.Scenes.Catalog.Register(SceneName, e =>
            {
                var controller = new GameObject("GameController") { Tag = "GameController" };
                controller.AddComponent<InterstitialAds>().AdID = "unit";
                e.Spawn(controller);
            });
            match.Engine.Scenes.LoadNow(SceneName);
            match.Run(1);
            return match;
        }

        /// <summary>What the interface's continue and exit buttons do.</summary>
        public void Leave()
        {
            if (!Ads.Exists())
                return;
            Ads.Work = true;
            Ads.ShowAd();
        }
    }
}
