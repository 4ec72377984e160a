/*
 * Builds the object graphs that the cross-check tests send through both formatters. All pairs each
 * name with a builder, Named finds one by name, and the builders below return a new graph per
 * call. Many graphs look odd on purpose: the framework's lists and dictionaries serialize internal
 * state such as spare capacity and bucket counts, so the way a collection was filled and edited
 * shows in the bytes.
 */
using Skyshot.Platform.NrbfReferenceTests.Fixtures;

namespace Skyshot.Platform.NrbfReferenceTests;

/// <summary>The graphs both writers must write alike: tables, save records and every collection shape.</summary>
public static class ReferenceShapes
{
    /// <summary>
    /// Names must stay unique, since tests carry just the name and Named expects one match. The
    /// entries hold builders, so no graph exists until Build is called.
    /// </summary>
    public static IReadOnlyList<ReferenceShape> All { get; } =
    [
        ReferenceShape.Of("config table", ConfigTable),
        ReferenceShape.Of("text table keyed by strings", TextTable),
        ReferenceShape.Of("empty table", () => new TableContainer { Dic = new Dictionary<int, TableRow>() }),
        ReferenceShape.Of("table without dictionary", () => new TableContainer()),
        ReferenceShape.Of("table edited by overwrites and removals", EditedTable),
        ReferenceShape.Of("table of 1000 rows", () => LargeTable(1000)),
        ReferenceShape.Of("primitives at their limits", PrimitivesAtLimits),
        ReferenceShape.Of("primitives at zero", () => new PrimitiveBag()),
        ReferenceShape.Of("player save", PlayerSave),
        ReferenceShape.Of("new player save with null members", () => new PlayerRecord()),
        ReferenceShape.Of("every collection", EveryCollection),
        ReferenceShape.Of("empty collections", EmptyCollections),
        ReferenceShape.Of("null collections", () => new CollectionBag()),
        ReferenceShape.Of("lists edited by removals", EditedLists),
        ReferenceShape.Of("long runs of nulls", LongNullRuns),
        ReferenceShape.Of("shared and cyclic references", SharedAndCyclic),
        ReferenceShape.Of("fields rebuilt after loading", () => Derived(7, "3,1,4")),
    ];

    /// <summary>
    /// Single throws for an unknown name and for a duplicate, so a bad name fails the test instead
    /// of picking some other shape.
    /// </summary>
    public static ReferenceShape Named(string name) => All.Single(s => s.Name == name);

    public static TableContainer ConfigTable()
    {
        // Rows 5 and 9 hold this same string instance, so the second use is written as a reference
        // to the first and not as new text.
        var shared = "shared text";
        return new TableContainer
        {
            Dic = new Dictionary<int, TableRow>
            {
                [5] = new() { Id = 5, Name = "season hours", Weight = 168, Note = shared },
                [6] = new() { Id = 6, Name = "refresh", Weight = -1, Note = null },
                [9] = new() { Id = 9, Name = "1,2,3", Weight = int.MaxValue, Note = shared },
            },
        };
    }

    public static TableContainer LargeTable(int rows)
    {
        var table = new TableContainer { Dic = new Dictionary<int, TableRow>() };
        for (var i = 0; i < rows; i++)
        {
            // For i = 15 the key is 1015 and the weight is 105 % 100 = 5. Rows 0, 3, 6 and so on
            // have a null note, while the others share one literal; each name is a new string.
            table.Dic.Add(1000 + i, new TableRow { Id = 1000 + i, Name = $"row {i}", Weight = i * 7 % 100, Note = i % 3 == 0 ? null : "note" });
        }

        return table;
    }

    /// <summary>
    /// Keys and Ids are the same literals, hence the same instances, and are written once. The rows
    /// also cover empty against null text, characters outside the basic plane, and a NUL inside a
    /// string, which must not end it.
    /// </summary>
    private static TextContainer TextTable() => new()
    {
        Dic = new Dictionary<string, TextRow>
        {
            ["title"] = new() { Id = "title", Cn = "标题", En = "Title" },
            ["empty"] = new() { Id = "empty", Cn = "", En = null },
            ["emoji"] = new() { Id = "emoji", Cn = "😀 ✓", En = "a\u0000b" },
        },
    };

