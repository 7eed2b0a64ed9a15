/*
 * Holds the lobby's captions as pairs of constants, one English and one Arabic, and its lists of
 * choices as arrays. The window builders import the names with a static using and pass both halves
 * of a pair to UiBuild. For play mode, arena and battle mode, one index picks a stored value and
 * its two captions from three parallel arrays, so those must keep the same length and order.
 */
namespace CrescentArena.Game.Content.Lobby;

/// <summary>The lobby's fixed captions in both languages.</summary>
public static class LobbyTexts
{
    /// <summary>
    /// Stands in a label only 70 wide on the profile card, beside the level number, so both forms
    /// have to stay short.
    /// </summary>
    public const string LevelEnglish = "Lv.";
    public const string LevelArabic = "مستوى";
    /// <summary>
    /// Shown at title size in a caption 150 wide, next to the fight button's icon.
    /// </summary>
    public const string FightEnglish = "Fight";
    public const string FightArabic = "قتال";
    public const string StoreEnglish = "Store";
    public const string StoreArabic = "المتجر";
    public const string ProfileEnglish = "Profile";
    public const string ProfileArabic = "الملف الشخصي";
    /// <summary>
    /// Heading above the chosen value in the play-mode selector; the values themselves come from
    /// PlayModes and its caption arrays.
    /// </summary>
    public const string PlayModeEnglish = "Play mode";
    public const string PlayModeArabic = "نمط اللعب";
    /// <summary>
    /// Heading of the arena selector. English has the same word for the heading and for the second
    /// option in ArenasEnglish, while Arabic uses two different words, so the pairs can't be
    /// merged.
    /// </summary>
    public const string ArenaEnglish = "Arena";
    public const string ArenaArabic = "الساحة";
    public const string BattleModeEnglish = "Battle mode";
    public const string BattleModeArabic = "نمط المعركة";
    /// <summary>
    /// Default captions of LobbyUi.CloseButton. Default parameter values must be compile-time
    /// constants, so this pair has to stay const.
    /// </summary>
    public const string CloseEnglish = "Close";
    public const string CloseArabic = "إغلاق";
    public const string CancelEnglish = "Cancel";
    public const string CancelArabic = "إلغاء";
    public const string SearchMatchEnglish = "Searching for opponents";
    public const string SearchMatchArabic = "جارٍ البحث عن خصوم";
    public const string SearchTeamEnglish = "Searching for team-mates";
    public const string SearchTeamArabic = "جارٍ البحث عن زملاء الفريق";
    public const string SecondsEnglish = "seconds searched";
    public const string SecondsArabic = "ثوانٍ من البحث";
    public const string LevelUpEnglish = "Level up!";
    public const string LevelUpArabic = "ارتقيت مستوى!";
    public const string RankUpEnglish = "Rank up!";
    public const string RankUpArabic = "ارتقيت رتبة!";
    public const string RewardEnglish = "Your reward";
    public const string RewardArabic = "مكافأتك";
    public const string CollectEnglish = "Collect";
    public const string CollectArabic = "استلام";
    public const string BuyEnglish = "Buy";
    public const string BuyArabic = "شراء";
    public const string EquipEnglish = "Equip";
    public const string EquipArabic = "تجهيز";
    public const string EquippedEnglish = "Equipped";
    public const string EquippedArabic = "مُجهَّز";
    public const string DefaultWeaponEnglish = "Start matches with it";
    public const string DefaultWeaponArabic = "ابدأ المباريات به";
    public const string VictoryEnglish = "Victories";
    public const string VictoryArabic = "الانتصارات";
    public const string KillEnglish = "Kills";
    public const string KillArabic = "القتلى";
    public const string LoseEnglish = "Losses";
    public const string LoseArabic = "الخسائر";
    public const string PowerPointsEnglish = "Power points";
    public const string PowerPointsArabic = "نقاط الطاقة";
    public const string ExperienceEnglish = "Experience";
    public const string ExperienceArabic = "الخبرة";
    public const string RankPointsEnglish = "Rank points";
    public const string RankPointsArabic = "نقاط الرتبة";
    public const string AchievementsEnglish = "Achievements";
    public const string AchievementsArabic = "الإنجازات";
    public const string ClaimedEnglish = "Claimed";
    public const string ClaimedArabic = "تم الاستلام";
    public const string SettingsEnglish = "Settings";
    public const string SettingsArabic = "الإعدادات";
    public const string VolumeEnglish = "Volume";
    public const string VolumeArabic = "مستوى الصوت";
    public const string MusicEnglish = "Music";
    public const string MusicArabic = "الموسيقى";
    /// <summary>
    /// Both halves are the same on purpose of the pair scheme: callers that expect two captions
    /// need no special case.
    /// </summary>
    public const string HdrEnglish = "HDR";
    public const string HdrArabic = "HDR";
    public const string FullScreenEnglish = "Full screen";
    public const string FullScreenArabic = "ملء الشاشة";
    public const string GraphicsEnglish = "Graphics";
    public const string GraphicsArabic = "الرسومات";
    public const string FrameRateEnglish = "Frame rate";
    public const string FrameRateArabic = "معدل الإطارات";
    public const string LanguageEnglish = "Language";
    public const string LanguageArabic = "اللغة";
    public const string QuitEnglish = "Quit";
    public const string QuitArabic = "خروج";
    public const string ResetEnglish = "Reset game";
    public const string ResetArabic = "إعادة ضبط اللعبة";
    /// <summary>
    /// Lists what the player is told will be lost. If the reset comes to cover more or less, this
    /// list has to change in both languages.
    /// </summary>
    public const string ResetQuestionEnglish = "Reset the whole game? Your name, gold, levels, purchases and achievements will be lost.";
    public const string ResetQuestionArabic = "إعادة ضبط اللعبة كلها؟ سيضيع اسمك وذهبك ومستوياتك ومشترياتك وإنجازاتك.";
    /// <summary>
    /// Shorter than ResetEnglish because it answers the question above, which already says what is
    /// reset.
    /// </summary>
    public const string ResetConfirmEnglish = "Reset";
    public const string ResetConfirmArabic = "إعادة الضبط";
    /// <summary>
    /// Title of the window that ControlsWindowBuild makes.
    /// </summary>
    public const string ControlsEnglish = "Controls";
    public const string ControlsArabic = "التحكم";
    public const string ChangeKeysEnglish = "Keys and buttons…";
    public const string ChangeKeysArabic = "المفاتيح والأزرار…";
    /// <summary>
    /// Heads the flexible name column, which has more room than the two captions below.
    /// </summary>
    public const string ActionEnglish = "Action";
    public const string ActionArabic = "الأمر";
    /// <summary>
    /// Column heading above the keyboard cells, 190 wide; GamepadEnglish has the same room.
    /// </summary>
    public const string KeyboardEnglish = "Keyboard";
    public const string KeyboardArabic = "لوحة المفاتيح";
    public const string GamepadEnglish = "Gamepad";
    public const string GamepadArabic = "يد التحكم";
    /// <summary>
    /// Shown in a label 820 wide and 30 high at small size, so there is room for about one line. It
    /// promises that a key already in use swaps places, which the page's behaviour has to match.
    /// </summary>
    public const string ControlsHintEnglish = "Choose a key or button, then press the new one. One already in use swaps places.";
    public const string ControlsHintArabic = "اختر مفتاحًا أو زرًّا ثم اضغط الجديد. المستعمل من قبل يتبادل مكانه.";
    /// <summary>
    /// Takes the same place as the hint above. It names Esc as the way to cancel, so the text
    /// depends on that key keeping this role.
    /// </summary>
    public const string ControlsWaitingEnglish = "Press the new key or gamepad button. Esc cancels.";
    public const string ControlsWaitingArabic = "اضغط المفتاح أو زر يد التحكم الجديد. Esc للإلغاء.";
    /// <summary>
    /// Caption of the button that calls the page's Defaults; it is 260 wide.
    /// </summary>
    public const string DefaultKeysEnglish = "Default keys";
    public const string DefaultKeysArabic = "المفاتيح الافتراضية";
    /// <summary>
    /// The controls window uses this in place of the Close pair, on a button that calls the page's
    /// Back.
    /// </summary>
    public const string BackEnglish = "Back";
    public const string BackArabic = "رجوع";

