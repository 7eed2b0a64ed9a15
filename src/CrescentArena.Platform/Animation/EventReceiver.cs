/*
 * Find walks a type's inheritance chain by reflection and sorts the methods of one name into four
 * slots by parameter: none, string, int or float. Invoke then picks the slot matching the event's
 * kind, or falls back to another filled one. Find returns null when no slot was filled, so Invoke
 * can rely on having a method.
 */
using System.Reflection;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Animation;

/// <summary>The methods of one behaviour type that an event of one name can call.</summary>
internal sealed class EventReceiver
{
    /// <summary>
    /// DeclaredOnly makes each step of Find's walk see one type's own methods, including private
    /// ones of base types, which reflection on the derived type would omit.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private MethodInfo? _noArgument;
    private MethodInfo? _stringArgument;
    private MethodInfo? _intArgument;
    private MethodInfo? _floatArgument;

    /// <summary>The receiver for a type and method name, or null when the type has no such method.</summary>
    public static EventReceiver? Find(Type type, string name)
    {
        var receiver = new EventReceiver();
        var found = false;
        // The most derived declaration wins, as a call in code would.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags))
                if (method.Name == name && !method.IsGenericMethodDefinition)
                    found |= receiver.Offer(method);
        }
        return found ? receiver : null;
    }

    public void Invoke(Behaviour target, AnimationEvent animationEvent)
    {
        // An exact match comes first, then the fixed order none, string, int, float: an Int event
        // with only a string method passes StringParameter, not the int.
        var method = animationEvent.Kind switch
        {
            EventArgumentKind.String => _stringArgument,
            EventArgumentKind.Int => _intArgument,
            EventArgumentKind.Float => _floatArgument,
            _ => _noArgument,
        } ?? _noArgument ?? _stringArgument ?? _intArgument ?? _floatArgument;
        object?[]? arguments =
            method == _noArgument ? null
            : method == _stringArgument ? [animationEvent.StringParameter]
            : method == _intArgument ? [animationEvent.IntParameter]
            : [animationEvent.FloatParameter];
        method!.Invoke(target, arguments);
    }

    private bool Offer(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
            return Take(ref _noArgument, method);
        if (parameters.Length != 1)
            return false;
        var type = parameters[0].ParameterType;
        if (type == typeof(string))
            return Take(ref _stringArgument, method);
        if (type == typeof(int))
            return Take(ref _intArgument, method);
        return type == typeof(float) && Take(ref _floatArgument, method);
    }

    private static bool Take(ref MethodInfo? slot, MethodInfo method)
    {
        // Find offers derived types first, so keeping the filled slot preserves the override; true
        // still reports a usable signature.
        slot ??= method;
        return true;
    }
}
