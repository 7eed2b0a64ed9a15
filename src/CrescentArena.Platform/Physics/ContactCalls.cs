using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Delivers contact calls to the behaviours of a collider's own object. A faulty handler is logged and
/// the others still run.
/// </summary>
internal static class ContactCalls
{
    public enum Trigger
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Tells both sides of a trigger pair.</summary>
    public static void Send(Trigger call, Collider a, Collider b)
    {
        SendOne(call, a, b);
        SendOne(call, b, a);
    }

    public static void SendCollision(Collider self, Collision collision)
    {
        var go = self.GameObject;
        if (go.IsDestroyed)
            return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b is Collider || !b.IsActiveAndEnabled)
                continue;
            try
            {
                b.OnCollisionEnter(collision);
            }
            catch (Exception ex)
            {
                Fail(b, nameof(Behaviour.OnCollisionEnter), ex);
            }
        }
    }

    private static void SendOne(Trigger call, Collider self, Collider other)
    {
        var go = self.GameObject;
        if (go.IsDestroyed)
            return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b is Collider || !b.IsActiveAndEnabled)
                continue;
            try
            {
                switch (call)
                {
                    case Trigger.Enter:
                        b.OnTriggerEnter(other);
                        break;
                    case Trigger.Stay:
                        b.OnTriggerStay(other);
                        break;
                    default:
                        b.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                Fail(b, $"OnTrigger{call}", ex);
            }
        }
    }

    private static void Fail(Behaviour b, string call, Exception ex) =>
        b.GameObject.Engine?.Log.Error($"{call} of {b.GetType().Name} on '{b.GameObject.Name}' failed: {ex}");
}
