/*
 * Builds the members of a record map from the fields a class declares. AddPublicFields vets each
 * instance field by reflection, then calls AddField closed over that field's type, which compiles
 * a getter and a setter and hands them to the map. A class that breaks a rule throws while it is
 * being mapped, before any record is written or read.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Skyshot.Platform.Codecs;

/// <summary>Maps the public fields of a registered record class through compiled accessors.</summary>
internal static class PublicFieldMapper
{
    private static readonly MethodInfo _addField =
        typeof(PublicFieldMapper).GetMethod(nameof(AddField), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static void AddPublicFields<T>(NrbfRecordMap<T> map)
        where T : class, new()
    {
        var type = typeof(T);
        // DeclaredOnly below hides inherited fields, so without this check a base class's data
        // would be dropped silently.
        if (type.BaseType != typeof(object))
        {
            throw new InvalidOperationException($"{type.Name} derives from {type.BaseType?.Name}; map its members explicitly.");
        }

        const BindingFlags instanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in type.GetFields(instanceFields))
        {
            // This test comes before the visibility test, so a private field passes once it is
            // marked. The hidden backing field of an auto-property is private too and needs the
            // mark.
            if (field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            {
                continue;
            }

            if (!field.IsPublic)
            {
                throw new InvalidOperationException(
                    $"{type.Name}.{field.Name} is not public and not marked [NonSerialized]; mark it or map the members explicitly.");
            }

            if (field.IsInitOnly)
            {
                throw new InvalidOperationException($"{type.Name}.{field.Name} is read-only and cannot be filled when read.");
            }

            // The field's type is known only at run time, hence the reflective call.
            // DoNotWrapExceptions lets an error from AddField reach the caller as itself, not
            // inside a TargetInvocationException.
            _addField.MakeGenericMethod(type, field.FieldType)
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [map, field], null);
        }
    }

    private static void AddField<T, TValue>(NrbfRecordMap<T> map, FieldInfo field)
        where T : class, new()
    {
        var record = Expression.Parameter(typeof(T), "record");
        var value = Expression.Parameter(typeof(TValue), "value");
        var access = Expression.Field(record, field);
        var get = Expression.Lambda<Func<T, TValue>>(access, record).Compile();
        var set = Expression.Lambda<Action<T, TValue>>(Expression.Assign(access, value), record, value).Compile();
        map.Member(field.Name, get, set);
    }
}
