/*
 * Checks the lobby's watch button from press to payment: when a view is spent, when gold is paid,
 * which toast answers a press, and what happens when the network answers late, fails, or finds
 * another lobby open. The tests work through AdLobby, a Preview world on a scripted ad source. A
 * test presses with Watch, answers open requests with Script.Fill or Script.Fail, then steps
 * frames so that the answer takes effect. Frames go through AdLobby.Run where toasts matter,
 * because it collects them as it goes.
 */
using CrescentArena.Game.Ads;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Tests.Lobby;
using CrescentArena.Platform.Ads;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Ads;

public sealed class RewardAdsTests
{
    /// <summary>
    /// The wording is written out here rather than taken from the game, so a changed text fails the
    /// tests.
    /// </summary>
    private const string NotLoaded = "the ad has not been loaded yet , Sorry";
    private const string Failed = "Try later , An error occurred , Oops";

    private sealed class AdLobby
    {
        public GameWorld World { get; }
        public ScriptedAdSource Script { get; } = new();
        /// <summary>
        /// Messages in the order they were first seen, so a test can compare the whole sequence of
        /// answers.
        /// </summary>
        public List<string> Toasts { get; } = [];

        /// <summary>
        /// The edit is applied to the profile before the world starts, so the lobby opens with
        /// those values; null keeps the profile as LobbyProfile.New makes it.
        /// </summary>
        public AdLobby(Action<PrefStore>? edit)
        {
            World = GameWorld.Start("Preview", LobbyProfile.New(edit));
            World.Engine.Ads.Source = Script;
            World.Run(1);
        }

        /// <summary>
        /// Looked up at each read, so after a reload it gives the new lobby's component. A test
        /// that needs the old one must keep it in a variable first.
        /// </summary>
        public RewardAds Ads => World.Lobby<RewardAds>();
        public int Gold => World.Engine.Prefs.GetInt("Gold");
        public int Left => World.Engine.Prefs.GetInt("ResidualRewardAds");

        /// <summary>Presses the watch button and collects the toasts of that frame and the next.</summary>
        public void Watch()
        {
            World.Press("WatchAdButton");
            Collect();
        }

        public void Run(int frames)
        {
            // Collects after each single frame, so that a toast gone again after a few frames is
            // not missed.
            for (var i = 0; i < frames; i++)
            {
                World.Run(1);
                Collect();
            }
        }

        public void WatchToTheEnd()
        {
            WatchUntilRewarded();
            Close();
        }

        public void WatchUntilRewarded()
        {
            // No overlay counts as not ended, so calling this with no ad on screen runs to the
            // limit. The two frames after it let the reward be handled before a test reads the
            // gold.
            World.RunUntil(() => World.Engine.Ads.Overlay is { } o && o.CountdownEnded, limit: 60 * 20);
            Run(2);
        }

        public void Close()
        {
            World.Engine.Ads.Overlay!.CloseButton.Click();
            Run(2);
        }

        // A toast that shows its message text once: each spawn is remembered by its object.
        private readonly HashSet<object> _seen = [];

        private void Collect()
        {
            // The controller is looked up each time, which follows a change of lobby, and inactive
            // texts are included so that a toast already hidden still counts.
            var notices = World.Controller().notices!;
            foreach (var text in notices.GameObject.GetComponentsInChildren<Text>(includeInactive: true))
                if (_seen.Add(text))
                    Toasts.Add(text.Value);
        }
    }

    [Fact]
    public void A_loaded_ad_spends_a_view_at_once_pays_exactly_10000_when_watched_and_the_next_loads_behind_it()
    {
        var lobby = new AdLobby(p => p.SetInt("Gold", 1234));
        // The network reports its own amount; the lobby pays its fixed reward all the same.
        lobby.World.Engine.Ads.Settings.RewardAmount = 25;
        Assert.Equal("5 : Residual Ads", lobby.World.TextOf("ResidualAds"));
        lobby.Script.Fill();
        lobby.Run(1);

        lobby.Watch();
        Assert.IsType<RewardedVideoAd>(lobby.World.Engine.Ads.Showing);
        // The view is spent when the ad opens, from 5 to 4, while the gold stays at 1234 until the
        // ad has been watched.
        Assert.Equal(4, lobby.Left);
        Assert.Equal(1234, lobby.Gold);
        var overlay = lobby.World.Engine.Ads.Overlay!;
        // Read after the ad has opened, so the one extra request below can only come from the
        // watching.
        var requests = lobby.Script.RequestCount;

        lobby.WatchUntilRewarded();
        // 1234 + 10000 = 11234, not 1234 + 25 = 1259; the network's 25 appears in the event text
        // below.
        Assert.Equal(1234 + RewardAds.Reward, lobby.Gold);
        Assert.Equal("HandleAdRewarded event received for 25 Gold", lobby.Ads._event);
        Assert.Equal(requests + 1, lobby.Script.RequestCount);

        // The next ad arrives while the watched one is still up: it waits behind it.
        lobby.Script.Fill();
        lobby.Run(3);
        Assert.Same(overlay, lobby.World.Engine.Ads.Overlay);
        Assert.True(overlay.GameObject.Exists());
        lobby.Close();
        Assert.Null(lobby.World.Engine.Ads.Showing);
        Assert.Equal("4 : Residual Ads", lobby.World.TextOf("ResidualAds"));
        Assert.Equal(1234 + RewardAds.Reward, lobby.Gold);

        // No new Fill is needed: this press opens the ad that was loaded behind the first, and the
        // views go from 4 to 3.
        lobby.Watch();
        Assert.IsType<RewardedVideoAd>(lobby.World.Engine.Ads.Showing);
        Assert.Equal(3, lobby.Left);
        Assert.Empty(lobby.Toasts);
        lobby.World.AssertNoErrors();
    }

