/*
 * Builds the one serializer the cross-check tests share, created when the class is first used.
 * Create fills a registry with the fixture enums and records, then hands it to the serializer. A
 * new fixture class needs an entry here before a shape can use it.
 */
using Skyshot.Platform.Codecs;
using Skyshot.Platform.NrbfReferenceTests.Fixtures;

namespace Skyshot.Platform.NrbfReferenceTests;

/// <summary>The maps of the fixture classes under the names the reference formatter gives them.</summary>
internal static class ReferenceCodecs
{
    public static NrbfSerializer Serializer { get; } = Create();

    private static NrbfSerializer Create()
    {
        var registry = new NrbfRegistry();
        // The reference formatter writes the full assembly name into its stream, so the library
        // must carry exactly that text.
        var fixtures = registry.Library(typeof(TableRow).Assembly.FullName!);
        fixtures.Enum<Language>().Enum<Grade>();
        // Maps members by explicit name and accessor, where most records use PublicFields. The
        // strings must equal the field names, which the reference stream contains.
        fixtures.Record<TableRow>()
            .Member("Id", r => r.Id, (r, v) => r.Id = v)
            .Member("Name", r => r.Name, (r, v) => r.Name = v)
            .Member("Weight", r => r.Weight, (r, v) => r.Weight = v)
            .Member("Note", r => r.Note, (r, v) => r.Note = v);
        fixtures.Record<TableContainer>().Member("Dic", c => c.Dic, (c, v) => c.Dic = v);
        fixtures.Record<TextRow>().PublicFields();
        fixtures.Record<TextContainer>().PublicFields();
        fixtures.Record<PrimitiveBag>().PublicFields();
        fixtures.Record<ProfileRecord>().PublicFields();
        fixtures.Record<CurrencyRecord>().PublicFields();
        fixtures.Record<PlayerRecord>().PublicFields();
        fixtures.Record<CollectionBag>().PublicFields();
        fixtures.Record<GraphNode>().PublicFields();
        // Parsed is marked NonSerialized and the reference leaves it out, so the bytes match only
        // if it is skipped here too.
        fixtures.Record<DerivedFieldsRecord>().PublicFields();
        return new NrbfSerializer(registry);
    }
}
