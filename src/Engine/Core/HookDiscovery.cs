/*
 * Reflects over a component type to build its HookMask and its created-first flag, storing each
 * answer by type so later queries skip reflection. Of tests hook names through Overrides and
 * combines the matching bits. IsCreatedFirst instead looks for an attribute, also accepting one
 * inherited from a base class.
 */
using System.Reflection;

namespace Fernmoor.Engine.Core;

/// <summary>
/// Which hooks a component type overrides (so the loop visits only those) and whether it is created
/// first; read once per type and kept by the engine that asked.
/// </summary>
internal sealed class HookDiscovery
{
    private readonly Dictionary<Type, HookMask> _masks = new();
    private readonly Dictionary<Type, bool> _createdFirst = new();

    public bool IsCreatedFirst(Type type)
    {
        if (!_createdFirst.TryGetValue(type, out var first))
            _createdFirst[type] = first = type.GetCustomAttribute<CreatedFirstAttribute>(true) is not null;
        return first;
    }

    public HookMask Of(Type type)
    {
        if (_masks.TryGetValue(type, out var mask)) return mask;
        mask = HookMask.None;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) mask |= HookMask.PhysicsStep;
        if (Overrides(type, nameof(Component.OnFrame))) mask |= HookMask.Frame;
        if (Overrides(type, nameof(Component.OnLateFrame))) mask |= HookMask.LateFrame;
        if (Overrides(type, nameof(Component.OnTriggerEnter)) || Overrides(type, nameof(Component.OnTriggerStay)) || Overrides(type, nameof(Component.OnTriggerExit)))
            mask |= HookMask.Trigger;
        // Stay sets two bits: a type overriding only OnTriggerStay gets 8 | 64 = 72, while one
        // overriding only OnTriggerEnter gets 8.
        if (Overrides(type, nameof(Component.OnTriggerStay))) mask |= HookMask.TriggerStay;
        if (Overrides(type, nameof(Component.OnCollisionEnter)) || Overrides(type, nameof(Component.OnCollisionExit)))
            mask |= HookMask.Collision;
        if (Overrides(type, nameof(Component.OnApplicationPause))) mask |= HookMask.Pause;
        _masks[type] = mask;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        // Lookup is by name alone, so overloading a hook name makes GetMethod throw
        // AmbiguousMatchException. An override inherited from an intermediate base class still
        // counts.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
