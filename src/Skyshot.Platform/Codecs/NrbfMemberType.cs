namespace Skyshot.Platform.Codecs;

/// <summary>
/// A member's entry in a class record's type table. <see cref="Library"/> is the assembly the type
/// belongs to (null for framework types); a class member names it by its library id.
/// </summary>
internal readonly record struct NrbfMemberType(
    NrbfBinaryType BinaryType,
    NrbfPrimitiveType PrimitiveType,
    string? TypeName,
    string? Library)
{
    public static NrbfMemberType Primitive(NrbfPrimitiveType type) => new(NrbfBinaryType.Primitive, type, null, null);

    public static NrbfMemberType String { get; } = new(NrbfBinaryType.String, NrbfPrimitiveType.None, null, null);

    public static NrbfMemberType StringArray { get; } = new(NrbfBinaryType.StringArray, NrbfPrimitiveType.None, null, null);

    public static NrbfMemberType PrimitiveArray(NrbfPrimitiveType type) => new(NrbfBinaryType.PrimitiveArray, type, null, null);

    /// <summary>A class type: a framework one when it has no library, one of the game's otherwise.</summary>
    public static NrbfMemberType ClassType(string typeName, string? library) =>
        new(library is null ? NrbfBinaryType.SystemClass : NrbfBinaryType.Class, NrbfPrimitiveType.None, typeName, library);
}
