namespace Skyshot.Platform.Codecs;

/// <summary>
/// The metadata of a class record: its name, library and typed member list. The first object of a
/// layout writes it in full; later objects of the same name and layout refer back to that object.
/// </summary>
internal sealed class ClassLayout
{
    public ClassLayout(string typeName, string? library, string[] memberNames, NrbfMemberType[] memberTypes)
    {
        if (memberNames.Length != memberTypes.Length)
        {
            throw new ArgumentException("Every member needs a type.", nameof(memberTypes));
        }

        TypeName = typeName;
        Library = library;
        MemberNames = memberNames;
        MemberTypes = memberTypes;
    }

    public string TypeName { get; }

    public string? Library { get; }

    public string[] MemberNames { get; }

    public NrbfMemberType[] MemberTypes { get; }
}
