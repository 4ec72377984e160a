namespace Skyshot.Platform.Codecs;

/// <summary>
/// The stored form of one record class: the name and assembly the stream gives it and its members
/// in stream order. Built with <see cref="Member{TValue}"/> or, for a plain class of public fields,
/// <see cref="PublicFields"/>.
/// </summary>
public sealed class NrbfRecordMap<T>
    where T : class, new()
{
    private readonly NrbfRegistry _registry;
    private readonly List<RecordMember<T>> _members = new();

    internal NrbfRecordMap(NrbfRegistry registry, string typeName, string assemblyName)
    {
        _registry = registry;
        TypeName = typeName;
        AssemblyName = assemblyName;
    }

    /// <summary>The class name as the stream writes it.</summary>
    public string TypeName { get; }

    /// <summary>The assembly name as the stream writes it.</summary>
    public string AssemblyName { get; }

    public IReadOnlyList<string> MemberNames => _members.Select(m => m.Name).ToArray();

    internal IReadOnlyList<RecordMember<T>> Members => _members;

    /// <summary>
    /// Adds a member. Its type may be a primitive (bool, byte, sbyte, short, ushort, int, uint, long,
    /// ulong, float, double), DateTime, TimeSpan, string, a registered enum or record class, or an
    /// array, List or Dictionary of those (dictionary keys: primitives, strings, enums).
    /// </summary>
    public NrbfRecordMap<T> Member<TValue>(string name, Func<T, TValue> get, Action<T, TValue> set)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        Add(new TypedRecordMember<T, TValue>(name, TypeName, get, set));
        return this;
    }

    internal void Add(RecordMember<T> member)
    {
        _registry.ThrowIfFrozen();
        if (_members.Any(m => m.Name == member.Name))
        {
            throw new ArgumentException($"{TypeName} maps the member {member.Name} twice.", "name");
        }

        _members.Add(member);
    }

    /// <summary>
    /// Adds every public instance field in declaration order, the order the reference writer uses,
    /// leaving out fields marked [NonSerialized]. The class must derive from object directly and keep
    /// no other state: a private field that is not marked [NonSerialized] (an auto-property's too)
    /// would be part of the reference writer's form and is refused.
    /// </summary>
    public NrbfRecordMap<T> PublicFields()
    {
        PublicFieldMapper.AddPublicFields(this);
        return this;
    }
}
