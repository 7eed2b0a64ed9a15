using CrescentArena.Platform.Rendering;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>One mesh renderer to draw this camera pass, with what its order depends on.</summary>
internal readonly record struct DrawItem(MeshRenderer Renderer, Material Material, int MaterialId, float DistanceSquared)
{
    public static int Opaque(DrawItem a, DrawItem b)
    {
        var c = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (c == 0)
            c = string.CompareOrdinal(a.Material.Shader, b.Material.Shader);
        return c != 0 ? c : a.MaterialId.CompareTo(b.MaterialId);
    }

    // Far to near, so nearer glass and glow blend over what is behind.
    public static int Transparent(DrawItem a, DrawItem b)
    {
        var c = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        return c != 0 ? c : b.DistanceSquared.CompareTo(a.DistanceSquared);
    }
}
