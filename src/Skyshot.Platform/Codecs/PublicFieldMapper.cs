using System.Reflection;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// Maps the public fields of a registered record class. Fields are read and written through their
/// <see cref="FieldInfo"/>: a game registers every stored class at launch, and compiling accessors
/// for all of them cost more than the few thousand field accesses a load or a save makes.
/// </summary>
internal static class PublicFieldMapper
{
    public static void AddPublicFields<T>(NrbfRecordMap<T> map)
        where T : class, new()
    {
        var type = typeof(T);
        if (type.BaseType != typeof(object))
        {
            throw new InvalidOperationException($"{type.Name} derives from {type.BaseType?.Name}; map its members explicitly.");
        }

        const BindingFlags instanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in type.GetFields(instanceFields))
        {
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

            map.Add(new FieldRecordMember<T>(field, map.TypeName));
        }
    }
}
