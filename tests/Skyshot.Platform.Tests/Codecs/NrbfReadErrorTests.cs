/*
 * Runs a table of unreadable or mismatched streams through the main serializer and checks both the
 * exception type and the part of its message that locates the problem. Simple cases damage or
 * misuse bytes the serializer itself wrote. The others forge a stream: ForgeChild and ReadHolder
 * register impostor classes under the names of the real ones in a throwaway registry, serialize
 * them, and let the main serializer read the result. One further test shows that a missing member
 * can be tolerated when the registry is told so before use.
 */
using System.Text;
using Skyshot.Platform.Codecs;
using Skyshot.Platform.Tests.Codecs.Fixtures;

namespace Skyshot.Platform.Tests.Codecs;

/// <summary>Every way a stream can fail to be the expected record ends in <see cref="NrbfFormatException"/>.</summary>
public sealed class NrbfReadErrorTests
{
    /// <summary>
    /// These names are written into forged streams and spliced into generic type names, so they
    /// must match character for character what the reader expects for framework types.
    /// </summary>
    private const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string Int32Name = "System.Int32, " + Mscorlib;
    private const string StringName = "System.String, " + Mscorlib;

    private static readonly NrbfSerializer _main = CodecTestSerializers.Main;

    /// <summary>
    /// Each case pairs a read with a fragment of the message it must produce. The reads are
    /// delegates, so forging and reading happen only when the test invokes them, not while the
    /// table is built. The inconsistent values are chosen to show up in the text: two items with
    /// _size 3 give "claims 3 of its 2 slots", and the depth and length cases go just past the
    /// limits of NrbfReader, so they follow when those constants change.
    /// </summary>
    private static readonly Dictionary<string, (Action Read, string Message)> _cases = new()
    {
        ["root of another class"] = (
            () => _main.Deserialize<EveryKindRecord>(_main.Serialize(new ChildRecord())),
            "root: expected a EveryKindRecord, found a record of ChildRecord"),
        ["missing member"] = (
            () => _main.Deserialize<ChildRecord>(ForgeChild(new ChildWithoutValue { Name = "x" })),
            "ChildRecord.Value: the member is missing"),
        ["member of another type"] = (
            () => _main.Deserialize<ChildRecord>(ForgeChild(new ChildWithTextValue { Value = "7" })),
            "ChildRecord.Value: expected System.Int32, found a value of System.String"),
        ["unregistered class in a member"] = (
            () => _main.Deserialize<ChildRecord>(ForgeChild(new ChildWithStranger { Child = new StrangerRecord() })),
            "ChildRecord.Child: expected a ChildRecord, found a record of StrangerRecord"),
        ["enum of another name"] = (
            () => ReadHolder(new ForgedCollectionsHolder(), moodName: "OtherMood"),
            "CollectionsHolder.Mood: expected the enum Mood"),
        ["list claiming more items than it has"] = (
            () => ReadHolder(new ForgedCollectionsHolder { Numbers = new ForgedList { _items = [1, 2], _size = 3 } }),
            "CollectionsHolder.Numbers: the list claims 3 of its 2 slots"),
        ["dictionary key twice"] = (
            () => ReadHolder(new ForgedCollectionsHolder
            {
                Scores = new ForgedDictionary<ForgedIntPair> { HashSize = 3, KeyValuePairs = [new() { key = 1 }, new() { key = 1, value = 2 }] },
            }),
            "CollectionsHolder.Scores: the key 1 appears twice"),
        ["null dictionary key"] = (
            () => ReadHolder(new ForgedCollectionsHolder
            {
                Named = new ForgedDictionary<ForgedStringPair> { HashSize = 3, KeyValuePairs = [new() { key = null }] },
            }),
            "CollectionsHolder.Named: a dictionary key is null"),
        ["records nested too deep"] = (
            () => _main.Deserialize<ChildRecord>(_main.Serialize(Chain(NrbfReader.MaxDepth + 10))),
            $"records nest more than {NrbfReader.MaxDepth} deep"),
        ["array longer than allowed"] = (
            () => _main.Deserialize<EveryKindRecord>(_main.Serialize(new EveryKindRecord { ChildArray = new ChildRecord[NrbfReader.MaxArrayLength + 1] })),
            $"EveryKindRecord.ChildArray: an array of {NrbfReader.MaxArrayLength + 1} elements is longer than"),
        ["stream cut in half"] = (
            () => _main.Deserialize<EveryKindRecord>(Valid()[..(Valid().Length / 2)]),
            "The data is not a readable EveryKindRecord"),
        ["stream without its end record"] = (
            () => _main.Deserialize<EveryKindRecord>(Valid()[..^1]),
            "The data is not a readable EveryKindRecord"),
        ["empty stream"] = (
            () => _main.Deserialize<EveryKindRecord>(Array.Empty<byte>()),
            "The data is not a readable EveryKindRecord"),
        ["text instead of a stream"] = (
            () => _main.Deserialize<EveryKindRecord>(Encoding.UTF8.GetBytes("<config><Id>1</Id></config>")),
            "The data is not a readable EveryKindRecord"),
        ["after-load step failing on stored data"] = (
            () => _main.Deserialize<AfterLoadRecord>(_main.Serialize(new AfterLoadRecord { Values = "1,x" })),
            "AfterLoadRecord: its after-load step failed"),
    };

