/*
 * Turns a physics contact into direct calls on behaviours. Send serves both colliders of a trigger
 * pair, a before b, while SendCollision serves only the object of self. Both narrow by override
 * flags, from object to single listener, so a contact that no one handles ends before any listener
 * list is walked. Handlers run synchronously inside these calls, and nothing is kept between them.
 */
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Delivers contact calls to the behaviours of a collider's own object that override them. A faulty
/// handler is logged and the others still run.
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
        var wanted = Wanted(call);
        // One interested side is enough to go on; SendOne then tests each side by itself.
        if (((a.ObjectCalls | b.ObjectCalls) & wanted) == 0)
            return;
        SendOne(call, wanted, a, b);
        // The handlers of a have already run here, so SendOne checks afresh whether b's object has
        // been destroyed.
        SendOne(call, wanted, b, a);
    }

    public static void SendCollision(Collider self, Collision collision)
    {
        var go = self.GameObject;
        if (go.IsDestroyed || (go.OverriddenCalls & BehaviourCalls.CollisionEnter) == 0)
            return;
        foreach (var c in go.ContactListeners)
        {
            // Tested right before each call, so a behaviour disabled by an earlier handler in this
            // loop is skipped.
            if ((c.OverriddenCalls & BehaviourCalls.CollisionEnter) == 0 || c is not Behaviour { IsActiveAndEnabled: true } b)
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

    /// <summary>
    /// The fallback arm means Exit, as does the default case in SendOne; a new Trigger member needs
    /// its own arm in both.
    /// </summary>
    private static BehaviourCalls Wanted(Trigger call) => call switch
    {
        Trigger.Enter => BehaviourCalls.TriggerEnter,
        Trigger.Stay => BehaviourCalls.TriggerStay,
        _ => BehaviourCalls.TriggerExit,
    };

    private static void SendOne(Trigger call, BehaviourCalls wanted, Collider self, Collider other)
    {
        var go = self.GameObject;
        if (go.IsDestroyed || (go.OverriddenCalls & wanted) == 0)
            return;
        foreach (var c in go.ContactListeners)
        {
            if ((c.OverriddenCalls & wanted) == 0 || c is not Behaviour { IsActiveAndEnabled: true } b)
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
                // The enum member's name completes the method name, so Trigger.Stay logs as
                // OnTriggerStay.
                Fail(b, $"OnTrigger{call}", ex);
            }
        }
    }

    /// <summary>
    /// With no Engine on the object, the message is not even built and the exception is dropped.
    /// </summary>
    private static void Fail(Behaviour b, string call, Exception ex) =>
        b.GameObject.Engine?.Log.Error($"{call} of {b.GetType().Name} on '{b.GameObject.Name}' failed: {ex}");
}