    [Fact]
    public void Closing_early_spends_the_view_pays_nothing_and_asks_for_the_next_ad()
    {
        var lobby = new AdLobby(null);
        var gold = lobby.Gold;
        lobby.Script.Fill();
        lobby.Run(1);
        lobby.Watch();
        lobby.Run(30);
        // Counted before the close, so the increase of one belongs to closing early.
        var requests = lobby.Script.RequestCount;

        lobby.World.Engine.Ads.Overlay!.CloseButton.Click();
        lobby.Run(2);
        Assert.Null(lobby.World.Engine.Ads.Showing);
        Assert.Equal(4, lobby.Left);
        Assert.Equal(gold, lobby.Gold);
        Assert.Equal(requests + 1, lobby.Script.RequestCount);
    }

    [Fact]
    public void Two_presses_in_one_frame_show_one_ad_spend_one_view_and_queue_nothing_after_it()
    {
        var lobby = new AdLobby(null);
        lobby.Script.Fill();
        lobby.Run(1);
        // The button is clicked directly because Watch steps frames, which would put the two
        // presses in different frames.
        var button = lobby.World.Object("WatchAdButton").GetComponent<Button>()!;
        button.Click();
        button.Click();
        lobby.Run(2);
        Assert.Equal(4, lobby.Left);
        // The second press must not be noted as waiting for an ad. With ReRequestAd set, the next
        // ad to load would open by itself.
        Assert.False(lobby.Ads.ReRequestAd);
        Assert.Equal(0, lobby.Ads.Attempts);

        lobby.WatchUntilRewarded();
        // Loads another ad behind the open one; a press left in the queue would show it during the
        // ten frames after the close.
        lobby.Script.Fill();
        lobby.Run(2);
        lobby.Close();
        lobby.Run(10);
        Assert.Null(lobby.World.Engine.Ads.Showing);
        Assert.Equal(4, lobby.Left);
        Assert.Empty(lobby.Toasts);
    }

    [Fact]
    public void With_no_views_left_a_press_only_says_so()
    {
        var lobby = new AdLobby(p => p.SetInt("ResidualRewardAds", 0));
        // An ad is loaded, so the missing views are the only thing that stops it from showing.
        lobby.Script.Fill();
        lobby.Run(1);
        lobby.Watch();
        Assert.Null(lobby.World.Engine.Ads.Showing);
        Assert.Equal(["Carried out your attempts Try tomorrow"], lobby.Toasts);
        Assert.Equal(0, lobby.Left);
    }

    [Theory]
    [InlineData("English", NotLoaded, Failed, "Try later")]
    [InlineData("Arabic", "عفوا , لم يتم تحميل الإعلان بعد , إنتظر قليلا", "عفوا , حدث خطأ , حاول لاحقا", "حاولا لاحقا")]
    public void Three_presses_without_an_ad_ask_again_each_failure_answers_its_press_once_and_the_fourth_says_try_later(
        string language, string notLoaded, string failed, string tryLater)
    {
        var lobby = new AdLobby(p => p.SetString("Language", language));
        // The request made on opening fails unasked: no toast for it.
        lobby.Script.Fail("offline");
        lobby.Run(2);
        Assert.Empty(lobby.Toasts);

        for (var press = 1; press <= 3; press++)
        {
            lobby.Watch();
            Assert.Equal(press, lobby.Ads.Attempts);
            // Answers the request that this press made. The failure toast is due now because a
            // press is waiting, unlike the failure on opening.
            lobby.Script.Fail("offline");
            lobby.Run(2);
        }
        lobby.Watch();
        lobby.Run(2);

        // Three presses give two toasts each and the fourth gives one, seven in all. With no ad
        // shown, the 5 views stay untouched.
        Assert.Equal([notLoaded, failed, notLoaded, failed, notLoaded, failed, tryLater], lobby.Toasts);
        Assert.Equal("Notice", lobby.World.Controller().notices!.path);
        Assert.Equal(5, lobby.Left);
        Assert.Null(lobby.World.Engine.Ads.Showing);
    }

