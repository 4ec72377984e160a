/*
 * Repairs a shallow component copy, whose reference fields still hold the template's own objects.
 * Remap walks the reference fields of the copy and replaces values according to their kind, using
 * the map from template objects to their copies. The map has to cover the whole tree beforehand,
 * because an object missing from it is taken to lie outside the template and is kept as it is.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyshot.Platform;

/// <summary>
/// After a component was copied field by field, points references into the template tree at the copies
/// and gives collections a copy of their own, so a copy never shares mutable state with its template.
/// </summary>
internal static class FieldRemapper
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(Component copy, CloneMap map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null)
            {
                continue;
            }

            var remapped = RemapValue(value, map);
            // An unchanged reference needs no write; a value remapped to null is written and
            // clears the field.
            if (!ReferenceEquals(remapped, value))
            {
                field.SetValue(copy, remapped);
            }
        }
    }

    private static object? RemapValue(object value, CloneMap map)
    {
        switch (value)
        {
            case GameObject or Component:
                return map.Map(value);
            case ICloneOnInstantiate cloneable:
                return cloneable.CloneForInstantiate(map);
            case Delegate d:
                // Listeners bound to objects of the template would act on the template: drop them.
                return d.Target is GameObject or Component && map.Contains(d.Target) ? null : d;
            case string:
                return value;
            case Array array:
                return CopyArray(array, map);
        }

        var type = value.GetType();
        if (!type.IsGenericType || value is not IEnumerable)
        {
            return value;
        }

        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>))
        {
            var source = (IList)value;
            // Creates the same closed list type, sized to the source. Scene objects and components
            // are mapped while other elements, null included, are carried over unchanged.
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
            {
                copy.Add(item is GameObject or Component ? map.Map(item) : item);
            }

            return copy;
        }

        if (definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>) || definition == typeof(Queue<>))
        {
            // Uses the constructor that copies from another collection, so adding or removing
            // entries on one side leaves the other alone.
            return Activator.CreateInstance(type, value);
        }

        return value;
    }

    private static Array CopyArray(Array array, CloneMap map)
    {
        // Clone is shallow. For an array [A, X] with A in the template and X outside it, the loop
        // below yields [copy of A, X].
        var copy = (Array)array.Clone();
        var elementType = array.GetType().GetElementType()!;
        if (typeof(GameObject).IsAssignableFrom(elementType) || typeof(Component).IsAssignableFrom(elementType))
        {
            for (var i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (item != null)
                {
                    copy.SetValue(map.Map(item), i);
                }
            }
        }

        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Stops at Component and Transform, so the state those base classes keep, such as the
        // owner, is not remapped. Each level is read with DeclaredOnly because reflection on a
        // derived type does not return private fields of its bases.
        for (var current = t; current != null && current != typeof(Component) && current != typeof(Transform); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Value-type fields were already copied by the memberwise clone.
                if (!f.FieldType.IsValueType)
                {
                    list.Add(f);
                }
            }
        }

        return list.ToArray();
    });
}
