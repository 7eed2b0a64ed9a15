using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>
/// Once per enable, at the next frame, undoes the world scale on its object: the local position is
/// divided by it and, if asked, the local scale becomes its inverse.
/// </summary>
public sealed class RelativeTransform : Behaviour
{
    /// <summary>Divide the local position by the world scale.</summary>
    public bool RelativePosition = true;

    /// <summary>Set the local scale to the inverse of the world scale.</summary>
    public bool RelativeScale;

    /// <summary>The adjustment has been made since the last enable.</summary>
    public bool isInitialized;

    /// <inheritdoc />
    protected override void OnEnable() => isInitialized = false;

    /// <inheritdoc />
    protected override void Update()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        var s = Transform.LossyScale;
        if (RelativePosition)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(Divide(p.X, s.X), Divide(p.Y, s.Y), Divide(p.Z, s.Z));
        }
        if (RelativeScale)
            Transform.LocalScale = new Vector3(Divide(1f, s.X), Divide(1f, s.Y), Divide(1f, s.Z));
    }

    // A flattened axis has no inverse; leaving it keeps the object finite.
    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
