using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Animation;

/// <summary>One animator's bones for one clip, found once by name, and the pose a cross-fade starts from.</summary>
internal sealed class ClipBinding(AnimationClip clip)
{
    private readonly Transform?[] _bones = new Transform?[clip.BoneNames.Length];
    private readonly Quaternion[] _rotationsFrom = new Quaternion[clip.RotationCurves.Length];
    private readonly Vector3[] _positionsFrom = new Vector3[clip.PositionCurves.Length];
    private int _generation = -1;

    /// <summary>True when the skeleton changed since binding, or a bone was missing or has been destroyed.</summary>
    public bool IsStale(int generation)
    {
        if (_generation != generation)
            return true;
        foreach (var bone in _bones)
            if (bone is null || bone.GameObject.IsDestroyed)
                return true;
        return false;
    }

    public void Bind(Transform root, SkeletonMapping? mapping, int generation)
    {
        var names = clip.BoneNames;
        for (var i = 0; i < names.Length; i++)
            _bones[i] = FindNode(root, mapping?.NodeNameOf(names[i]) ?? names[i]);
        _generation = generation;
    }

    /// <summary>Remembers the bones' current pose so the clip can blend in from it.</summary>
    public void CapturePose()
    {
        var rotationBones = clip.RotationBones;
        for (var i = 0; i < rotationBones.Length; i++)
            _rotationsFrom[i] = _bones[rotationBones[i]]?.LocalRotation ?? Quaternion.Identity;
        var positionBones = clip.PositionBones;
        for (var i = 0; i < positionBones.Length; i++)
            _positionsFrom[i] = _bones[positionBones[i]]?.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>Poses the bones at a clip time; <paramref name="blend"/> below 1 mixes in the captured pose.</summary>
    public void Apply(float time, float blend)
    {
        var rotationBones = clip.RotationBones;
        var rotations = clip.RotationCurves;
        for (var i = 0; i < rotations.Length; i++)
        {
            var bone = _bones[rotationBones[i]];
            if (bone is null)
                continue;
            var rotation = rotations[i].Evaluate(time);
            bone.LocalRotation = blend < 1f ? Quaternion.Slerp(_rotationsFrom[i], rotation, blend) : rotation;
        }
        var positionBones = clip.PositionBones;
        var positions = clip.PositionCurves;
        for (var i = 0; i < positions.Length; i++)
        {
            var bone = _bones[positionBones[i]];
            if (bone is null)
                continue;
            var position = positions[i].Evaluate(time);
            bone.LocalPosition = blend < 1f ? Vector3.Lerp(_positionsFrom[i], position, blend) : position;
        }
    }

    /// <summary>The first node of that name, depth first, preferring one that is active.</summary>
    private static Transform? FindNode(Transform root, string name)
    {
        Transform? inactive = null;
        return Search(root, name, ref inactive) ?? inactive;
    }

    private static Transform? Search(Transform node, string name, ref Transform? inactive)
    {
        var go = node.GameObject;
        if (go.Name == name && !go.IsDestroyed)
        {
            if (go.ActiveInHierarchy)
                return node;
            inactive ??= node;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var found = Search(node.GetChild(i), name, ref inactive);
            if (found is not null)
                return found;
        }
        return null;
    }
}
