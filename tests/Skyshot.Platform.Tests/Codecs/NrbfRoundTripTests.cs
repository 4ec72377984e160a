/*
 * Writes records with the shared main serializer, reads them back and compares the two object
 * graphs. The named cases cover defaults, nulls, nesting, dictionaries and cycles, and all go
 * through RoundTrip into GraphAssert. Separate tests look at what equal values alone do not prove:
 * object identity, the order of after-load steps, and tolerance for members the map lacks.
 */
using Skyshot.Platform.Tests.Codecs.Fixtures;

namespace Skyshot.Platform.Tests.Codecs;

public sealed class NrbfRoundTripTests
{
    /// <summary>
    /// The values are factories, so each case builds a fresh graph when it runs and the theory data
    /// needs to carry only the name.
    /// </summary>
    private static readonly Dictionary<string, Func<EveryKindRecord>> _cases = new()
    {
        ["defaults"] = () => new EveryKindRecord(),
        ["every member set"] = SampleRecords.EveryKind,
        ["null strings and references"] = () => new EveryKindRecord
        {
            Text = null,
            Child = new ChildRecord { Name = null, Child = null },
            Words = [null!, "", null!],
            Children = [null!, null!],
            ChildArray = [null!],
            ByName = new Dictionary<string, ChildRecord> { ["nobody"] = null! },
            ByMood = new Dictionary<Mood, string> { [Mood.Calm] = null! },
        },
        ["lists of records"] = () => new EveryKindRecord
        {
            Children = [new() { Name = "a", Value = 1 }, null!, new() { Name = "b", Child = new() { Name = "c" } }],
            Rows = [[1, 2, 3], [], null!],
        },
        ["dictionary with string keys"] = () => new EveryKindRecord
        {
            ByName = new Dictionary<string, ChildRecord>
            {
                ["英雄"] = new() { Name = "hero", Value = 3 },
                [""] = new() { Name = "empty key" },
                ["long key " + new string('x', 300)] = new() { Value = -1 },
            },
        },
        ["nested records"] = () => new EveryKindRecord
        {
            Child = new() { Name = "1", Child = new() { Name = "2", Child = new() { Name = "3", Value = 3 } } },
        },
        ["shared and cyclic references"] = SharedAndCyclic,
    };

    public static TheoryData<string> CaseNames => new(_cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Records_come_back_as_they_were_written(string caseName)
    {
        var record = _cases[caseName]();

        var read = RoundTrip(record);

        GraphAssert.Equivalent(record, read);
    }

    [Fact]
    public void Objects_met_twice_are_read_as_one_object()
    {
        var read = RoundTrip(SharedAndCyclic());

        // The record was its own child when written, so following Child once more must lead back
        // to the same instance, not to an equal copy.
        Assert.Same(read.Child, read.Child!.Child);
        Assert.Same(read.Child, read.Children![0]);
        // This object is reached through two different dictionaries, so identity has to hold
        // across the whole stream and not just within one collection.
        Assert.Same(read.ById![1], read.ByName!["same"]);
    }

    [Fact]
    public void After_load_steps_run_once_the_graph_is_built_inner_records_first()
    {
        var record = new AfterLoadRecord { Values = "3,1,4", Inner = new AfterLoadRecord { Values = "1,5" } };

        var bytes = CodecTestSerializers.Main.Serialize(record);
        var read = CodecTestSerializers.Main.Deserialize<AfterLoadRecord>(bytes);

        Assert.Equal([3, 1, 4], read.Parsed!);
        Assert.Equal([1, 5], read.Inner!.Parsed!);
        // The values alone would look right in either order; this flag is what shows that the
        // inner record finished before the outer one.
        Assert.True(read.InnerLoadedFirst);
    }

    [Fact]
    public void Members_the_map_does_not_know_are_skipped()
    {
        var bytes = CodecTestSerializers.Forge(new ChildWithExtra { Name = "newer", Value = 2, Extra = [1] }, registry =>
        {
            var fixtures = registry.Library(CodecTestSerializers.Assembly);
            // A name can be registered only once, so the real ChildRecord is moved to another name
            // to free its own.
            fixtures.Record<ChildRecord>("UnusedChildRecord").PublicFields();
            // The forged bytes now claim to hold a ChildRecord but carry an additional Extra
            // member, as a stream with an unknown member would.
            fixtures.Record<ChildWithExtra>("ChildRecord").PublicFields();
        });

        var read = CodecTestSerializers.Main.Deserialize<ChildRecord>(bytes);

        Assert.Equal(("newer", 2), (read.Name, read.Value));
    }

    private static EveryKindRecord RoundTrip(EveryKindRecord record) =>
        CodecTestSerializers.Main.Deserialize<EveryKindRecord>(CodecTestSerializers.Main.Serialize(record));

    private static EveryKindRecord SharedAndCyclic()
    {
        var looped = new ChildRecord { Name = "loop" };
        // The cycle is closed in a second statement because an object initializer cannot refer to
        // the object it is creating.
        looped.Child = looped;
        var same = new ChildRecord { Name = "same" };
        return new EveryKindRecord
        {
            Child = looped,
            Children = [looped, same, looped],
            ChildArray = [same, same],
            ById = new Dictionary<int, ChildRecord> { [1] = same },
            ByName = new Dictionary<string, ChildRecord> { ["same"] = same },
        };
    }
}
