/*
 * Checks the pictures the game registers and the canvas that can draw them. InterfacePictures
 * builds the list of asset paths with their sizes, and the theory runs once per pair, each time
 * with a fresh catalog and log. The pixels are read through Alpha. The last test draws one box
 * straight on a canvas and needs no assets.
 */
using System.Numerics;
using CrescentArena.Game.Content;
using CrescentArena.Game.Content.Sprites;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Models;

public sealed class SpriteTests
{
    /// <summary>Every picture the match interface, the result window and the lobby's rank panels ask for, with its size in interface units.</summary>
    public static TheoryData<string, float> InterfacePictures()
    {
        // Die belongs to no numbered series, so it is the initial entry; the loops below add the
        // rest.
        var data = new TheoryData<string, float> { { "Game/Player/UI/Icons/Die", 96f } };
        for (var n = 1; n <= 5; n++)
            data.Add($"Game/Player/Models/Costumes/{n}/Avatar", 96f);
        foreach (var kind in new[] { "Sword", "Bow", "Mace", "Gun" })
            for (var skill = 0; skill <= 4; skill++)
                data.Add($"Game/Player/VFX/Skills/{kind}/S{skill}/Icon", 96f);
        // The death knight has three skills, S0 to S2, where each weapon kind above has five, S0
        // to S4.
        for (var skill = 0; skill <= 2; skill++)
            data.Add($"Game/Player/VFX/Skills/DeathKnight/S{skill}/Icon", 96f);
        foreach (var kind in new[] { "Sword", "Bow", "Mace", "Gun" })
            data.Add(HudIconSprites.WeaponPath(kind), 80f);
        data.Add(HudIconSprites.PotionPath("HP"), 80f);
        data.Add(HudIconSprites.PotionPath("MP"), 80f);
        for (var placing = 1; placing <= 4; placing++)
            data.Add($"System/UI/PlayRanks/{placing}", 128f);
        for (var rank = 1; rank <= 12; rank++)
            data.Add($"System/UI/Ranks/{rank}", 128f);
        return data;
    }

    [Theory]
    [MemberData(nameof(InterfacePictures))]
    public void Every_interface_picture_is_a_sprite_drawn_for_windows_twice_the_reference_size(string path, float size)
    {
        var log = new DebugLog();
        var assets = new AssetCatalog(log);
        GameContent.Register(assets, new SceneCatalog());

        var sprite = assets.Load<Sprite>(path);

        Assert.NotNull(sprite);
        Assert.Equal(new Vector2(size), sprite.NativeSize);
        // Twice the interface size in pixels: a 96-unit icon must be 192 pixels wide.
        Assert.Equal(2f * size, sprite.Width);
        // Opaque in the middle, clear in the corner: a picture, not an empty or a filled square.
        Assert.True(Alpha(sprite, sprite.Width / 2, sprite.Height * 2 / 3) > 200, "middle");
        Assert.Equal(0, Alpha(sprite, 0, 0));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_anti_aliased_edge_over_a_clear_canvas_keeps_its_colour_and_only_thins_its_alpha()
    {
        var canvas = new SpriteCanvas(8, 8);
        canvas.Fill(Shape.Box(new Vector2(4f), new Vector2(2.5f)), new Vector4(1f, 0.5f, 0f, 1f));

        // The box is centred on 4 and reaches 2.5 each way, so its left edge lies at 1.5 and
        // covers half of pixel 1. Alpha near 0.5 is expected, while the colour must not be
        // darkened by the clear background.
        var edge = canvas[1, 4];
        Assert.InRange(edge.W, 0.3f, 0.7f);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), new Vector3(edge.X, edge.Y, edge.Z));
    }

    /// <summary>
    /// Pixels holds four bytes per pixel, row after row, with alpha as the fourth.
    /// </summary>
    private static int Alpha(Sprite sprite, int x, int y) => sprite.Pixels[(y * sprite.Width + x) * 4 + 3];
}
