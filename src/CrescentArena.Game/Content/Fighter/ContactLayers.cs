using CrescentArena.Platform.Physics;

namespace CrescentArena.Game.Content.Fighter;

/// <summary>
/// Object layers for trigger contacts. A bot's wide sensor only ever acts on pickups, so it meets nothing
/// else: in a crowd the sensors would otherwise pair with every fighter and sensor around them.
/// </summary>
public static class ContactLayers
{
    /// <summary>The weapon pickups.</summary>
    public const int Pickup = 9;

    /// <summary>The bots' wide pickup sensors.</summary>
    public const int Sensor = 10;

    /// <summary>Lets sensors meet pickups only.</summary>
    public static void Apply(PhysicsWorld physics)
    {
        for (var layer = 0; layer < PhysicsWorld.LayerCount; layer++)
            physics.IgnoreLayerContacts(Sensor, layer, ignore: layer != Pickup);
    }
}
