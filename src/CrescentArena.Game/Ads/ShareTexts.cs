using CrescentArena.Game.Profile;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Share;

namespace CrescentArena.Game.Ads;

/// <summary>The share button's caption and the share chooser's texts in both languages.</summary>
public static class ShareTexts
{
    public const string ButtonEnglish = "Share";
    public const string ButtonArabic = "مشاركة";

    /// <summary>The chooser's texts in Arabic; the engine's own are the English ones.</summary>
    public static readonly ShareLabels Arabic = new(
        "مشاركة الصورة", "فتح الصورة", "عرضها في مجلدها", "نسخ مسارها", "إغلاق", "تم نسخ المسار", "تعذّر ذلك على هذا الجهاز");

    /// <summary>The chooser's texts in the player's language.</summary>
    public static ShareLabels Labels(PrefStore prefs) => Language.IsRightToLeft(prefs) ? Arabic : ShareLabels.English;
}
