/*
 * Checks the two cameras that draw models into textures for the interface: the stage behind the
 * lobby's model view and the booth behind the store's picture. World points are projected with the
 * camera and compared with the size of its texture, which shows whether a thing is fully in view.
 * The drag test goes the other way, from a world point to a place on the interface, and feeds the
 * pointer there. Inside, OnPicture and Drag hold this shared geometry.
 */
using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class ModelViewTests
{
    [Fact]
    public void The_stage_and_the_booth_are_seen_only_through_the_pictures_their_windows_show()
    {
        var world = LobbyProfile.Open();
        var turntable = world.Lobby<RotateObject>();
        var stageCamera = turntable.ViewCamera!;
        Assert.Same(stageCamera.TargetTexture, turntable.View!.Texture);
        // A camera without a target texture would draw straight to the screen, behind or over the
        // interface.
        Assert.DoesNotContain(world.Engine.Rendering.Cameras, c => c.TargetTexture is null);
        var costume = world.Lobby<Interface>().Costume!;
        Assert.All(costume.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.IsVisible));

        var team = world.Lobby<Team>();
        // Fills the team's slots, so that GetChild(0) below finds a mate in each.
        team.Add();
        world.Run(1);
        foreach (var slot in team.pos)
        {
            // Each mate and the name tag over its head stand inside the picture, in front of the camera.
            var tag = slot.GetChild(0).Find("MemberName")!;
            foreach (var point in new[] { slot.Position, tag.Position })
                Assert.True(Inside(stageCamera, point), $"{slot.GameObject.Name} at {stageCamera.WorldToScreen(point)}");
        }
        team.Out();

        var dais = world.Object("Dais").GetComponent<MeshRenderer>()!;
        // The booth must not catch the stage's dais, or it would appear behind the items for sale.
        Assert.False(world.Object("StoreCamera").GetComponent<Camera>()!.Frustum.Intersects(dais.Bounds));
    }

    [Theory]
    [InlineData("CostumeTab", 5)]
    [InlineData("MonsterTab", 1)]
    [InlineData("SwordTab", 5)]
    [InlineData("BowTab", 5)]
    [InlineData("MaceTab", 3)]
    [InlineData("GunTab", 5)]
    public void Every_kind_of_item_stands_whole_in_the_store_picture_and_nowhere_else(string tab, int number)
    {
        var world = LobbyProfile.Open();
        world.Press("StoreButton");
        world.Press(tab);
        // The number counts from 1 and the tab opens on its first item, so item 5 takes four
        // presses and item 1 none.
        for (var i = 1; i < number; i++)
            world.Press("StoreNext");
        var store = world.Window("Store").GetComponent<Store>()!;
        var booth = world.Object("StoreCamera").GetComponent<Camera>()!;
        Assert.Same(booth.TargetTexture, world.Window("Store").Transform.FindDeep("Preview")!.GameObject.GetComponent<Image>()!.Texture);
        var stage = world.Lobby<RotateObject>().ViewCamera!;
        foreach (var part in store.Item!.GetComponentsInChildren<MeshRenderer>())
        {
            var b = part.Bounds;
            // The three bits of the counter choose min or max for X, Y and Z: corner 5 is binary
            // 101 and gives max X, min Y, max Z. With all eight corners in the picture, the whole
            // box is in it.
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, (corner & 2) == 0 ? b.Min.Y : b.Max.Y, (corner & 4) == 0 ? b.Min.Z : b.Max.Z);
                Assert.True(Inside(booth, point), $"{part.GameObject.Name} at {booth.WorldToScreen(point)}");
            }
            // The same part must stay out of the stage camera's view, or the store's item would
            // show up in the lobby's picture.
            Assert.False(stage.Frustum.Intersects(b));
        }
    }

    [Fact]
    public void Dragging_the_model_through_its_picture_turns_it_unless_the_interface_covers_it_or_the_lobby_is_busy()
    {
        var world = LobbyProfile.Open();
        var turntable = world.Lobby<RotateObject>();
        var model = turntable.Obj!.Transform;
        var onModel = OnPicture(turntable, model.Position + new Vector3(0f, 1f, 0f));

        // 1.2 units beside the model the press is still aimed at the picture's plane but misses
        // the model, so nothing turns.
        Drag(world, OnPicture(turntable, model.Position + new Vector3(1.2f, 1f, 0f)), frames: 2);
        Assert.Equal(0f, model.EulerAngles.Y, 2);
        Drag(world, onModel, frames: 2);
        // Two frames of 10° to the right turn the model backwards from 0, and -20° reads as 340°.
        Assert.Equal(340f, model.EulerAngles.Y, 2);

        world.Controller().IsBusy = true;
        Drag(world, onModel, frames: 2);
        Assert.Equal(340f, model.EulerAngles.Y, 2);
        Assert.True(turntable.IsBusy);

        world.Controller().IsBusy = false;
        // Something of the interface in front of the picture takes the press.
        var cover = new GameObject("Cover");
        cover.AddComponent<Canvas>().SortOrder = 50;
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(cover.Transform, keepWorld: false);
        // An 80 by 80 square shifted by 40 is centred on the press point, so the whole drag of 10
        // units stays on it.
        panel.AddComponent<RectTransform>().SetAnchor(UiAnchor.TopLeft, onModel - new Vector2(40, 40), new Vector2(80, 80));
        panel.AddComponent<Image>();
        world.Engine.Spawn(cover);
        Drag(world, onModel, frames: 2);
        Assert.Equal(340f, model.EulerAngles.Y, 2);
        world.Engine.Destroy(cover);
        // Gives the destroyed cover a frame to leave before the next press.
        world.Run(1);
        Drag(world, onModel, frames: 1);
        // One frame takes 10° off 340, which also proves that the blocked drags left nothing
        // behind to catch up on.
        Assert.Equal(330f, model.EulerAngles.Y, 2);

        // The store's window takes the model view's place, the lobby stays free.
        world.Press("StoreButton");
        world.RunSeconds(0.5f);
        // With the lobby not busy, the inactive view is what stops the drag below, not the busy
        // flag.
        Assert.False(world.Controller().IsBusy);
        Assert.False(turntable.View!.IsActiveAndEnabled);
        Drag(world, onModel, frames: 2);
        Assert.Equal(330f, model.EulerAngles.Y, 2);
    }

    /// <summary>
    /// Needs a camera with a target texture. A point behind the camera can still project to
    /// coordinates within the picture, hence the check on Z; the picture's edges count as inside.
    /// </summary>
    private static bool Inside(Camera camera, Vector3 world)
    {
        var at = camera.WorldToScreen(world);
        var picture = camera.TargetTexture!;
        return at.Z > 0f && at.X >= 0f && at.X <= picture.Width && at.Y >= 0f && at.Y <= picture.Height;
    }

    // The reference point of the model view where a world point shows.
    private static Vector2 OnPicture(RotateObject turntable, Vector3 world)
    {
        var at = turntable.ViewCamera!.WorldToScreen(world);
        var rect = turntable.View!.GameObject.GetComponent<RectTransform>()!.Rect;
        var picture = turntable.View.Texture!;
        // Scales from texture pixels to the view's rectangle: pixel 256 of a 512 wide texture in a
        // view 400 wide lies 200 from its left edge.
        return rect.Min + (new Vector2(at.X, at.Y) / new Vector2(picture.Width, picture.Height) * rect.Size);
    }

    // A press at a point, then five units to the right each frame: half a "Mouse X" unit, 10° a frame.
    private static void Drag(GameWorld world, Vector2 at, int frames)
    {
        var input = world.Engine.Input;
        input.PointerPosition = world.Engine.Ui.ReferenceToScreen(at);
        input.PointerHeld = true;
        // The press gets a frame of its own, so the movement is measured from the press point.
        world.Run(1);
        for (var i = 1; i <= frames; i++)
        {
            // The offset is counted from the start, so frames 1 and 2 stand at 5 and 10 and each
            // moves by 5.
            input.PointerPosition = world.Engine.Ui.ReferenceToScreen(at + new Vector2(5f * i, 0f));
            world.Run(1);
        }
        input.PointerHeld = false;
        // A frame with the pointer up ends this drag, so the next call begins with a new press.
        world.Run(1);
    }
}