    /// <summary>The store's categories: English and Arabic captions, in the order of <see cref="Game.Lobby.Store.Categories"/>.</summary>
    public static readonly (string English, string Arabic)[] Categories =
    [
        ("Costumes", "الأزياء"),
        ("Monsters", "الوحوش"),
        ("Swords", "السيوف"),
        ("Bows", "الأقواس"),
        ("Maces", "الصولجانات"),
        ("Guns", "المسدسات"),
    ];

    /// <summary>Frame pacing captions, in the order of <see cref="Game.Lobby.Settings.FramePacings"/>.</summary>
    public static readonly (string English, string Arabic)[] FramePacings =
    [
        ("V-Sync", "مزامنة"),
        ("30", "30"),
        ("60", "60"),
        ("144", "144"),
        ("No limit", "بلا حد"),
    ];

    /// <summary>Play-mode options: stored values and their captions.</summary>
    public static readonly string[] PlayModes = ["Solo", "Team"];
    /// <summary>
    /// Matched to PlayModes by index: 1 is "Team" here, "Team" as the stored value and "فريق" in
    /// Arabic. A new mode needs an entry at the same index in all three.
    /// </summary>
    public static readonly string[] PlayModesEnglish = ["Solo", "Team"];
    public static readonly string[] PlayModesArabic = ["فردي", "فريق"];

    /// <summary>Arena options: match scene names and their captions.</summary>
    public static readonly string[] Arenas = ["Dungeon", "Arena"];
    /// <summary>
    /// Equal to the scene names today but kept apart from them, so a caption can be reworded here
    /// without changing which scene is named.
    /// </summary>
    public static readonly string[] ArenasEnglish = ["Dungeon", "Arena"];
    public static readonly string[] ArenasArabic = ["الزنزانة", "الحلبة"];

    /// <summary>Battle-mode options and their captions.</summary>
    public static readonly string[] BattleModes = ["Best Killer", "Battle Royal"];
    /// <summary>
    /// Only what the player reads. The values in BattleModes, including the space in "Best Killer",
    /// are separate and don't have to follow a new wording.
    /// </summary>
    public static readonly string[] BattleModesEnglish = ["Best Killer", "Battle Royal"];
    /// <summary>
    /// Index 0 goes with "Best Killer" and 1 with "Battle Royal"; swapping entries would show the
    /// player the wrong mode.
    /// </summary>
    public static readonly string[] BattleModesArabic = ["أفضل قاتل", "معركة ملكية"];
}
