using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// The weapon slots under a costume's fists, named after the weapon kind followed by "Use". A weapon
/// model grips at its origin with its length along +Y; each slot turns that length the way the kind
/// is carried: blades and hafts forward from the thumb, the gun's barrel out along the fingers, the
/// bow upright in the left fist.
/// </summary>
public static class HandSockets
{
    public const string Sword = "SwordUse";
    public const string Bow = "BowUse";
    public const string Mace = "MaceUse";
    public const string Gun = "GunUse";

    /// <summary>Centre of a fist below its wrist.</summary>
    public static readonly Vector3 Grip = new(0f, -0.08f, 0f);

    /// <summary>Every slot: name, hand bone and turn in Euler degrees.</summary>
    public static readonly IReadOnlyList<(string Name, string Hand, Vector3 Euler)> All =
    [
        (Sword, FighterBones.RightHand, new Vector3(80f, 0f, 0f)),
        (Bow, FighterBones.LeftHand, new Vector3(45f, 0f, 0f)),
        (Mace, FighterBones.RightHand, new Vector3(60f, 0f, 0f)),
        (Gun, FighterBones.RightHand, new Vector3(90f, 0f, 0f)),
    ];

    /// <summary>Adds the four slots under the hand bones.</summary>
    public static void Add(IReadOnlyDictionary<string, GameObject> bones)
    {
        foreach (var (name, hand, euler) in All)
        {
            var socket = new GameObject(name);
            socket.Transform.SetParent(bones[hand].Transform, keepWorld: false);
            socket.Transform.LocalPosition = Grip;
            socket.Transform.LocalRotation = RotationMath.FromEulerDegrees(euler);
        }
    }
}
