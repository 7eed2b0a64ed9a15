using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Profile;

/// <summary>
/// Tells the player, once a run, that progress is not being saved: the profile is in use by another
/// copy of the game, or it cannot be written. Lives on an object of its own that outlasts scene loads,
/// and shows its toast through the current scene's notices.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    /// <summary>The toast when another copy of the game holds the profile.</summary>
    public const string InUseEnglish = "This profile is open in another window: progress here is not saved";

    /// <summary>The same, in Arabic.</summary>
    public const string InUseArabic = "الملف الشخصي مفتوح في نافذة أخرى من اللعبة: لن يُحفظ التقدم هنا";

    /// <summary>The toast when the profile cannot be written.</summary>
    public const string CannotSaveEnglish = "The profile cannot be saved: progress will not be saved";

    /// <summary>The same, in Arabic.</summary>
    public const string CannotSaveArabic = "تعذّر حفظ الملف الشخصي: لن يُحفظ التقدم";

    /// <summary>Set once the toast has been shown.</summary>
    public bool Shown;

    /// <summary>Adds the notice to a running engine, kept across scene loads.</summary>
    public static SaveProblemNotice Install(Engine engine)
    {
        var root = engine.Spawn(new GameObject(nameof(SaveProblemNotice)));
        engine.KeepAcrossLoads(root);
        return root.AddComponent<SaveProblemNotice>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Shown || Engine.Prefs.SaveProblem is null)
            return;
        var notices = Engine.FindAll<Notices>().FirstOrDefault();
        if (notices is null)
            return;
        var (english, arabic) = Engine.Prefs.InUseElsewhere ? (InUseEnglish, InUseArabic) : (CannotSaveEnglish, CannotSaveArabic);
        // Before the player has picked a language the message still has to be read: English then.
        notices.msg = Language.TryPick(Engine.Prefs, english, arabic, out var text) ? text : english;
        notices.Notice();
        Shown = true;
        Engine.Log.Info("profile: the player was told that progress will not be saved");
    }
}
