using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;

namespace CrescentArena.Game.Profile;

/// <summary>
/// Every keyboard and gamepad shortcut of the lobby and the match interface, by group, with its
/// default keys (<see cref="Key.None"/>: no gamepad button): the one table the controls page lists,
/// the profile stores and the engine's shortcut table is filled from.
/// </summary>
public static class Controls
{
    public const string Fight = "Fight";
    public const string Store = "Store";
    public const string Profile = "Profile";
    public const string WatchAd = "WatchAd";
    public const string Achievements = "Achievements";
    public const string Settings = "Settings";
    public const string Share = "Share";
    public const string StoreLeft = "Store.Left";
    public const string StoreRight = "Store.Right";
    public const string StoreGet = "Store.Get";
    public const string StoreStartWith = "Store.StartWith";

    // The share buttons are on screen with more than one group: the lobby's top bar over the main
    // panel and the store, the match interface's in the fight and over its result.
    private static readonly ControlAction LobbyShare = new(Share, "Share a screenshot", "مشاركة لقطة", Key.G, Key.GamepadLeftTrigger);
    private static readonly ControlAction MatchShare = Match("Share", "Share a screenshot", "مشاركة لقطة", Key.G, Key.None);

    /// <summary>
    /// Keys no shortcut may hold: F11 switches full screen, and the arrows and W, A, S, D move the
    /// fighter and the selection. Escape, which cancels a rebinding, may still come to an action by a
    /// swap, as the leave commands hold it by default.
    /// </summary>
    public static readonly IReadOnlySet<Key> Reserved = new HashSet<Key>
    {
        Key.F11, Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D,
    };

    /// <summary>The groups in the order the controls page lists them.</summary>
    public static readonly IReadOnlyList<ControlGroup> Groups =
    [
        new("Lobby", "الردهة",
        [
            new(Fight, "Fight", "قتال", Key.F, Key.GamepadNorth),
            new(Store, "Store", "المتجر", Key.T, Key.GamepadWest),
            new(Profile, "Profile", "الملف الشخصي", Key.H, Key.GamepadLeftShoulder),
            new(WatchAd, "Watch an ad", "مشاهدة إعلان", Key.M, Key.GamepadRightTrigger),
            new(Achievements, "Achievements", "الإنجازات", Key.K, Key.GamepadRightShoulder),
            new(Settings, "Settings", "الإعدادات", Key.O, Key.GamepadSelect),
            LobbyShare,
        ]),
        new("Store window", "نافذة المتجر",
        [
            new(StoreLeft, "Item on the left", "العنصر على اليسار", Key.Q, Key.GamepadLeftShoulder),
            new(StoreRight, "Item on the right", "العنصر على اليمين", Key.E, Key.GamepadRightShoulder),
            new(StoreGet, "Buy or equip", "شراء أو تجهيز", Key.B, Key.GamepadWest),
            new(StoreStartWith, "Start matches with it", "ابدأ المباريات به", Key.R, Key.GamepadNorth),
            LobbyShare,
        ]),
        new("Match", "المباراة",
        [
            Match("S0", "Attack", "هجوم", Key.Space, Key.GamepadSouth),
            Match("S1", "Skill 1", "المهارة 1", Key.Q, Key.GamepadWest),
            Match("S2", "Skill 2", "المهارة 2", Key.E, Key.GamepadNorth),
            Match("S3", "Skill 3", "المهارة 3", Key.R, Key.GamepadEast),
            Match("S4", "Skill 4", "المهارة 4", Key.F, Key.GamepadRightShoulder),
            Match("Sword", "Sword", "السيف", Key.Digit1, Key.GamepadDpadUp),
            Match("Bow", "Bow", "القوس", Key.Digit2, Key.GamepadDpadRight),
            Match("Mace", "Mace", "الصولجان", Key.Digit3, Key.GamepadDpadDown),
            Match("Gun", "Gun", "المسدس", Key.Digit4, Key.GamepadDpadLeft),
            Match("HP", "Health potion", "جرعة الصحة", Key.Z, Key.GamepadLeftTrigger),
            Match("MP", "Mana potion", "جرعة الطاقة", Key.X, Key.GamepadRightTrigger),
            Match("Monster", "Monster form", "هيئة الوحش", Key.T, Key.GamepadLeftShoulder),
            Match("Auto", "Automatic play", "اللعب التلقائي", Key.Tab, Key.GamepadSelect),
            Match("Speed", "Slow motion", "الحركة البطيئة", Key.M, Key.GamepadRightStick),
            Match("Out", "Leave the match", "مغادرة المباراة", Key.Escape, Key.GamepadStart),
            MatchShare,
        ]),
        new("Leave window", "نافذة المغادرة",
        [
            Match("ExitGame", "Leave", "مغادرة", Key.Enter, Key.GamepadSouth),
            Match("ExitOutGameUI", "Stay", "البقاء", Key.Escape, Key.GamepadEast),
        ]),
        new("Match over", "انتهت المباراة",
        [
            Match("Continue", "Continue", "متابعة", Key.Enter, Key.GamepadSouth),
            MatchShare,
        ]),
    ];

    /// <summary>Every action once, in the order of <see cref="Groups"/>.</summary>
    public static readonly IReadOnlyList<ControlAction> All = [.. Groups.SelectMany(group => group.Actions).Distinct()];

    /// <summary>The default keys of every action.</summary>
    public static readonly ControlBindings Defaults = new(All.ToDictionary(action => action.Name, action => (action.Key, action.Gamepad), StringComparer.Ordinal));

    /// <summary>The shortcut-table name of a match-interface command ("S0", "Potion" …).</summary>
    public static string MatchAction(string command) => "Match." + command;

    /// <summary>The groups <paramref name="action"/> belongs to: one, or more for a button on several screens.</summary>
    public static IEnumerable<ControlGroup> GroupsOf(string action) => Groups.Where(group => group.Actions.Any(a => a.Name == action));

    /// <summary>Fills the engine's shortcut table with <paramref name="bindings"/>.</summary>
    public static void Apply(Engine engine, ControlBindings bindings)
    {
        foreach (var action in All)
        {
            var (key, gamepad) = bindings[action.Name];
            engine.Ui.Shortcuts.Rebind(action.Name, key, gamepad);
        }
    }

    private static ControlAction Match(string command, string english, string arabic, Key key, Key gamepad) =>
        new(MatchAction(command), english, arabic, key, gamepad);
}
