/*
 * Builds both promotion windows through one private Build, which makes the frame, the number ring,
 * the reward row and the collect button, and gives the two changing texts back as out values. Each
 * public method stores those texts in its own fields of the OutGameController, which can then fill
 * them in. The rank window also gets a stack of hidden badges over the ring.
 */
using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Lobby.LobbyTexts;

namespace CrescentArena.Game.Content.Lobby;

/// <summary>The "LevelUP" and "RankUP" windows: a title, the new badge for a rank, the gold reward and a button back to the main panel.</summary>
public static class PromotionWindowBuild
{
    public static GameObject BuildLevelUp(GameObject canvas, Windows windows, OutGameController gc)
    {
        var window = Build(canvas, "LevelUP", LevelUpEnglish, LevelUpArabic, windows, out var reward, out var number);
        gc.UpLevelRewardText = reward;
        gc.UpLevelText = number;
        return window;
    }

    public static GameObject BuildRankUp(GameObject canvas, Windows windows, OutGameController gc, AssetCatalog assets)
    {
        var window = Build(canvas, "RankUP", RankUpEnglish, RankUpArabic, windows, out var reward, out var number);
        gc.UpRankRewardText = reward;
        gc.UpRankText = number;
        var badges = new List<GameObject>();
        // Starts at 2, so rank 1 has no badge and a rank sits at index rank - 2 of UpRankRanks:
        // rank 2 at 0, rank 3 at 1.
        for (var rank = 2; rank <= OutGameController.MaxRank; rank++)
        {
            var badge = LobbyUi.Picture(window, Interface.Number(rank), UiAnchor.Center, new Vector2(0, -40), new Vector2(140, 140));
            badge.Sprite = assets.Load<Sprite>(PlayerInfo.RankPath(rank));
            // Without a sprite the picture stays off and the number in the ring behind it can be
            // seen. The badge is still added, so the indexes of later ranks hold.
            badge.Enabled = badge.Sprite is not null;
            // The badges share one spot, so each starts hidden and only the reached rank's should
            // be shown.
            badge.GameObject.SetActive(false);
            badges.Add(badge.GameObject);
        }
        gc.UpRankRanks = [.. badges];
        return window;
    }

    private static GameObject Build(GameObject canvas, string name, string english, string arabic, Windows windows, out Text reward, out Text number)
    {
        var window = UiBuild.Window(canvas, name, english, arabic, new Vector2(560, 460));
        window.GetComponent<UiAnimator>()!.AddState(Windows.StartState, UiClip.Pop);
        // The new level or rank in a gold ring; a rank's badge stands over it.
        number = LobbyUi.NumberRing(window, "Number", "", new Vector2(0, -40), 140f, 5f);
        UiBuild.Label(window, "RewardCaption", RewardEnglish, RewardArabic, UiAnchor.Center, new Vector2(0, 56), new Vector2(400, 30), TextScale.Small)
            .Color = Palette.MutedText;
        var row = UiBuild.Row(window, "RewardRow", UiAnchor.Center, new Vector2(0, 96), new Vector2(400, 50), 12);
        // Keeps the coin to the left of the amount in Arabic too.
        row.Direction = TextDirection.LeftToRight;
        LobbyUi.Mark(row.GameObject, "Coin", UiAnchor.Center, Vector2.Zero, 38f, Palette.Gold);
        reward = UiBuild.Text(row.GameObject, "Reward", "", UiAnchor.Center, Vector2.Zero, new Vector2(160, 50), TextScale.Title, TextAlign.Start, bold: true);
        reward.Direction = TextDirection.LeftToRight;
        reward.Color = Palette.Gold;
        var collect = UiBuild.Button(window, "CollectButton", CollectEnglish, CollectArabic, UiAnchor.Bottom, new Vector2(0, -30), new Vector2(240, 64),
            windows.Interface, Palette.Accept);
        // Back presses the collect button, so both ways out run windows.Interface.
        LobbyUi.BackPresses(window, collect);
        return window;
    }
}
