/*
 * Checks how renderers share a Material until one asks for its own copy, and how render queues and
 * missing values fall back to defaults.
 */
using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void An_instance_changes_one_renderer_only_and_a_new_shared_material_replaces_it()
    {
        var engine = TestEngines.Create();
        var shared = new Material(ShaderNames.Dissolve) { Color = new Vector4(1f, 0f, 0f, 1f) };
        shared.SetFloat("_cutoff", 0f);
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.Material = shared;
        b.Material = shared;
        engine.Spawn(a.GameObject);
        engine.Spawn(b.GameObject);

        // The first call clones the shared material, values included, and puts the clone in
        // a.Material; the next call returns that same clone. b still points at the shared one.
        var own = a.MaterialInstance();
        own.SetFloat("_cutoff", 0.7f);

        Assert.Same(own, a.MaterialInstance());
        Assert.Same(own, a.Material);
        Assert.Equal(0.7f, a.Material!.GetFloat("_cutoff"));
        Assert.Equal(0f, shared.GetFloat("_cutoff"));
        Assert.Same(shared, b.Material);
        Assert.Equal(shared.Color, own.Color);
        Assert.Equal(ShaderNames.Dissolve, own.Shader);

        // Assigning a material drops the private copy, so the next call has to clone again.
        a.Material = shared;
        Assert.NotSame(own, a.MaterialInstance());
    }

    [Fact]
    public void Queues_follow_transparency_unless_set()
    {
        Assert.Equal(Material.OpaqueQueue, new Material().RenderQueue);
        Assert.Equal(Material.TransparentQueue, new Material(ShaderNames.Additive).RenderQueue);
        Assert.True(new Material(ShaderNames.Additive).Transparent);
        // A queue set by hand must survive Clone instead of reverting to the one implied by
        // transparency.
        Assert.Equal(2450, new Material { RenderQueue = 2450 }.Clone().RenderQueue);
        Assert.Equal(0.5f, new Material().GetFloat("_missing", 0.5f));
    }
}
