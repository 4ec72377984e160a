/*
 * Carries one record class between objects and class records, following its map. Resolve must
 * succeed first, since it builds the layout that writing needs. Write puts out only a reference,
 * and the writer calls WriteBody later from its queue, so long chains of records do not deepen the
 * stack. Reading does recurse: ReadRecord builds the object and fills its members in map order.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Skyshot.Platform.Codecs;

/// <summary>A registered record class, written as a class record with the members of its map.</summary>
internal sealed class RecordCodec<T> : TypedValueCodec<T?>, IReferenceBody
    where T : class, new()
{
    private readonly NrbfRecordMap<T> _map;
    private bool _missingKeepDefaults;
    private readonly string _assemblySimpleName;
    private ClassLayout? _layout;

    public RecordCodec(NrbfRecordMap<T> map)
        : base(map.TypeName, map.AssemblyName)
    {
        _map = map;
        _assemblySimpleName = AssemblyNameInfo.Parse(map.AssemblyName).Name;
        MemberType = NrbfMemberType.ClassType(TypeName, Library);
    }

    public override NrbfMemberType MemberType { get; }

    private ClassLayout Layout =>
        _layout ?? throw new InvalidOperationException($"{TypeName} is used before its registry was frozen.");

    public override void Resolve(NrbfRegistry registry, List<string> problems)
    {
        _missingKeepDefaults = registry.MissingMembersKeepDefaults;
        var members = _map.Members;
        // The list may already hold problems of other codecs, so only growth counts: arriving with
        // 2 and leaving with 2 builds the layout, while leaving with 3 keeps it null and Layout
        // throws.
        var before = problems.Count;
        foreach (var member in members)
        {
            member.Resolve(registry, problems);
        }

        if (problems.Count == before)
        {
            _layout = new ClassLayout(
                TypeName,
                Library,
                members.Select(m => m.Name).ToArray(),
                members.Select(m => m.MemberType).ToArray());
        }
    }

    public override void Write(NrbfWriter writer, T? value, bool asArrayItem)
    {
        if (value is null)
        {
            writer.WriteNull(asArrayItem);
            return;
        }

        // The root reaches WriteBody without passing here, so NrbfSerializer makes this check for
        // it.
        ThrowIfNotExact(value);
        writer.WriteReference(value, value, this);
    }

    /// <summary>A derived class's members are not in the map; writing it as its base would lose them.</summary>
    public void ThrowIfNotExact(T value)
    {
        if (value.GetType() != typeof(T))
        {
            throw new InvalidOperationException(
                $"A {value.GetType().Name} stands where the map of {TypeName} expects a {typeof(T).Name}; register and declare the exact class.");
        }
    }

    public void WriteBody(NrbfWriter writer, object value, int objectId)
    {
        var record = (T)value;
        var layout = Layout;
        // The header looks up the library ids of the member types, so those libraries must be out
        // before it.
        writer.WriteMemberLibraries(layout);
        writer.WriteClassHeader(objectId, layout);
        // Values carry no names in the record; they must follow the order of the names in the
        // layout, which Resolve took from the same map.
        foreach (var member in _map.Members)
        {
            member.Write(writer, record);
        }
    }

    public override T? Read(NrbfReader reader, object? raw, string where) => raw switch
    {
        null => null,
        ClassRecord record => ReadRecord(reader, record, where),
        _ => throw NrbfReader.Fail(where, $"expected a {TypeName}, found {NrbfReader.Describe(raw)}"),
    };

    public T ReadRecord(NrbfReader reader, ClassRecord source, string where)
    {
        if (source.TypeName.FullName != TypeName || source.TypeName.AssemblyName?.Name != _assemblySimpleName)
        {
            throw NrbfReader.Fail(where, $"expected a {TypeName}, found {NrbfReader.Describe(source)}");
        }

        // A source record met again gives the object already built, so shared references stay
        // shared.
        if (reader.TryGetBuilt<T>(source, where, out var built))
        {
            return built;
        }

        var record = new T();
        // Registered before its members are read, so that a member leading back to this record
        // finds the object instead of recursing without end.
        reader.Register(source, record);
        reader.Enter(where);
        foreach (var member in _map.Members)
        {
            if (!source.HasMember(member.Name))
            {
                // The member keeps what the constructor of T gave it.
                if (_missingKeepDefaults)
                {
                    continue;
                }

                throw NrbfReader.Fail(member.Where, "the member is missing");
            }

            member.Read(reader, record, source.GetRawValue(member.Name));
        }

        reader.Leave();
        // Only queued here: the serializer runs the callbacks after the whole graph is read, when
        // records that refer to each other are filled.
        reader.AddCallback(record);
        return record;
    }
}