    [Fact]
    public void An_ad_that_arrives_after_a_press_shows_by_itself_but_not_during_a_match_search()
    {
        var lobby = new AdLobby(null);
        // Pressed while the opening request is still unanswered, which leaves ReRequestAd set and
        // lets a late ad open without another press.
        lobby.Watch();
        Assert.True(lobby.Ads.ReRequestAd);
        var fight = lobby.World.Lobby<Fight>();
        fight.Searching = true;
        // A limit this far off keeps the search from ending by itself within the few frames
        // stepped here.
        fight.SearchTimerLimit = 100f;
        // The opening request fills; the press's own request failing after that is no news to the player.
        lobby.Script.Fill();
        lobby.Run(10);
        lobby.Script.Fail("offline");
        lobby.Run(2);
        Assert.Null(lobby.World.Engine.Ads.Showing);
        Assert.Equal([NotLoaded], lobby.Toasts);

        // The end of the search is enough: the waiting ad opens without a press, the attempts and
        // the flag are cleared, and one view is spent.
        lobby.World.Lobby<Fight>().Searching = false;
        lobby.Run(2);
        Assert.IsType<RewardedVideoAd>(lobby.World.Engine.Ads.Showing);
        Assert.Equal(0, lobby.Ads.Attempts);
        Assert.False(lobby.Ads.ReRequestAd);
        Assert.Equal(4, lobby.Left);
    }

    [Fact]
    public void A_late_ad_waiting_on_a_search_stays_away_when_the_search_leaves_for_the_match()
    {
        var lobby = new AdLobby(null);
        lobby.Watch();
        var fight = lobby.World.Lobby<Fight>();
        fight.Searching = true;
        fight.SearchTimerLimit = 100f;
        lobby.Script.Fill();
        lobby.Run(5);
        // Shows that an ad is ready, so its absence later is due to the search and not to an empty
        // source.
        Assert.True(lobby.World.Engine.Ads.RewardedVideo.IsLoaded);

        // Bringing the limit down to the time already searched ends the search and starts the way
        // to the match.
        fight.SearchTimerLimit = fight.SearchTimer;
        lobby.World.RunUntil(() => lobby.World.Engine.Scenes.ActiveScene != "Preview", limit: 10);
        lobby.World.Run(30);
        Assert.Null(lobby.World.Engine.Ads.Showing);
        Assert.Equal(5, lobby.Left);
    }

    [Fact]
    public void After_several_lobby_visits_a_press_gets_one_answer_and_a_watched_ad_pays_10000_once()
    {
        var lobby = new AdLobby(null);
        // Each load brings a new lobby component. If the earlier ones still listened, one press
        // would give several toasts and one ad several rewards.
        for (var visit = 0; visit < 3; visit++)
        {
            lobby.World.Engine.Scenes.Load("Preview");
            lobby.Run(2);
        }
        var gold = lobby.Gold;
        // Fail returns false once no request is open, so the loop clears whatever the visits have
        // left behind.
        while (lobby.Script.Fail("offline"))
            lobby.Run(1);
        lobby.Run(1);

        lobby.Watch();
        lobby.Script.Fail("offline");
        lobby.Run(2);
        Assert.Equal([NotLoaded, Failed], lobby.Toasts);

        // This press finds no ad and gets the third toast; the Fill then opens the ad by itself.
        lobby.Watch();
        lobby.Script.Fill();
        lobby.Run(3);
        lobby.WatchToTheEnd();
        Assert.Equal(gold + RewardAds.Reward, lobby.Gold);
        Assert.Equal(4, lobby.Left);
        Assert.Equal([NotLoaded, Failed, NotLoaded], lobby.Toasts);
    }

    [Fact]
    public void A_reward_that_comes_after_the_lobby_was_left_is_paid_once_and_the_left_lobby_does_nothing_else()
    {
        var lobby = new AdLobby(null);
        var gold = lobby.Gold;
        lobby.Script.Fill();
        lobby.Run(1);
        lobby.Watch();

        // The lobby is left while the ad is on screen; the next lobby opens under it.
        var left = lobby.Ads;
        lobby.World.Engine.Scenes.Load("Preview");
        lobby.Run(2);
        Assert.NotSame(left, lobby.Ads);
        lobby.WatchToTheEnd();
        Assert.Equal(gold + RewardAds.Reward, lobby.Gold);

        // A failure now reaches only the new lobby, which did not ask: no toast.
        lobby.Script.Fail("offline");
        lobby.Run(2);
        Assert.Empty(lobby.Toasts);

        // A later ad of the new lobby pays once as well.
        lobby.Watch();
        // Filled after the press, so one NotLoaded toast is expected and the ad then opens without
        // a second press.
        lobby.Script.Fill();
        lobby.Run(3);
        lobby.WatchToTheEnd();
        // Two watched ads pay 2 x 10000 = 20000 in total and take the views from 5 to 3, across
        // both lobbies.
        Assert.Equal(gold + (2 * RewardAds.Reward), lobby.Gold);
        Assert.Equal(3, lobby.Left);
        Assert.Equal([NotLoaded], lobby.Toasts);
        lobby.World.AssertNoErrors();
    }

    [Fact]
    public void In_arabic_the_count_comes_last()
    {
        var lobby = new AdLobby(p => p.SetString("Language", "Arabic"));
        Assert.Equal("الإعلانات المتبقية : 5", lobby.World.TextOf("ResidualAds"));
    }
}
