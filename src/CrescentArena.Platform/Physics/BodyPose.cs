using System.Numerics;

namespace CrescentArena.Platform.Physics;

/// <summary>A transform's world placement as last handed to the simulation; a change means it was moved.</summary>
internal readonly record struct BodyPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
