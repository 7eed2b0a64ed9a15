/*
 * Lays out the game's long notices in English and Arabic at body size and requires each to stay on
 * one line within the pill's text area.
 */
using CrescentArena.Game.Ads;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Desktop.Text;

namespace CrescentArena.Desktop.Tests.Text;

[Collection(TextCollection.Name)]
public sealed class ToastFitTests(TextFixture fixture)
{
    // The longest toasts the game shows, shaped as the window draws them.
    [Theory]
    [InlineData(SaveProblemNotice.InUseEnglish, false)]
    [InlineData(SaveProblemNotice.InUseArabic, true)]
    [InlineData(SaveProblemNotice.CannotSaveEnglish, false)]
    [InlineData(SaveProblemNotice.CannotSaveArabic, true)]
    [InlineData(ShareScreenshot.CaptureFailedEnglish, false)]
    public void Long_toasts_fit_on_their_pill(string message, bool rightToLeft)
    {
        using var layout = fixture.Rasterizer.Layout(message, new TextStyle(TextScale.Body, rightToLeft));

        // The inset is taken off twice, once for each end; Single rejects a message that wraps.
        Assert.InRange(Assert.Single(layout.Lines).Width, 0f, NoticeTemplate.Width - (2 * NoticeTemplate.TextInset));
    }
}
