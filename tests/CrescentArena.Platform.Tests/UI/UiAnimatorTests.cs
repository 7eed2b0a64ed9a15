/*
 * Checks the animator's clips by running a known number of frames and reading the window's alpha,
 * position and active state. Window builds an element that starts its Show clip as soon as it
 * joins a canvas, so the tests begin with that clip at its first frame. At 60 frames per second,
 * 15 frames are 0.25 s, enough for Show or Hide to finish.
 */
using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.UI;

public sealed class UiAnimatorTests
{
    private static (UiScene Scene, UiAnimator Animator) Window()
    {
        var scene = new UiScene();
        var go = new GameObject("window");
        go.AddComponent<RectTransform>().SetAnchor(UiAnchor.Center, Vector2.Zero, new Vector2(400, 300));
        var animator = go.AddComponent<UiAnimator>();
        // Has to be set before the window is attached below, because joining the live canvas is
        // what enables the animator and triggers Show.
        animator.ShowOnEnable = true;
        go.Transform.SetParent(scene.Canvas().Transform, keepWorld: false);
        return (scene, animator);
    }

    [Fact]
    public void Show_fades_and_slides_in_and_Hide_deactivates_after_its_clip()
    {
        var (scene, animator) = Window();
        var rect = animator.GetComponent<RectTransform>()!;
        Assert.Equal(UiAnimator.ShowState, animator.CurrentState);
        Assert.Equal(0f, rect.EffectiveAlpha);
        // The resting top edge is (720 - 300) / 2 = 210, so Show starts 24 units lower and slides
        // up.
        Assert.Equal(234f, rect.Rect.Y);

        scene.Engine.Run(15);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1f, rect.EffectiveAlpha);
        Assert.Equal(210f, rect.Rect.Y);

        var button = animator.GameObject.AddComponent<Button>();
        Assert.True(animator.Play(UiAnimator.HideState));
        // 6 frames are 0.1 s, partway through the clip: the window is still active and half faded,
        // yet its button already refuses input.
        scene.Engine.Run(6);
        Assert.True(animator.GameObject.ActiveSelf);
        Assert.InRange(rect.EffectiveAlpha, 0.01f, 0.99f);
        Assert.False(button.IsInteractable);

        scene.Engine.Run(8);
        Assert.False(animator.GameObject.ActiveSelf);
        // Hiding an object that is already inactive is refused, so callers can tell that no clip
        // was started.
        Assert.False(animator.Play(UiAnimator.HideState));

        // Showing again reactivates the object and starts from transparent.
        Assert.True(animator.Play(UiAnimator.ShowState));
        Assert.True(animator.GameObject.ActiveSelf);
        Assert.Equal(0f, rect.EffectiveAlpha);
    }

    [Fact]
    public void Hide_on_game_time_waits_while_paused_unless_unscaled()
    {
        var (scene, animator) = Window();
        scene.Engine.Run(15);
        scene.Engine.Time.TimeScale = 0f;
        animator.Play(UiAnimator.HideState);
        // With a time scale of 0 game time stands still, so even 30 frames do not move the clip
        // forward.
        scene.Engine.Run(30);
        Assert.True(animator.GameObject.ActiveSelf);

        // Switched while the clip is under way; it then runs on real time and ends without a new
        // Play call.
        animator.UnscaledTime = true;
        scene.Engine.Run(15);
        Assert.False(animator.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_toast_clip_rises_fades_and_destroys_its_object()
    {
        var (scene, animator) = Window();
        animator.AddState("Toast", UiClip.RiseAndFade(holdSeconds: 0.5f, rise: 60f, fadeSeconds: 0.5f));
        animator.Play("Toast");
        var rect = animator.GetComponent<RectTransform>()!;

        // 30 frames are the 0.5 s hold, so the toast is still opaque and about to fade.
        scene.Engine.Run(30);
        Assert.Equal(1f, rect.EffectiveAlpha, 3);
        scene.Engine.Run(15);
        // Halfway through the fade the top edge lies between the resting 210 and the final 210 -
        // 60 = 150.
        Assert.InRange(rect.Rect.Y, 150f, 209f);
        Assert.True(animator.GameObject.Exists());

        // Brings the total to 61 frames, one past the full second of hold and fade, after which
        // the object itself is destroyed and not just deactivated.
        scene.Engine.Run(16);
        Assert.False(animator.GameObject.Exists());
        Assert.False(animator.Play("Missing"));
    }
}
