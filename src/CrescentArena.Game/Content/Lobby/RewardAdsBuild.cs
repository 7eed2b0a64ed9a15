using System.Numerics;
using CrescentArena.Game.Ads;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>
/// The watch-an-ad button of the main panel, with the day's views left written under its caption. It
/// stands above the fight column at the bottom end: the bottom row has no room left beside the fight
/// button.
/// </summary>
public static class RewardAdsBuild
{
    public const string WatchAction = Controls.WatchAd;

    public static RewardAds Build(GameObject playLayer, GameObject carrier, OutGameController gc, Fight fight)
    {
        var ads = carrier.AddComponent<RewardAds>();
        ads.GC = gc;
        ads.fight = fight;
        ads.AppID = BuildSettings.AdApplicationId;
        ads.AdID = BuildSettings.RewardedAdUnitId;
        ads.TestAdID = BuildSettings.RewardedTestAdUnitId;
        ads.Test = BuildSettings.AdTest;

        var strip = UiBuild.Node("WatchAdRow", playLayer, UiAnchor.Top, new Vector2(0, -12), new Vector2(0, 72));
        var rect = strip.GetComponent<RectTransform>()!;
        rect.AnchorMin = UiAnchor.TopLeft;
        rect.AnchorMax = UiAnchor.TopRight;
        rect.Pivot = UiAnchor.Bottom;
        strip.AddComponent<LayoutElement>().Ignore = true;
        strip.AddComponent<Row>().Justify = LayoutJustify.End;

        var button = UiBuild.Button(strip, "WatchAdButton", "Watch ad  +10000", "شاهد إعلانا  +10000", new Vector2(320, 72), ads.ShowAd, Palette.Gold * new Vector4(0.55f, 0.55f, 0.55f, 1f));
        button.ShortcutAction = WatchAction;
        var caption = button.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<RectTransform>()!;
        // Anchors run top-down: the caption takes the upper part, the count the strip under it.
        caption.AnchorMax = new Vector2(1f, 0.64f);
        var left = UiBuild.Text(button.GameObject, "ResidualAds", "", UiAnchor.Bottom, new Vector2(0, -6), new Vector2(300, 26), TextScale.Small);
        left.Color = Palette.MutedText;
        ads.ResidualAdsText = left;
        return ads;
    }
}
