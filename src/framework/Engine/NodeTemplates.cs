/*
 * Copies a node tree in two passes that share one map from source objects to their copies.
 * Instantiate has CopyTree build the nodes and bare components and fill the map, then runs
 * CopyMembers on each component pair, where Remap swaps references into the template for their
 * copies. Only then is the new tree attached to a parent. The copyable members of a component type
 * are found by reflection once and kept in a static cache.
 */
using System.Reflection;
using Lantern.Scenes;

namespace Morrowgate.Engine;

/// <summary>
/// Makes run-time copies of authored templates: the node tree with its layout, and each component with its public
/// fields and settable properties. References that point inside the template point inside the copy.
/// Listeners added by code are not copied.
/// </summary>
public static class NodeTemplates
{
    private static readonly Dictionary<Type, (FieldInfo[] Fields, PropertyInfo[] Properties)> s_members = [];

    /// <summary>A copy of the template placed under a parent (the template's own parent when none is given).</summary>
    public static Node Instantiate(Node template, Node? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        // Members wait until the whole tree is mapped: a component may refer to a node or
        // component created after it, and Remap would leave such a reference on the template.
        foreach (var (source, target) in map.ToArray())
            if (source is Component s && target is Component t)
                CopyMembers(s, t, map);
        copy.SetParent(parent ?? template.Parent);
        return copy;
    }

    private static Node CopyTree(Node source, Dictionary<object, object> map)
    {
        var copy = new Node(source.Name)
        {
            Layer = source.Layer,
            IsRect = source.IsRect,
            AnchorMin = source.AnchorMin,
            AnchorMax = source.AnchorMax,
            Pivot = source.Pivot,
            SizeDelta = source.SizeDelta,
            LocalScale = source.LocalScale,
            LocalRotation = source.LocalRotation,
        };
        if (source.IsRect)
            copy.AnchoredPosition = source.AnchoredPosition;
        else
            copy.LocalPosition = source.LocalPosition;
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        foreach (var c in source.Components)
        {
            // The component type needs a public parameterless constructor; without one this call
            // throws and the copy is abandoned.
            if (Activator.CreateInstance(c.GetType()) is not Component made)
                continue;
            map[c] = made;
            copy.Add(made);
        }
        foreach (var child in source.Children)
            copy.Add(CopyTree(child, map));
        return copy;
    }

    private static void CopyMembers(Component source, Component target, Dictionary<object, object> map)
    {
        var (fields, properties) = MembersOf(source.GetType());
        foreach (var f in fields)
            f.SetValue(target, Remap(f.GetValue(source), map));
        foreach (var p in properties)
        {
            // Caught per property, so a getter or setter that throws skips just that property and
            // the rest are still copied.
            try
            {
                p.SetValue(target, Remap(p.GetValue(source), map));
            }
            catch (TargetInvocationException)
            {
                // A property that cannot take the template's value keeps its own.
            }
        }
        target.Enabled = source.Enabled;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        if (value is null)
            return null;
        if (map.TryGetValue(value, out var mapped))
            return mapped;
        // Sharing an array of nodes or components would leave the copy pointing at the template,
        // so it gets a new array, remapped slot by slot. Other unmapped values pass through as
        // they are: a list object, for one, is then shared by both.
        if (value is Array array && array.GetType().GetElementType() is { } element && (typeof(Component).IsAssignableFrom(element) || element == typeof(Node)))
        {
            var copy = Array.CreateInstance(element, array.Length);
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Remap(array.GetValue(i), map), i);
            return copy;
        }
        return value;
    }

    private static (FieldInfo[], PropertyInfo[]) MembersOf(Type type)
    {
        lock (s_members)
        {
            if (!s_members.TryGetValue(type, out var members))
            {
                // Leaves out readonly fields, indexers and properties without a public setter.
                // Enabled is left out by name because CopyMembers sets it itself, after the other
                // members.
                members = (
                    type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly).ToArray(),
                    type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                        .Where(p => p.CanRead && p.CanWrite && p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0 && p.Name is not "Enabled")
                        .ToArray());
                s_members[type] = members;
            }
            return members;
        }
    }
}
