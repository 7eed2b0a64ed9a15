using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>The "LevelUP" and "RankUP" windows: a title, the new badge for a rank, the gold reward and a button back to the main panel.</summary>
public static class PromotionWindowBuild
{
    public static GameObject BuildLevelUp(GameObject canvas, Windows windows, OutGameController gc)
    {
        var window = Build(canvas, "LevelUP", LevelUpEnglish, LevelUpArabic, windows, out var reward);
        gc.UpLevelRewardText = reward;
        return window;
    }

    public static GameObject BuildRankUp(GameObject canvas, Windows windows, OutGameController gc, AssetCatalog assets)
    {
        var window = Build(canvas, "RankUP", RankUpEnglish, RankUpArabic, windows, out var reward);
        gc.UpRankRewardText = reward;
        var badges = new List<GameObject>();
        for (var rank = 2; rank <= OutGameController.MaxRank; rank++)
        {
            var badge = LobbyUi.Picture(window, Interface.Number(rank), UiAnchor.Center, new Vector2(0, -40), new Vector2(140, 140));
            badge.Sprite = assets.Load<Sprite>(PlayerInfo.RankPath(rank));
            badge.GameObject.SetActive(false);
            badges.Add(badge.GameObject);
        }
        gc.UpRankRanks = [.. badges];
        return window;
    }

    private static GameObject Build(GameObject canvas, string name, string english, string arabic, Windows windows, out Text reward)
    {
        var window = UiBuild.Window(canvas, name, english, arabic, new Vector2(560, 440));
        window.GetComponent<UiAnimator>()!.AddState(Windows.StartState, UiClip.Pop);
        UiBuild.Label(window, "RewardCaption", RewardEnglish, RewardArabic, UiAnchor.Center, new Vector2(0, 56), new Vector2(400, 30), TextScale.Small)
            .Color = Palette.MutedText;
        LobbyUi.Mark(window, "Coin", UiAnchor.Center, new Vector2(-80, 100), 38f, Palette.Gold);
        reward = UiBuild.Text(window, "Reward", "", UiAnchor.Center, new Vector2(30, 100), new Vector2(200, 50), TextScale.Title, TextAlign.Start, bold: true);
        reward.Direction = TextDirection.LeftToRight;
        reward.Color = Palette.Gold;
        var collect = UiBuild.Button(window, "CollectButton", CollectEnglish, CollectArabic, UiAnchor.Bottom, new Vector2(0, -30), new Vector2(240, 64),
            windows.Interface, Palette.Accept);
        collect.Shortcut = Key.Escape;
        return window;
    }
}
