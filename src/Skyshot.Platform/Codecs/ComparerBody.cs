/*
 * Describes and writes a class record that is only a header: the type name given at construction,
 * no library and no members. WriteBody ignores the value, so nothing of the comparer's state is
 * stored.
 */
namespace Skyshot.Platform.Codecs;

/// <summary>The dictionary's key comparer: a framework class record without members.</summary>
internal sealed class ComparerBody : IReferenceBody
{
    public ComparerBody(string typeName)
    {
        MemberType = NrbfMemberType.ClassType(typeName, null);
        Layout = new ClassLayout(typeName, null, [], []);
    }

    public string? Library => null;

    public NrbfMemberType MemberType { get; }

    public ClassLayout Layout { get; }

    public void WriteBody(NrbfWriter writer, object value, int objectId) => writer.WriteClassHeader(objectId, Layout);
}
