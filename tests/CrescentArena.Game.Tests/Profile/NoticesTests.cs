/*
 * Checks the short toast messages that Notices shows in the lobby. A test fills in msg and, where
 * needed, color and path, then calls Notice, which builds a toast from the template that path
 * names and adds it as a child. The tests cover replacing or stacking, self-removal, colour, and
 * templates that are incomplete or missing.
 */
using System.Numerics;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Profile;

public sealed class NoticesTests
{
    private static readonly Vector4 Red = new(1, 0, 0, 1);

    /// <summary>
    /// Sets the replace-or-stack switch by hand, so the tests do not depend on the value the scene
    /// gives it.
    /// </summary>
    private static (GameWorld World, Notices Notices) Lobby(bool destroyOld)
    {
        var world = GameWorld.Start("Preview");
        var notices = world.Object("Notices").GetComponent<Notices>()!;
        notices._DestroyOld = destroyOld;
        return (world, notices);
    }

    /// <summary>
    /// Toasts are direct children of the Notices object, and destroyed ones are left out of the
    /// count.
    /// </summary>
    private static List<GameObject> Toasts(Notices notices) =>
        notices.Transform.Children.Select(c => c.GameObject).Where(g => g.Exists()).ToList();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Two_toasts_in_a_row_replace_or_stack_by_the_destroy_old_switch(bool destroyOld, int expected)
    {
        var (world, notices) = Lobby(destroyOld);
        notices.msg = "first";
        notices.Notice();
        notices.msg = "second";
        notices.Notice();
        world.Run(1);

        var toasts = Toasts(notices);
        Assert.Equal(expected, toasts.Count);
        // The newest toast is the last child, in both modes.
        Assert.Equal("second", toasts[^1].Transform.FindDeep("Msg")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_toast_removes_itself_after_its_animation()
    {
        var (world, notices) = Lobby(false);
        notices.msg = "hello";
        notices.Notice();
        world.Run(1);
        Assert.Single(Toasts(notices));
        // Four seconds is an upper limit for the animation; a longer one would need a longer wait
        // here.
        world.RunSeconds(4f);
        Assert.Empty(Toasts(notices));
    }

    [Fact]
    public void With_the_default_template_a_red_toast_keeps_the_template_colour_and_resets_to_white()
    {
        var (world, notices) = Lobby(true);
        notices.color = Red;
        notices.msg = "kill";
        notices.Notice();
        world.Run(1);
        var text = Toasts(notices)[0].Transform.FindDeep("Msg")!.GameObject.GetComponent<Text>()!;
        Assert.NotEqual(Red, text.Color);
        // With the default template the requested colour is dropped and the field returns to
        // white, so red does not carry over to the next toast. With another template, as in the
        // next test, both the text and the field stay red.
        Assert.Equal(Vector4.One, notices.color);
    }

    [Fact]
    public void With_another_template_the_toast_takes_the_colour()
    {
        var (world, notices) = Lobby(true);
        world.Engine.Assets.RegisterTemplate("System/UI/Notices/Match", Content.Ui.NoticeTemplate.Build);
        // path holds only the last part of the template name, which is looked up under
        // System/UI/Notices/.
        notices.path = "Match";
        notices.color = Red;
        notices.msg = "kill";
        notices.Notice();
        world.Run(1);
        var text = Toasts(notices)[0].Transform.FindDeep("Msg")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(Red, text.Color);
        Assert.Equal(Red, notices.color);
    }

    [Fact]
    public void A_template_without_a_msg_object_shows_no_text_and_a_missing_template_is_logged()
    {
        var (world, notices) = Lobby(false);
        world.Engine.Assets.RegisterTemplate("System/UI/Notices/Bare", () => new GameObject("Bare"));
        notices.path = "Bare";
        notices.Notice();
        notices.path = "Missing";
        notices.Notice();
        world.Run(1);
        // Only the bare template yields a toast. The missing one adds no child and leaves its full
        // name in the log instead of throwing.
        Assert.Single(Toasts(notices));
        Assert.Contains(world.Engine.Log.Lines, l => l.Contains("System/UI/Notices/Missing"));
    }
}
