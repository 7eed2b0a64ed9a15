using CrescentArena.Platform.Rendering;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// The meshes of one model, keyed by the bone each rides on: the body (drawn with the shared body
/// material) and glowing bits (drawn with the model's glow material). Built once and shared by
/// every copy of the model.
/// </summary>
public sealed class ModelParts(IReadOnlyDictionary<string, Mesh> body, IReadOnlyDictionary<string, Mesh> glow)
{
    public IReadOnlyDictionary<string, Mesh> Body { get; } = body;

    public IReadOnlyDictionary<string, Mesh> Glow { get; } = glow;
}