    /// <summary>
    /// Built from the table's keys, so a new entry in _cases becomes a test without further change.
    /// </summary>
    public static TheoryData<string> CaseNames => new(_cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Bad_streams_raise_the_format_error(string caseName)
    {
        var (read, message) = _cases[caseName];

        // Assert.Throws demands exactly this type, so another exception, even one raised while
        // forging the stream, fails the case.
        var error = Assert.Throws<NrbfFormatException>(read);

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Serializes a new record on each call. The case that cuts the stream in half calls it twice
    /// and relies on both results having the same length.
    /// </summary>
    private static byte[] Valid() => _main.Serialize(new EveryKindRecord
    {
        Text = "some text",
        Child = new ChildRecord { Name = "child" },
        Numbers = [1, 2, 3],
        ById = new Dictionary<int, ChildRecord> { [1] = new() },
    });

    /// <summary>
    /// The length counts records, and the last one made is the outermost: Chain(3) returns Value 2
    /// holding 1 holding 0. A length of 1 or less gives a single record.
    /// </summary>
    private static ChildRecord Chain(int length)
    {
        var head = new ChildRecord();
        for (var i = 1; i < length; i++)
        {
            head = new ChildRecord { Value = i, Child = head };
        }

        return head;
    }

    /// <summary>Writes an impostor class under the name "ChildRecord".</summary>
    [Fact]
    public void A_record_stored_before_a_member_existed_loads_with_that_member_at_its_default()
    {
        // A registry of its own, because the one behind CodecTestSerializers.Main is shared and
        // must keep rejecting missing members.
        var registry = CodecTestSerializers.CreateMainRegistry();
        // Has to be set before the registry is first used by a serializer; the last assertion
        // shows that a later change throws.
        registry.MissingMembersKeepDefaults = true;
        var tolerant = new NrbfSerializer(registry);
        // The same kind of stream is rejected by the main serializer in the "missing member" case.
        var old = ForgeChild(new ChildWithoutValue { Name = "veteran" });
        var loaded = tolerant.Deserialize<ChildRecord>(old);
        Assert.Equal("veteran", loaded.Name);
        // ChildRecord gives Value no initializer, so its default is 0.
        Assert.Equal(0, loaded.Value);
        Assert.Throws<InvalidOperationException>(() => registry.MissingMembersKeepDefaults = false); // frozen now
    }

    /// <summary>
    /// Writes the impostor under the name ChildRecord. The constraints repeat those of Forge, which
    /// it calls.
    /// </summary>
    private static byte[] ForgeChild<T>(T impostor)
        where T : class, new() =>
        CodecTestSerializers.Forge(impostor, registry =>
        {
            var fixtures = registry.Library(CodecTestSerializers.Assembly);
            // Several impostors have a Child field of the real ChildRecord type, so that class
            // must be registered as well, but under another name because its own is taken by the
            // impostor.
            fixtures.Record<ChildRecord>("UnusedChildRecord").PublicFields();
            // Needed by ChildWithStranger, whose Child is of this type; the main registry does not
            // know it.
            fixtures.Record<StrangerRecord>("StrangerRecord").PublicFields();
            fixtures.Record<T>("ChildRecord").PublicFields();
        });

    /// <summary>Writes the forged holder under the names of <see cref="CollectionsHolder"/> and its framework collections, then reads it back as the real one.</summary>
    private static void ReadHolder(ForgedCollectionsHolder holder, string moodName = "Mood")
    {
        var bytes = CodecTestSerializers.Forge(holder, registry =>
        {
            var fixtures = registry.Library(CodecTestSerializers.Assembly);
            // With the default name the enum matches, so a case fails only for the collection it
            // forged. Passing another name makes the enum itself the mismatch.
            fixtures.Enum<ForgedMood>(moodName);
            // The Comparer field of ForgedDictionary is declared as a ChildRecord, so the type
            // must be known here even though the cases leave it null.
            fixtures.Record<ChildRecord>("UnusedChildRecord").PublicFields();
            fixtures.Record<ForgedCollectionsHolder>("CollectionsHolder").PublicFields();
            // The forged collections are registered under mscorlib's name rather than the
            // fixtures' library, so that the reader takes them for the framework's own List,
            // KeyValuePair and Dictionary.
            registry.Record<ForgedList>($"System.Collections.Generic.List`1[[{Int32Name}]]", Mscorlib).PublicFields();
            registry.Record<ForgedIntPair>($"System.Collections.Generic.KeyValuePair`2[[{Int32Name}],[{Int32Name}]]", Mscorlib).PublicFields();
            registry.Record<ForgedStringPair>($"System.Collections.Generic.KeyValuePair`2[[{StringName}],[{Int32Name}]]", Mscorlib).PublicFields();
            // Key and value types are part of the stored name, so each closed form of
            // ForgedDictionary needs its own entry, matching the pair type it holds.
            registry.Record<ForgedDictionary<ForgedIntPair>>($"System.Collections.Generic.Dictionary`2[[{Int32Name}],[{Int32Name}]]", Mscorlib).PublicFields();
            registry.Record<ForgedDictionary<ForgedStringPair>>($"System.Collections.Generic.Dictionary`2[[{StringName}],[{Int32Name}]]", Mscorlib).PublicFields();
        });
        // The result is dropped, since callers want only the exception this read raises.
        _main.Deserialize<CollectionsHolder>(bytes);
    }
}
