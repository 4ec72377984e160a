using Skyshot.Platform.Codecs;
using Skyshot.Platform.Tests.Codecs.Fixtures;

namespace Skyshot.Platform.Tests.Codecs;

/// <summary>The fixture classes' maps, and forged streams written under the fixtures' names.</summary>
internal static class CodecTestSerializers
{
    public const string Assembly = "Skyshot.Fixtures, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static NrbfSerializer Main { get; } = new(CreateMainRegistry());

    public static NrbfRegistry CreateMainRegistry()
    {
        var registry = new NrbfRegistry();
        var fixtures = registry.Library(Assembly);
        fixtures.Enum<Mood>("Mood");
        fixtures.Record<ChildRecord>("ChildRecord").PublicFields();
        fixtures.Record<EveryKindRecord>("EveryKindRecord").PublicFields();
        fixtures.Record<AfterLoadRecord>("AfterLoadRecord").PublicFields();
        fixtures.Record<CollectionsHolder>("CollectionsHolder").PublicFields();
        return registry;
    }

    /// <summary>Writes <paramref name="graph"/> with a registry of its own, e.g. one that names a forged class like a real one.</summary>
    public static byte[] Forge<T>(T graph, Action<NrbfRegistry> register)
        where T : class, new()
    {
        var registry = new NrbfRegistry();
        register(registry);
        return new NrbfSerializer(registry).Serialize(graph);
    }
}
