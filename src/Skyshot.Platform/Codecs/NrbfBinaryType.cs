namespace Skyshot.Platform.Codecs;

/// <summary>How a member's type is declared in a class record's type table.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
    StringArray = 6,
    PrimitiveArray = 7,
}
