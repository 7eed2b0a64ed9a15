using System.Numerics;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>What static geometry must share to be drawn in one go: look, layer and a patch of ground.</summary>
internal readonly record struct StaticBatchKey(bool Lit, Vector3 Emission, int Layer, int CellX, int CellZ);
