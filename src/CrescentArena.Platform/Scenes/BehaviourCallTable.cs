/*
 * Turns a component type into the set of frame and contact calls it overrides, so later loops can
 * test flags instead of calling empty base methods. A component asks for its flags when it is
 * bound to an object; reflection runs on a type's first request and the cached answer serves the
 * rest.
 */
using System.Collections.Concurrent;
using System.Reflection;
using CrescentArena.Platform.Physics;

namespace CrescentArena.Platform.Scenes;

/// <summary>Which of the per-frame and contact calls each component type overrides, looked up once per type.</summary>
internal static class BehaviourCallTable
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    private static readonly ConcurrentDictionary<Type, BehaviourCalls> Known = new();

    public static BehaviourCalls Of(Type type) => Known.GetOrAdd(type, Find);

    private static BehaviourCalls Find(Type type)
    {
        if (!type.IsSubclassOf(typeof(Behaviour)))
            return BehaviourCalls.None;
        // Flags add up: a behaviour overriding Update and OnTriggerEnter gets 1 | 4 = 5.
        var calls = BehaviourCalls.None;
        if (Overrides(type, nameof(Behaviour.Update)))
            calls |= BehaviourCalls.Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate)))
            calls |= BehaviourCalls.LateUpdate;
        // Colliders hear no contact calls themselves: those go to the other behaviours of their object.
        if (type.IsSubclassOf(typeof(Collider)))
            return calls;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider)))
            calls |= BehaviourCalls.TriggerEnter;
        if (Overrides(type, nameof(Behaviour.OnTriggerStay), typeof(Collider)))
            calls |= BehaviourCalls.TriggerStay;
        if (Overrides(type, nameof(Behaviour.OnTriggerExit), typeof(Collider)))
            calls |= BehaviourCalls.TriggerExit;
        if (Overrides(type, nameof(Behaviour.OnCollisionEnter), typeof(Collision)))
            calls |= BehaviourCalls.CollisionEnter;
        return calls;
    }

    /// <summary>
    /// GetMethod finds the most derived version, so a declaring type other than Behaviour means
    /// some class below it supplies the body, even an intermediate base class.
    /// </summary>
    private static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(name, Instance, parameters)?.DeclaringType != typeof(Behaviour);
}
