using System.Reflection;
using System.Reflection.Metadata;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// The record classes and enums a game stores, each with the class name and assembly name the stream
/// gives it. Only these are ever built when reading; a stream naming anything else is refused.
/// Register everything first; the first <see cref="NrbfSerializer"/> made from the registry freezes it.
/// </summary>
public sealed class NrbfRegistry
{
    private static readonly MethodInfo _createArray =
        typeof(NrbfRegistry).GetMethod(nameof(CreateArrayCodec), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo _createList =
        typeof(NrbfRegistry).GetMethod(nameof(CreateListCodec), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo _createDictionary =
        typeof(NrbfRegistry).GetMethod(nameof(CreateDictionaryCodec), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly object _gate = new();
    private readonly Dictionary<Type, ValueCodec> _codecs = new();
    private readonly HashSet<string> _streamNames = new(StringComparer.Ordinal);
    private readonly List<ValueCodec> _registered = new();
    private bool _frozen;
    private bool _missingMembersKeepDefaults;

    /// <summary>
    /// When true, a stored record that lacks a member of its map (written by an older build, before the
    /// member existed) still loads, and that member keeps the value the record's constructor gives it.
    /// Set it before the first serializer freezes the registry.
    /// </summary>
    public bool MissingMembersKeepDefaults
    {
        get => _missingMembersKeepDefaults;
        set
        {
            lock (_gate)
            {
                if (_frozen)
                {
                    throw new InvalidOperationException("the registry is frozen; set MissingMembersKeepDefaults before creating a serializer");
                }

                _missingMembersKeepDefaults = value;
            }
        }
    }

    public bool IsFrozen
    {
        get
        {
            lock (_gate)
            {
                return _frozen;
            }
        }
    }

    /// <summary>A scope for registering the classes of one assembly name.</summary>
    public NrbfLibrary Library(string assemblyName)
    {
        ValidateAssemblyName(assemblyName);
        return new NrbfLibrary(this, assemblyName);
    }

    /// <summary>Registers a record class under a stream class name and assembly name; add its members to the returned map.</summary>
    public NrbfRecordMap<T> Record<T>(string typeName, string assemblyName)
        where T : class, new()
    {
        var map = new NrbfRecordMap<T>(this, typeName, assemblyName);
        Add(typeof(T), typeName, assemblyName, new RecordCodec<T>(map));
        return map;
    }

    /// <summary>Registers an enum; its values are stored as records of this name with one member "value__".</summary>
    public NrbfRegistry Enum<TEnum>(string typeName, string assemblyName)
        where TEnum : unmanaged, Enum
    {
        var underlying = BuiltInCodecs.PrimitiveTypeOf(System.Enum.GetUnderlyingType(typeof(TEnum)));
        Add(typeof(TEnum), typeName, assemblyName, new EnumCodec<TEnum>(typeName, assemblyName, underlying));
        return this;
    }

    /// <summary>
    /// Checks every mapped member and closes the registry to further registration. Throws
    /// <see cref="InvalidOperationException"/> naming every member whose type cannot be stored.
    /// </summary>
    public void Freeze()
    {
        lock (_gate)
        {
            if (_frozen)
            {
                return;
            }

            var problems = new List<string>();
            foreach (var codec in _registered)
            {
                codec.Resolve(this, problems);
            }

            if (problems.Count > 0)
            {
                throw new InvalidOperationException("Some mapped members cannot be stored:\n" + string.Join("\n", problems));
            }

            _frozen = true;
        }
    }

    internal void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException("The registry is frozen; register every class before making a serializer.");
        }
    }

    internal RecordCodec<T> RecordCodecFor<T>()
        where T : class, new()
    {
        lock (_gate)
        {
            return _codecs.TryGetValue(typeof(T), out var codec) && codec is RecordCodec<T> record
                ? record
                : throw new InvalidOperationException($"{typeof(T).Name} is not a registered record class.");
        }
    }

    internal bool TryGetCodec(Type type, out ValueCodec codec, out string problem)
    {
        lock (_gate)
        {
            problem = "";
            if (_codecs.TryGetValue(type, out codec!) || BuiltInCodecs.TryGet(type, out codec))
            {
                return true;
            }

            var created = CreateCollectionCodec(type, out problem);
            if (created is null)
            {
                return false;
            }

            _codecs.Add(type, created);
            codec = created;
            return true;
        }
    }

    private static void ValidateAssemblyName(string assemblyName)
    {
        ArgumentException.ThrowIfNullOrEmpty(assemblyName);
        _ = AssemblyNameInfo.Parse(assemblyName);
    }

    private static ArrayCodec<TElement> CreateArrayCodec<TElement>(ValueCodec element) =>
        new((TypedValueCodec<TElement>)element);

    private static ListCodec<TElement> CreateListCodec<TElement>(ValueCodec items) =>
        new((ArrayCodec<TElement>)items);

    private static DictionaryCodec<TKey, TValue> CreateDictionaryCodec<TKey, TValue>(ValueCodec key, ValueCodec value)
        where TKey : notnull =>
        new((TypedValueCodec<TKey>)key, (TypedValueCodec<TValue>)value);

    private static ValueCodec Create(MethodInfo factory, Type[] typeArguments, params ValueCodec[] parts) =>
        (ValueCodec)factory.MakeGenericMethod(typeArguments).Invoke(null, BindingFlags.DoNotWrapExceptions, null, parts, null)!;

    private void Add(Type type, string typeName, string assemblyName, ValueCodec codec)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        ValidateAssemblyName(assemblyName);
        var streamName = $"{typeName}, {AssemblyNameInfo.Parse(assemblyName).Name}";
        lock (_gate)
        {
            ThrowIfFrozen();
            if (_codecs.ContainsKey(type))
            {
                throw new ArgumentException($"{type.Name} is registered already.", nameof(type));
            }

            if (!_streamNames.Add(streamName))
            {
                throw new ArgumentException($"Another class is registered as {streamName} already.", nameof(typeName));
            }

            _codecs.Add(type, codec);
            _registered.Add(codec);
        }
    }

    private ValueCodec? CreateCollectionCodec(Type type, out string problem)
    {
        if (type.IsSZArray)
        {
            var elementType = type.GetElementType()!;
            if (elementType.IsArray)
            {
                problem = "arrays of arrays cannot be stored";
                return null;
            }

            return TryGetCodec(elementType, out var element, out problem)
                ? Create(_createArray, [elementType], element)
                : null;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elementType = type.GetGenericArguments()[0];
            return TryGetCodec(elementType.MakeArrayType(), out var items, out problem)
                ? Create(_createList, [elementType], items)
                : null;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var arguments = type.GetGenericArguments();
            if (!TryGetCodec(arguments[0], out var key, out problem) || !TryGetCodec(arguments[1], out var value, out problem))
            {
                return null;
            }

            if (key.MemberType.BinaryType is not (NrbfBinaryType.Primitive or NrbfBinaryType.String) && !arguments[0].IsEnum)
            {
                problem = $"dictionary keys of {arguments[0].Name} cannot be stored (keys are primitives, strings or enums)";
                return null;
            }

            return Create(_createDictionary, arguments, key, value);
        }

        problem = type.IsEnum
            ? $"the enum {type.Name} is not registered"
            : $"{type.Name} is not registered as a record class and is no primitive, string, array, List or Dictionary";
        return null;
    }
}
