using System.Numerics;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>What every shader needs to know once per camera: where it is, the light and the fog.</summary>
internal readonly record struct CameraLook(
    Vector3 ViewPosition,
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 Ambient,
    Vector2 FogRange,
    Vector3 FogColor,
    bool FogPerPixel);
