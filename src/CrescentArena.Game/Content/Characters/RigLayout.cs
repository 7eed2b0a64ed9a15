using System.Numerics;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// A skeleton in its rest pose: every bone unrotated, so a clip's rotation keys are the pose
/// itself. Node names are the shared bone names with <see cref="Prefix"/> in front.
/// </summary>
public sealed class RigLayout(string prefix, IReadOnlyList<BonePlacement> bones)
{
    /// <summary>Put before every bone name to make the node name.</summary>
    public string Prefix { get; } = prefix;

    /// <summary>The bones, parents before children.</summary>
    public IReadOnlyList<BonePlacement> Bones { get; } = bones;

    /// <summary>Where the top bone rests above the model's origin; clips bob it around this point.</summary>
    public Vector3 HipsRest => Bones[0].LocalPosition;

    /// <summary>The mapping that points the shared bone names at this rig's nodes.</summary>
    public SkeletonMapping Mapping(string name) => new(name, Prefix);

    /// <summary>The node name of a bone.</summary>
    public string NodeName(string bone) => Prefix + bone;

    /// <summary>Creates the bone objects under a root; the result is keyed by shared bone name.</summary>
    public Dictionary<string, GameObject> Build(GameObject root)
    {
        var nodes = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var bone in Bones)
        {
            var node = new GameObject(NodeName(bone.Name));
            var parent = bone.Parent is null ? root : nodes[bone.Parent];
            node.Transform.SetParent(parent.Transform, keepWorld: false);
            node.Transform.LocalPosition = bone.LocalPosition;
            nodes.Add(bone.Name, node);
        }
        return nodes;
    }
}
