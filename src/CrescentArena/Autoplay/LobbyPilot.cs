using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Autoplay;

/// <summary>
/// The built-in player in the lobby, pressing the buttons a person would: on each visit it collects
/// promotions, claims the achievements it has reached, now and then buys and equips the cheapest item it
/// can afford, forms a team, changes the arena or the battle mode, and then presses fight while it has
/// power points left.
/// </summary>
internal sealed class LobbyPilot(Func<GameObject, string, bool> photograph)
{
    private readonly Queue<Func<Engine, bool>> _plan = new();
    private OutGameController? _visit;
    private int _visits;
    private bool _sawProfile;
    private readonly HashSet<string> _shopped = [];

    /// <summary>
    /// Takes the next step of the visit's plan when it can be taken now; true when something was
    /// done, so the player pauses before the next one.
    /// </summary>
    public bool Step(Engine engine, OutGameController lobby)
    {
        if (!ReferenceEquals(lobby, _visit))
            Plan(engine, lobby);
        foreach (var promotion in new[] { "LevelUP", "RankUP" })
            if (Settled(engine, promotion) is { } window)
                return photograph(window, promotion + ProfileKeys.Language.Get(engine.Prefs)) || Press(engine, "CollectButton");
        if (Settled(engine, "Fight") is { } search)
            return photograph(search, "MatchSearch");
        if (engine.Find("TeamSearch") is not null || !_plan.TryPeek(out var step) || !step(engine))
            return false;
        _plan.Dequeue();
        return true;
    }

    private void Plan(Engine engine, OutGameController lobby)
    {
        _visit = lobby;
        _visits++;
        _plan.Clear();
        _plan.Enqueue(e => Photographed(e, "Interface", "Lobby"));
        if (!_sawProfile)
        {
            _sawProfile = true;
            _plan.Enqueue(e => Press(e, "ProfileButton"));
            _plan.Enqueue(e => Photographed(e, "PlayerInfo", "Profile"));
            _plan.Enqueue(e => Press(e, "CloseButton"));
        }
        PlanAchievements(engine);
        if (_visits % 2 == 1 || engine.Random.Value < 0.5f)
            PlanShopping(engine);
        // Now and then a rewarded video, once it has loaded; without one the visit goes on.
        if (_visits % 3 == 2)
            _plan.Enqueue(e => !e.Ads.RewardedVideo.IsLoaded || ProfileKeys.ResidualRewardAds.Get(e.Prefs) <= 0 || Press(e, "WatchAdButton"));
        if (_visits % 2 == 0)
            _plan.Enqueue(e => Press(e, "ArenaSelectNext"));
        if (_visits % 3 == 0)
            _plan.Enqueue(e => Press(e, "BattleModeSelectNext"));
        if (_visits % 3 == 1)
        {
            _plan.Enqueue(e => Press(e, "PlayModeSelectNext"));
            _plan.Enqueue(e => ProfileKeys.PlayMode.Get(e.Prefs) == "Team" && Photographed(e, "OtherInterface", "Team"));
        }
        _plan.Enqueue(PressFight);
    }

    // Each goal reached is claimed through its row's button, a tab at a time: a row only turns claimable
    // while its tab shows. The window is refused in a team, so a team visit leaves them for later.
    private void PlanAchievements(Engine engine)
    {
        var prefs = engine.Prefs;
        if (ProfileKeys.PlayMode.Get(prefs) == "Team")
            return;
        var tabs = new[]
        {
            (Type: "Kill", Due: Reached(prefs, ProfileKeys.Kill, ProfileKeys.KillAchievements, ProfileKeys.KillAchievement)),
            (Type: "Victory", Due: Reached(prefs, ProfileKeys.Victory, ProfileKeys.VictoryAchievements, ProfileKeys.VictoryAchievement)),
        };
        if (tabs.All(tab => tab.Due.Count == 0))
            return;
        var language = ProfileKeys.Language.Get(prefs);
        _plan.Enqueue(e => Press(e, "AchievementsButton"));
        foreach (var (type, due) in tabs)
        {
            if (due.Count == 0)
                continue;
            _plan.Enqueue(e => InAchievements(e, () => Press(e, type + "TabButton")));
            _plan.Enqueue(e => InAchievements(e, () => Photographed(e, "Achievements", "Achievements" + type + language)));
            foreach (var record in due)
                _plan.Enqueue(e => Claim(e, record));
            _plan.Enqueue(e => InAchievements(e, () => Photographed(e, "Achievements", "Achievements" + type + "Claimed" + language)));
        }
        _plan.Enqueue(e => InAchievements(e, () => Press(e, "CloseButton")));
    }

