/*
 * Copying takes two passes that share one CopyContext. CopyTree builds the objects and components
 * from the root down and records each source part with its copy in the context's Map; CopyFields
 * then fills one component's fields, with FieldsOf choosing them and CopyValue translating each
 * value. The whole tree must be built before fields are copied, since a field may refer to a part
 * that comes later in the walk.
 */
using System.Collections;
using System.Reflection;

namespace Fernmoor.Engine.Core;

/// <summary>
/// Copies a template's subtree for <see cref="GameEngine.Instantiate"/>: objects with their tag, layer,
/// active flag and local pose, then every component and its fields (links inside the copy point to the
/// copy's parts, links outside are kept, arrays and lists are copied). Each engine has its own, with its
/// own cache of the fields a component type copies.
/// </summary>
internal sealed class TemplateCopier(GameEngine engine)
{
    private readonly Dictionary<Type, FieldInfo[]> _fields = new();

    public GameObject CopyTree(GameObject source, Transform? parent, CopyContext context, List<(Component, Component)> copies)
    {
        var go = engine.CreateObject(source.Name);
        go.Tag = source.Tag;
        go.Layer = source.Layer;
        go.KeepAcrossLoads = false;
        if (!source.ActiveSelf) go.SetActiveSelfSilently(false);
        go.Transform.LocalPosition = source.Transform.LocalPosition;
        go.Transform.LocalRotation = source.Transform.LocalRotation;
        go.Transform.LocalScale = source.Transform.LocalScale;
        if (parent is not null) go.Transform.SetParent(parent, false);
        context.Map[source] = go;
        context.Map[source.Transform] = go.Transform;
        // Components are only created and paired here; the pairs in copies are what CopyFields
        // needs afterwards.
        foreach (var c in source.ComponentList)
        {
            if (c.IsDestroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            // Set before AddComponent, so the component is attached already in its template's
            // enabled state.
            copy.Enabled = c.Enabled;
            engine.AddComponent(go, copy);
            context.Map[c] = copy;
            copies.Add((c, copy));
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.GameObject, go.Transform, context, copies);
        return go;
    }

    public void CopyFields(Component source, Component copy, CopyContext context)
    {
        foreach (var f in FieldsOf(source.GetType()))
            f.SetValue(copy, CopyValue(f.GetValue(source), context));
    }

    private static object? CopyValue(object? value, CopyContext context)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case GameObject or Transform or Component: return context.Remap(value);
            case Array array:
            {
                // Clone is shallow, so reference elements go through CopyValue one by one: a
                // GameObject array gets each entry remapped, while an int or string array is
                // finished at once.
                var copy = (Array)array.Clone();
                var elem = array.GetType().GetElementType()!;
                if (!elem.IsValueType && elem != typeof(string))
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), context), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CopyValue(item, context));
                return copy;
            }
            // Other reference types, a HashSet for instance, stay shared between template and
            // copy.
            default: return value;
        }
    }

    private FieldInfo[] FieldsOf(Type type)
    {
        if (_fields.TryGetValue(type, out var cached)) return cached;
        var fields = new List<FieldInfo>();
        // Private fields of base classes are not returned for a derived type, so each level is
        // read by itself, stopping before the engine's own base classes.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields keep what the constructor gave them, but get-only
                // auto-properties are copied through their backing fields.
                if (f.IsInitOnly && !f.Name.Contains("k__BackingField")) continue;
                if (f.GetCustomAttribute<NotCopiedAttribute>() is not null) continue;
                // A copied delegate would leave the copy calling the handlers subscribed to the
                // template.
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                fields.Add(f);
            }
        }
        var result = fields.ToArray();
        _fields[type] = result;
        return result;
    }
}
