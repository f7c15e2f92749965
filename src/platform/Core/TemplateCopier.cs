using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Hillhop.Platform.Core;

/// <summary>
/// Copies an object tree with all its components. Fields that point to an object, transform or
/// component inside the copied tree point to the matching copy; fields that point outside keep
/// their target. Arrays and lists are copied element by element the same way, so copies never
/// share a list. Other references (art, sounds, records) are shared. Delegates and fields marked
/// <see cref="NonCopiedAttribute"/> keep the value the copy's constructor gave them.
/// </summary>
internal static class TemplateCopier
{
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    /// <summary>Copies <paramref name="source"/>'s tree outside every scene; the caller places it.</summary>
    public static GameObject Copy(GameObject source)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var copy = CopyShell(source, null, map, pairs);
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        return copy;
    }

    static GameObject CopyShell(GameObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = GameObject.CreateTemplate(source.Name);
        copy.Tag = source.Tag;
        copy.SetLayerQuietly(source.Layer);
        copy.SetActiveSelfQuietly(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        if (parent != null) copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;

        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            clone.SetEnabledQuietly(component.Enabled);
            copy.Attach(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CopyShell(source.Transform.GetChild(i).GameObject, copy.Transform, map, pairs);
        return copy;
    }

    static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), map));
    }

    static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < array.Length; i++) arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
                return arrayCopy;
            case IList list when IsList(value.GetType()):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) listCopy.Add(CopyValue(item, map));
                return listCopy;
            default:
                return value;
        }
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
            foreach (var field in current.GetFields(InstanceFields))
            {
                if (field.IsInitOnly && field.FieldType.IsValueType) continue;
                if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                if (field.IsDefined(typeof(NonCopiedAttribute))) continue;
                fields.Add(field);
            }
        return fields.ToArray();
    });
}
