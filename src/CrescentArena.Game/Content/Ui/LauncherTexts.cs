/*
 * Holds the launcher's wording as compile-time constants, nearly all in pairs of one English and
 * one Arabic text. There is no lookup here: a caller passes both halves to a builder such as
 * UiBuild.Label, which shows the English first and gives both to a LanguageChanger. Only the
 * shared name prefix ties the halves together, so an edit to one needs the same edit in the other.
 */
namespace CrescentArena.Game.Content.Ui;

/// <summary>The start scene's fixed labels, English and Arabic.</summary>
public static class LauncherTexts
{
    public const string TitleEnglish = "Crescent Arena";
    public const string TitleArabic = "ساحة الهلال";
    public const string TaglineEnglish = "Fight. Transform. Rise.";
    public const string TaglineArabic = "قاتل. تحوّل. انهض.";
    public const string PolicyTitleEnglish = "Privacy Policy";
    public const string PolicyTitleArabic = "سياسة الخصوصية";
    /// <summary>
    /// This text makes promises about storage, network use and advertisements, so a change to any
    /// of those has to be reflected here and in the Arabic body.
    /// </summary>
    public const string PolicyBodyEnglish =
        "Crescent Arena keeps your profile on this computer only: your name, settings, progress and purchases. " +
        "Nothing is sent anywhere; there are no accounts and no tracking. Advertisements are offline house ads. " +
        "You can delete everything at any time with Reset in the settings.";
    public const string PolicyBodyArabic =
        "تحفظ ساحة الهلال ملفك على هذا الحاسوب فقط: اسمك وإعداداتك وتقدّمك ومشترياتك. " +
        "لا يُرسَل أي شيء إلى أي مكان، فلا حسابات ولا تتبّع. الإعلانات داخلية ولا تحتاج إلى اتصال. " +
        "يمكنك حذف كل شيء في أي وقت من خيار إعادة الضبط في الإعدادات.";
    public const string AcceptEnglish = "Accept";
    public const string AcceptArabic = "موافق";
    public const string LanguageTitleEnglish = "Choose your language";
    public const string LanguageTitleArabic = "اختر لغتك";
    /// <summary>
    /// Each language is named in its own script, so a player can recognise it whatever language is
    /// showing.
    /// </summary>
    public const string EnglishName = "English";
    public const string ArabicName = "العربية";
    public const string NameTitleEnglish = "Enter your name";
    public const string NameTitleArabic = "أدخل اسمك";
    public const string NamePlaceholderEnglish = "Your name";
    public const string NamePlaceholderArabic = "اسمك";
    /// <summary>
    /// The 16 is plain text in both hints and follows no constant, so changing the name limit means
    /// editing both by hand.
    /// </summary>
    public const string NameHintEnglish = "Up to 16 characters. Other fighters will see it.";
    public const string NameHintArabic = "حتى 16 حرفًا. سيراه المقاتلون الآخرون.";
    public const string ConfirmEnglish = "Confirm";
    public const string ConfirmArabic = "تأكيد";
    public const string GraphicsTitleEnglish = "Graphics quality";
    public const string GraphicsTitleArabic = "جودة الرسومات";
    public const string GraphicsHintEnglish = "You can change it later in the settings.";
    public const string GraphicsHintArabic = "يمكنك تغييرها لاحقًا من الإعدادات.";
    public const string LowEnglish = "Low";
    public const string LowArabic = "منخفضة";
    public const string MediumEnglish = "Medium";
    public const string MediumArabic = "متوسطة";
    public const string HighEnglish = "High";
    public const string HighArabic = "عالية";
    /// <summary>
    /// LoadingScreenTemplate appends the ellipsis to both words, so they carry none themselves.
    /// </summary>
    public const string LoadingEnglish = "Loading";
    public const string LoadingArabic = "جارٍ التحميل";
}
