namespace Skyshot.Platform.Codecs;

/// <summary>One mapped member of a record class: its name in the stream and how to get and set it.</summary>
internal abstract class RecordMember<T>
{
    protected RecordMember(string name, string ownerTypeName)
    {
        Name = name;
        Where = $"{ownerTypeName}.{name}";
    }

    public string Name { get; }

    /// <summary>"Owner.Member", the place named in error messages.</summary>
    public string Where { get; }

    public abstract Type ValueType { get; }

    public abstract NrbfMemberType MemberType { get; }

    public abstract void Resolve(NrbfRegistry registry, List<string> problems);

    public abstract void Write(NrbfWriter writer, T record);

    public abstract void Read(NrbfReader reader, T record, object? raw);
}