    // A window that did not open (or closed) skips the steps meant for it rather than waiting for ever.
    private static bool InAchievements(Engine engine, Func<bool> step) => engine.Find("Achievements") is null || step();

    private static List<RecordKey> Reached(PrefStore prefs, IntKey counter, (int Goal, int Reward)[] goals, Func<int, RecordKey> record) =>
        goals.Where(goal => counter.Get(prefs) >= goal.Goal)
            .Select(goal => record(goal.Goal))
            .Where(key => key.Get(prefs).Field(RecordFields.State) is "Not Yet" or "Available")
            .ToList();

    // Waits for the row to show its button, scrolls it into view and presses it; a row that was
    // claimed already, or a window no longer open, ends the step.
    private static bool Claim(Engine engine, RecordKey record)
    {
        if (record.Get(engine.Prefs).Field(RecordFields.State) == "Complete")
            return true;
        return InAchievements(engine, () =>
        {
            if (engine.Find(record.Name + "Receipt") is not { } receipt)
                return false;
            receipt.GetComponentInParent<ScrollView>()?.Reveal(receipt);
            return Press(engine, receipt.Name);
        });
    }

    // The cheapest unowned item the gold covers; three categories are photographed on the first visit.
    private void PlanShopping(Engine engine)
    {
        var prefs = engine.Prefs;
        (string Kind, int Number, int Price)? best = null;
        foreach (var kind in Store.Categories)
        {
            for (var number = 1; ProfileKeys.Find(kind + number) is RecordKey key; number++)
            {
                var record = key.Get(prefs);
                var price = record.IntField(RecordFields.Price);
                if (record.Field(RecordFields.State) == "NotPurchased" && price <= ProfileKeys.Gold.Get(prefs) && (best is null || price < best.Value.Price))
                    best = (kind, number, price);
            }
        }
        var firstTime = _shopped.Count == 0;
        if (best is null && !firstTime)
            return;
        _plan.Enqueue(e => Press(e, "StoreButton"));
        if (firstTime)
        {
            foreach (var kind in new[] { "Costume", "Sword", "Monster" })
            {
                _plan.Enqueue(e => Press(e, kind + "Tab"));
                _plan.Enqueue(e => Photographed(e, "Store", "Store" + kind));
            }
        }
        if (best is { } item)
        {
            _shopped.Add(item.Kind + item.Number);
            _plan.Enqueue(e => Press(e, item.Kind + "Tab"));
            for (var i = 1; i < item.Number; i++)
                _plan.Enqueue(e => Press(e, "StoreNext"));
            _plan.Enqueue(e => Press(e, "BuyButton"));
            _plan.Enqueue(e => Press(e, "EquipButton"));
            if (item.Kind is "Sword" or "Bow" or "Mace" or "Gun")
                _plan.Enqueue(e => Press(e, "SetWeaponDefaultButton") || true);
        }
        _shopped.Add("");
        _plan.Enqueue(e => Press(e, "CloseButton"));
    }

    // With no power points left the built-in player stays in the lobby.
    private static bool PressFight(Engine engine) =>
        ProfileKeys.PowerPoints.Get(engine.Prefs) > 0 && Settled(engine, "OtherInterface") is not null && Press(engine, "FightButton");

    // Done once the window has settled, photographed when photographs are taken.
    private bool Photographed(Engine engine, string windowName, string label)
    {
        if (Settled(engine, windowName) is not { } window)
            return false;
        photograph(window, label);
        return true;
    }

    private static bool Press(Engine engine, string buttonName) =>
        engine.Find(buttonName)?.GetComponent<Button>()?.Click() ?? false;

    /// <summary>The window when it is open and its opening animation has finished.</summary>
    private static GameObject? Settled(Engine engine, string windowName)
    {
        var window = engine.Find(windowName);
        var animator = window?.GetComponent<UiAnimator>();
        return window is not null && animator is not { IsPlaying: true } ? window : null;
    }
}
