/*
 * Covers an easing curve, evaluated directly, and two transform components, whose results are read
 * after a counted number of frames in an EffectsWorld.
 */
using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

public sealed class SmallEffectsTests
{
    /// <summary>
    /// Between the keys the values fit 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625. NaN
    /// gives the first key's value, as times before it do.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void EaseInOutStartsAndEndsFlatAndHoldsOutsideItsKeys(float time, float value) =>
        Assert.Equal(value, FloatCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void RelativeTransformUndoesTheWorldScaleOnceAtTheNextFrame()
    {
        var world = new EffectsWorld();
        var holder = world.Spawn("Holder");
        holder.Transform.LocalScale = new Vector3(2f, 4f, 0f);
        var part = new GameObject("Part");
        part.AddComponent<RelativeTransform>().RelativeScale = true;
        world.Place(part, new Vector3(2f, 2f, 2f), holder.Transform);

        world.Run(2);

        // Position and scale are divided by the holder's scale on each axis, 2 / 2 = 1 and 2 / 4 =
        // 0.5, while the zero scale leaves z undivided. Dividing again in the second frame would
        // give 0.5 and 0.125.
        Assert.Equal(new Vector3(1f, 0.5f, 2f), part.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.25f, 1f), part.Transform.LocalScale);
    }

    [Fact]
    public void LookAtCameraKeepsFacingTheMainCamera()
    {
        var world = new EffectsWorld();
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<CrescentArena.Platform.Rendering.Camera>();
        world.Place(eye, new Vector3(0f, 0f, -5f));
        var plate = new GameObject("Plate");
        plate.AddComponent<LookAtCamera>();
        world.Place(plate, new Vector3(5f, 0f, -5f));

        world.Run(1);
        Assert.Equal(-1f, plate.Transform.Forward.X, 4);
        // Moving the eye from the plate's -x side to its +z side fails a component that aims only
        // once.
        eye.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        world.Run(1);
        Assert.Equal(1f, plate.Transform.Forward.Z, 4);
    }
}
