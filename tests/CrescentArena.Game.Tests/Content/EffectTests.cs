/*
 * Loads the fighter's short-lived visuals and map icons by asset path through a ModelWorld and
 * checks what a player would see. The effect and potion number tests spawn the object, hang it
 * under a parent, run frames to inspect it part-way, then run on until it must have removed
 * itself. The map icon test only builds its object and runs no frames, because it reads nothing
 * but layers and a position.
 */
using System.Numerics;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Models;

public sealed class EffectTests
{
    private readonly ModelWorld _world = new();

    [Theory]
    [InlineData("Game/Player/VFX/Effects/Drugs/HP")]
    [InlineData("Game/Player/VFX/Effects/Drugs/MP")]
    [InlineData("Game/Player/VFX/Effects/Equip/Equip")]
    [InlineData("Game/Player/VFX/Effects/Switch")]
    public void An_effect_glows_on_the_fighter_and_then_removes_itself(string path)
    {
        var fighter = _world.Engine.Spawn(new GameObject("Fighter"));
        var effect = _world.Spawn(path);
        // With keepWorld false the effect keeps its local offset, so it sits relative to the
        // fighter rather than where it was spawned.
        effect.Transform.SetParent(fighter.Transform, keepWorld: false);
        _world.Run(10);

        var systems = effect.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(systems);
        Assert.Contains(systems, s => s.Material!.Shader == ShaderNames.Additive);
        Assert.All(systems, s => Assert.True(s.Material!.Transparent));
        Assert.True(systems.Sum(s => s.ParticleCount) > 0);

        _world.RunSeconds(3f);
        Assert.False(effect.Exists());
        // The effect must remove only itself; destroying its parent would also pass the check
        // above.
        Assert.True(fighter.Exists());
    }

    [Theory]
    [InlineData("Game/Player/UI/Drugs/HP")]
    [InlineData("Game/Player/UI/Drugs/MP")]
    public void A_potion_number_pops_drifts_up_fades_and_goes(string path)
    {
        var canvas = new GameObject("PlayerCanvas");
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 100f);
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        _world.Engine.Spawn(canvas);
        var number = _world.Spawn(path);
        number.Transform.SetParent(canvas.Transform, keepWorld: false);
        number.GetComponent<Text>()!.Value = "+10000";
        var animator = number.GetComponent<UiAnimator>()!;

        _world.Run(2);
        Assert.True(animator.Scale < 1f, "it starts small and pops");
        // UI Y grows downward here, so a smaller value later means the number has risen.
        var start = number.GetComponent<RectTransform>()!.Rect.Y;
        _world.RunSeconds(0.9f);
        Assert.True(number.GetComponent<RectTransform>()!.Rect.Y < start, "it drifts up");
        Assert.True(animator.Alpha < 1f, "it fades");
        // The runs add up to 2 + 54 + 60 = 116 frames, about 1.9 s, by which time the number must
        // be gone.
        _world.RunSeconds(1f);
        Assert.False(number.Exists());
    }

    [Theory]
    [InlineData("Game/UI/Map/MapIcon_Enemy")]
    [InlineData("Game/UI/Map/MapIcon_Friend")]
    public void A_map_icon_is_drawn_only_by_a_camera_that_asks_for_map_icons(string path)
    {
        var icon = _world.Build(path);
        var renderers = icon.GetComponentsInChildren<MeshRenderer>();

        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(RenderLayers.MapIcon, r.Layer));
        // The default mask leaves this layer out, so a camera has to add it to its own mask to
        // draw the icon.
        Assert.False(RenderLayers.Contains(RenderLayers.DefaultMask, RenderLayers.MapIcon));
        Assert.True(icon.Transform.LocalPosition.Y > 2f, "above the fighter's head");
    }
}
