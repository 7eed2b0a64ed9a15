using CrescentArena.Platform.Rendering;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>A weapon's two meshes, shared by every copy: the body and the parts that glow in the kind's tint.</summary>
public sealed record WeaponMeshes(Mesh Body, Mesh Glow);
