namespace Skyshot.Platform.Codecs;

/// <summary>
/// What the stream needs to know about one .NET type that can stand in a member: its name, the
/// assembly it is written under and how a member of it is declared.
/// </summary>
internal abstract class ValueCodec
{
    protected ValueCodec(Type clrType, string typeName, string? library)
    {
        ClrType = clrType;
        TypeName = typeName;
        Library = library;
    }

    public Type ClrType { get; }

    /// <summary>The full type name as written, e.g. "Game.HeroRecord" or "System.Collections.Generic.List`1[[...]]".</summary>
    public string TypeName { get; }

    /// <summary>The assembly name as written; null for framework types.</summary>
    public string? Library { get; }

    /// <summary>The name with its assembly, as it appears among generic arguments.</summary>
    public string QualifiedName => $"{TypeName}, {Library ?? NrbfNames.SystemLibrary}";

    public abstract NrbfMemberType MemberType { get; }

    /// <summary>Writes a value of <see cref="ClrType"/> handed over as an object (a member reached through its <c>FieldInfo</c>).</summary>
    public abstract void WriteBoxed(NrbfWriter writer, object? value, bool asArrayItem);

    /// <summary>Reads a value of <see cref="ClrType"/> and hands it back as an object.</summary>
    public abstract object? ReadBoxed(NrbfReader reader, object? raw, string where);

    /// <summary>Finishes the codec once every record class is registered (codecs of member types are looked up here).</summary>
    public virtual void Resolve(NrbfRegistry registry, List<string> problems)
    {
    }
}
