/*
 * Delivers one animation event to the behaviours on an object, in component order. Dispatch asks
 * Receiver for the method matching each behaviour's type, and Call invokes it and logs any
 * failure. The receiver cache and the set of reported events last as long as the dispatcher.
 */
using System.Reflection;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Animation;

/// <summary>
/// Calls key-frame events on the behaviours of the animated object. Lookups are cached per type and
/// name; an event nobody receives is logged once and otherwise ignored.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    /// <summary>
    /// A null value records that the type has no such method, so the search is not repeated.
    /// </summary>
    private readonly Dictionary<(Type, string), EventReceiver?> _receivers = [];
    private readonly HashSet<(AnimationClip, string)> _unreceived = [];

    public void Dispatch(GameObject target, AnimationClip clip, AnimationEvent animationEvent, DebugLog log)
    {
        var components = target.Components;
        // Components added by a receiver miss this event, while the second test in the loop keeps
        // the index valid if one removes components.
        var count = components.Count;
        var received = false;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour is Animator || behaviour.IsDestroyed)
                continue;
            var receiver = Receiver(behaviour.GetType(), animationEvent.FunctionName);
            if (receiver is null)
                continue;
            // A disabled behaviour is not called but still counts as a receiver, so no warning is
            // logged.
            received = true;
            if (behaviour.Enabled)
                Call(receiver, behaviour, clip, animationEvent, log);
        }
        if (!received && _unreceived.Add((clip, animationEvent.FunctionName)))
            log.Warn($"Animation event '{animationEvent.FunctionName}' of clip '{clip.Name}' on '{target.Name}' has no receiver.");
    }

    private EventReceiver? Receiver(Type type, string name)
    {
        if (!_receivers.TryGetValue((type, name), out var receiver))
        {
            receiver = EventReceiver.Find(type, name);
            _receivers.Add((type, name), receiver);
        }
        return receiver;
    }

    private static void Call(EventReceiver receiver, Behaviour behaviour, AnimationClip clip, AnimationEvent animationEvent, DebugLog log)
    {
        try
        {
            receiver.Invoke(behaviour, animationEvent);
        }
        catch (Exception ex)
        {
            // Reflection wraps an exception thrown by the called method, so the inner one is
            // logged as the real cause.
            var cause = ex is TargetInvocationException { InnerException: { } inner } ? inner : ex;
            log.Error($"Animation event '{animationEvent.FunctionName}' of clip '{clip.Name}' on {behaviour.GetType().Name} of '{behaviour.GameObject.Name}' failed: {cause}");
        }
    }
}