    private static TableContainer EditedTable()
    {
        var rows = new Dictionary<int, TableRow>();
        for (var i = 0; i < 8; i++)
        {
            rows[i] = new TableRow { Id = i };
        }

        // Replaces the value under key 3, so the key and the row's Id (33) differ from here on.
        rows[3] = new TableRow { Id = 33 };
        // Removals leave free slots inside the dictionary, and the later Add of key 40 reuses one,
        // so enumeration order no longer follows insertion order.
        rows.Remove(1);
        rows.Remove(5);
        rows.Add(40, new TableRow { Id = 40 });
        // Seven rows remain: 0, 2, 3, 4, 6, 7 and 40. Trimming rebuilds the buckets to fit them,
        // and the bucket count is part of a dictionary's stream, so this step changes the bytes.
        rows.TrimExcess();
        return new TableContainer { Dic = rows };
    }

    /// <summary>
    /// Picks values where a wrong width, sign or kind shows. NaN is unequal to itself and -0.0
    /// equals 0.0, so only their bits tell them apart. DateTime.MaxValue has no kind of its own,
    /// hence SpecifyKind, and the span is negative with ticks finer than a millisecond.
    /// </summary>
    private static PrimitiveBag PrimitivesAtLimits() => new()
    {
        Flag = true,
        Small = byte.MaxValue,
        Signed = sbyte.MinValue,
        Short = short.MinValue,
        UShort = ushort.MaxValue,
        Count = int.MinValue,
        UCount = uint.MaxValue,
        Long = long.MinValue,
        ULong = ulong.MaxValue,
        Ratio = float.NaN,
        Precise = -0.0,
        Local = new DateTime(2024, 2, 29, 23, 59, 58, 123, DateTimeKind.Local),
        Utc = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc),
        Unspecified = new DateTime(1999, 12, 31),
        Span = TimeSpan.FromTicks(-1234567),
        Text = "mixed 中文 text",
        Missing = null,
        Empty = "",
        Language = Language.En,
        Grade = Grade.Epic,
        Fallback = Language.Cn,
    };

    private static PlayerRecord PlayerSave()
    {
        // One object is both Rival and the first of Friends, so a reader must restore a single
        // instance, not two equal copies.
        var friend = new ProfileRecord { Name = "Ally", Exp = 250, HeadId = 2 };
        return new PlayerRecord
        {
            CurrencyData = new CurrencyRecord { Gold = 1200, Diamond = 30, Money = 6, RewardGotList = [1, 2] },
            InfoData = new ProfileRecord { Name = null, Exp = 0, HeadId = 3 },
            Rival = friend,
            IsBuyFirstRecharge = true,
            IsFirstGetIn = false,
            Time = new DateTime(2025, 6, 1, 8, 30, 0, DateTimeKind.Local),
            goldNum = 42,
            OnLineTime = 3600.5f,
            Language = Language.En,
            Friends = [friend, null!, new ProfileRecord { Name = "Other" }],
            LevelStars = new Dictionary<int, int> { [1] = 3, [2] = 2 },
        };
    }

    /// <summary>
    /// Fills each field of the bag and mixes in the awkward elements: nulls inside lists, arrays
    /// and dictionary values, an inner list that is empty beside one that is null, and a negative
    /// key. MoreNumbers has capacity 10 for one number, and its nine spare slots are serialized
    /// too, because a list stores its whole backing array.
    /// </summary>
    private static CollectionBag EveryCollection() => new()
    {
        Numbers = [1, -2, 3],
        MoreNumbers = new List<int>(10) { 7 },
        Words = ["alpha", null!, "alpha", "beta"],
        Ratios = [0.25f, -1f],
        Flags = [true, false, true],
        Dates = [new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), DateTime.MinValue],
        Grades = [Grade.Rare, Grade.Common, Grade.Epic],
        Profiles = [new ProfileRecord { Name = "a" }, null!, new ProfileRecord { Name = "b", Exp = 5 }],
        Nested = [[1, 2], null!, []],
        NumberArray = [10, 20, 30],
        Bytes = [0, 127, 255],
        WordArray = ["x", null!, null!, "y"],
        Spans = [TimeSpan.FromMinutes(3), TimeSpan.Zero],
        ProfileArray = [null!, new ProfileRecord { HeadId = 9 }],
        Languages = [Language.En, Language.Cn],
        Scores = new Dictionary<int, int> { [1] = 100, [-7] = 0 },
        Texts = new Dictionary<string, string> { ["k"] = "v", ["null value"] = null! },
        ByLanguage = new Dictionary<Language, int> { [Language.En] = 1, [Language.Cn] = 2 },
        Groups = new Dictionary<int, List<int>> { [1] = [5, 6], [2] = [] },
        ByName = new Dictionary<string, ProfileRecord> { ["a"] = new ProfileRecord { Name = "a" }, ["none"] = null! },
        Empty = new Dictionary<int, ProfileRecord>(),
    };

    /// <summary>
    /// Fields not set here stay null, so empty and null collections meet in one stream. The
    /// dictionary made with capacity 16 already owns buckets, unlike the other empty ones, and
    /// therefore stores a different bucket count.
    /// </summary>
    private static CollectionBag EmptyCollections() => new()
    {
        // Empty lists share the framework's one empty array; the stream shows that sharing.
        Numbers = [],
        MoreNumbers = new List<int>(),
        Words = [],
        Profiles = [],
        Grades = [],
        NumberArray = [],
        WordArray = [],
        ProfileArray = [],
        Scores = [],
        Texts = [],
        Empty = new Dictionary<int, ProfileRecord>(16),
    };

    private static CollectionBag EditedLists()
    {
        var numbers = new List<int> { 1, 2, 3, 4, 5 };
        // Removing an int shifts later items but does not clear the freed slot. The backing array
        // ends as 2, 3, 4, 4, 5 and three zeros with a count of 3, and those leftovers reach the
        // stream.
        numbers.RemoveAt(4);
        numbers.RemoveAt(0);
        var words = new List<string> { "a", "b", "c" };
        // For strings the freed slot is set to null, so the array holds a, c and nulls.
        words.RemoveAt(1);
        var profiles = new List<ProfileRecord> { new() { Name = "gone" } };
        // Clear keeps the allocated array, so this empty list does not point at the framework's
        // shared empty one.
        profiles.Clear();
        var grades = new List<Grade>(3) { Grade.Rare };
        // Moves the single grade into an array of seven, leaving six spare slots.
        grades.Capacity = 7;
        var scores = new Dictionary<int, int> { [1] = 1 };
        scores.Clear();
        return new CollectionBag { Numbers = numbers, Words = words, Profiles = profiles, Grades = grades, Scores = scores };
    }

    /// <summary>
    /// The format stores a run of nulls as a count, in one byte up to 255 and in four bytes beyond.
    /// The arrays of 255 and 256 sit on either side of that limit, 300 is well past it, and
    /// Profiles has a run of just two.
    /// </summary>
    private static CollectionBag LongNullRuns()
    {
        var words = new List<string>();
        for (var i = 0; i < 300; i++)
        {
            words.Add(null!);
        }

        // Ends the run of 300 with a real element; the spare capacity behind it forms a second
        // run.
        words.Add("end");
        return new CollectionBag
        {
            Words = words,
            WordArray = new string[256],
            ProfileArray = new ProfileRecord[255],
            Profiles = [null!, null!, new ProfileRecord()],
        };
    }

    /// <summary>
    /// Combines the ways a node can be met again: left points to itself, left and right point to
    /// each other, and root appears in its own Children, where right stands twice. A writer that
    /// followed links without tracking identity would not finish.
    /// </summary>
    private static GraphNode SharedAndCyclic()
    {
        var root = new GraphNode { Name = "root" };
        var left = new GraphNode { Name = "left" };
        var right = new GraphNode { Name = "right", Partner = left };
        left.Partner = right;
        left.Next = left;
        root.Next = left;
        root.Partner = left;
        root.Children = [left, right, root, right];
        // Both nodes hold the same list object, so an added child would show up in both.
        right.Children = root.Children;
        // Overwrites "right" with root's own string instance, so the two names are one shared
        // string.
        right.Name = root.Name;
        return root;
    }

    /// <summary>
    /// Runs the callback by hand so that Parsed is 3, 1, 4, as it is after a load. The stream
    /// carries Id and Values only.
    /// </summary>
    private static DerivedFieldsRecord Derived(int id, string values)
    {
        var record = new DerivedFieldsRecord { Id = id, Values = values };
        record.OnDeserialization(null);
        return record;
    }
}
