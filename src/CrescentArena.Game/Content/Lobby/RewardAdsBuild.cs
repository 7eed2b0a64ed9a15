using System.Numerics;
using CrescentArena.Game.Ads;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>The watch-an-ad button of the main panel, with the day's views left written under its caption.</summary>
public static class RewardAdsBuild
{
    public const string WatchAction = Controls.WatchAd;

    public static RewardAds Build(GameObject buttons, GameObject carrier, OutGameController gc, Fight fight)
    {
        var ads = carrier.AddComponent<RewardAds>();
        ads.GC = gc;
        ads.fight = fight;
        ads.AppID = BuildSettings.AdApplicationId;
        ads.AdID = BuildSettings.RewardedAdUnitId;
        ads.TestAdID = BuildSettings.RewardedTestAdUnitId;
        ads.Test = BuildSettings.AdTest;

        var button = UiBuild.Button(buttons, "WatchAdButton", "Watch ad  +10000", "شاهد إعلانا  +10000", new Vector2(270, 72), ads.ShowAd, Palette.Gold * new Vector4(0.55f, 0.55f, 0.55f, 1f));
        button.ShortcutAction = WatchAction;
        var caption = button.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<RectTransform>()!;
        caption.AnchorMin = new Vector2(0f, 0.42f);
        var left = UiBuild.Text(button.GameObject, "ResidualAds", "", UiAnchor.Bottom, new Vector2(0, -6), new Vector2(250, 26), TextScale.Small);
        left.Color = Palette.MutedText;
        ads.ResidualAdsText = left;
        return ads;
    }
}
