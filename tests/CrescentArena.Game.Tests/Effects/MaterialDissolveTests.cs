/*
 * Checks that MaterialDissolve gives each mesh its own copy of a shared dissolve material and
 * drives that copy's cutoff by its own timer. Two meshes are placed one second apart so that their
 * progress differs when it is read.
 */
using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

public sealed class MaterialDissolveTests
{
    [Fact]
    public void EachMeshDissolvesOnItsOwnCopyOfTheDissolveMaterial()
    {
        var world = new EffectsWorld();
        var shared = new Material(ShaderNames.Dissolve, "Dissolve");
        // The component finds the material by this path, so it must be registered before a mesh
        // runs.
        world.Engine.Assets.Register(MaterialDissolve.MaterialPath, shared);
        var first = Mesh(world);
        world.Run(16);
        var second = Mesh(world);

        world.Run(16);

        Assert.Equal(ShaderNames.Dissolve, first.Renderer.Material!.Shader);
        Assert.NotSame(shared, first.Renderer.Material);
        Assert.NotSame(first.Renderer.Material, second.Renderer.Material);
        Assert.False(shared.HasFloat("_cutoff"));
        // The first mesh is 2 s into 4 s, the midpoint of the curve; the second is 1 s in, hence
        // 0.25 below.
        Assert.Equal(0.5f, first.Renderer.Material.GetFloat("_cutoff"), 4);
        Assert.Equal(FloatCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.25f), second.Renderer.Material!.GetFloat("_cutoff"), 4);

        world.Run(16 * 6);
        Assert.Equal(1f, first.Renderer.Material.GetFloat("_cutoff"));
        // After 8 s the timer has stopped at 4 + 1 = 5 instead of counting on.
        Assert.Equal(first.Dissolve.spawnEffectTime + first.Dissolve.pause, first.Dissolve.timer, 4);
    }

    private static (MeshRenderer Renderer, MaterialDissolve Dissolve) Mesh(EffectsWorld world)
    {
        var go = new GameObject("Mesh");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = new Material();
        var dissolve = go.AddComponent<MaterialDissolve>();
        dissolve.spawnEffectTime = 4f;
        dissolve.pause = 1f;
        world.Place(go, Vector3.Zero);
        return (renderer, dissolve);
    }
}
