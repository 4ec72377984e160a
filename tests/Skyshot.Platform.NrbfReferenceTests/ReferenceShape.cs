using Skyshot.Platform.Codecs;

namespace Skyshot.Platform.NrbfReferenceTests;

/// <summary>A named object graph with typed ways to write and read it with our codec.</summary>
public sealed class ReferenceShape
{
    private ReferenceShape(string name, Func<object> build, Func<NrbfSerializer, object, byte[]> write, Func<NrbfSerializer, byte[], object> read)
    {
        Name = name;
        Build = build;
        Write = write;
        Read = read;
    }

    public string Name { get; }

    /// <summary>Makes a fresh graph.</summary>
    public Func<object> Build { get; }

    public Func<NrbfSerializer, object, byte[]> Write { get; }

    public Func<NrbfSerializer, byte[], object> Read { get; }

    public static ReferenceShape Of<T>(string name, Func<T> build)
        where T : class, new() =>
        new(name, build, (serializer, graph) => serializer.Serialize((T)graph), (serializer, bytes) => serializer.Deserialize<T>(bytes));

    public override string ToString() => Name;
}
