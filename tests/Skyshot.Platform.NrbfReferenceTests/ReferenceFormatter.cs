using System.Runtime.Serialization.Formatters.Binary;

namespace Skyshot.Platform.NrbfReferenceTests;

/// <summary>The format's reference writer and reader, the legacy binary formatter, used only to compare against.</summary>
internal static class ReferenceFormatter
{
#pragma warning disable SYSLIB0011 // the obsolete formatter is the point of this project
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] payload)
    {
        using var stream = new MemoryStream(payload);
        return new BinaryFormatter().Deserialize(stream);
    }
#pragma warning restore SYSLIB0011
}
