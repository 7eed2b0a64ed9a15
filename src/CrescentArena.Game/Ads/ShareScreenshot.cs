using System.Collections;
using System.Numerics;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Share;

namespace CrescentArena.Game.Ads;

/// <summary>
/// The share button: captures the screen at twice the window's size into "screenshot.png" in the data
/// folder and offers it in the share chooser, one share at a time. The chooser opens only once the
/// picture is written in full; a capture that fails says so in a toast and opens nothing, so an older
/// picture is never offered in its place.
/// </summary>
public sealed class ShareScreenshot : Behaviour
{
    /// <summary>The picture's name in the data folder; each share overwrites it.</summary>
    public const string FileName = "screenshot.png";

    /// <summary>The picture's size over the window's, in each direction.</summary>
    public const int SizeFactor = 2;

    /// <summary>The type the picture is shared as: what the capture writes.</summary>
    public const string ImageType = "image/png";

    public const string CaptureFailedEnglish = "The screenshot could not be saved";
    public const string CaptureFailedArabic = "تعذّر حفظ لقطة الشاشة";

    /// <summary>A share is in progress; further presses are ignored.</summary>
    public bool isProcessing;

    /// <summary>
    /// The window has the input focus, as last reported. The desktop host reports only changes, and the
    /// game starts focused.
    /// </summary>
    public bool isFocus = true;

    /// <summary>The scene's toast, for a capture that failed.</summary>
    public Notices? notices;

    /// <summary>Bound to the share buttons.</summary>
    public void ShareBtnPress()
    {
        if (isProcessing || Engine.Share.IsOpen)
            return;
        StartSequence(Share());
    }

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool focused) => isFocus = focused;

    private IEnumerator Share()
    {
        isProcessing = true;
        yield return Wait.EndOfFrame;
        var path = Path.Combine(Engine.Device.DataFolder, FileName);
        var capture = Engine.ScreenCapture.Capture(path, SizeFactor);
        yield return Wait.Until(() => capture.IsDone);
        if (!capture.Succeeded)
        {
            CaptureFailed();
            isProcessing = false;
            yield break;
        }
        Engine.Share.Labels = ShareTexts.Labels(Engine.Prefs);
        Engine.Share.Share(new ShareRequest(ShareRequest.ActionSend, FileUri.From(path), ImageType));
        // The player is back once the chooser is closed and the window has the focus again.
        yield return Wait.Until(() => !Engine.Share.IsOpen && isFocus);
        isProcessing = false;
    }

    private void CaptureFailed()
    {
        if (notices is null || !Language.TryPick(Engine.Prefs, CaptureFailedEnglish, CaptureFailedArabic, out var text))
            return;
        notices.msg = text;
        notices.color = Vector4.One;
        notices.Notice();
    }
}
