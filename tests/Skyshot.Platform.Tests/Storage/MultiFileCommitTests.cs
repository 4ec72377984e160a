/*
 * Checks that a commit over several files is all or nothing. A commit writes the new contents to
 * .new files, then the record, then renames file by file: the current file becomes .tmp and the
 * .new file takes its name. The recovery test builds half-way states by hand with the helpers at
 * the end and lets MultiFileCommit.Recover resolve them. The other tests pin the order of the
 * steps and the refusal of certain names in a record.
 */
using System.Text;
using Skyshot.Platform.Storage;

namespace Skyshot.Platform.Tests.Storage;

/// <summary>
/// Two files, "a" and "b", hold "old" and a commit writes "new" into both; it is cut off at each state a
/// kill (or a torn write) can leave. After the recovery both files hold the same version, and it is the
/// new one exactly when the commit record was complete.
/// </summary>
public sealed class MultiFileCommitTests : IDisposable
{
    private static readonly string[] Names = ["a", "b"];
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts in an empty
    /// folder.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// A row holds a label, the action that brings the folder into that state, and the version
    /// expected afterwards. The torn record lacks its last three bytes; the record of other
    /// contents is well formed, but its length 9 and checksum 1 do not fit the .new files.
    /// </summary>
    public static TheoryData<string, Action<string>, string> CutOffStates => new()
    {
        { "first .new half written", f => File.WriteAllText(Path.Combine(f, "a.new"), "ne"), "old" },
        { "both .new written, no record", f => WriteNew(f, "a", "b"), "old" },
        { "record torn", f => { WriteNew(f, "a", "b"); File.WriteAllBytes(Record(f), Encoded()[..^3]); }, "old" },
        { "record of other contents", f => { WriteNew(f, "a", "b"); File.WriteAllBytes(Record(f), CommitRecord.Encode([new("a", 9, 1), new("b", 9, 1)])); }, "old" },
        { "record complete", f => { WriteNew(f, "a", "b"); File.WriteAllBytes(Record(f), Encoded()); }, "new" },
        { "record complete, first rename half done", f => { WriteNew(f, "a", "b"); File.WriteAllBytes(Record(f), Encoded()); File.Move(Path.Combine(f, "a"), Path.Combine(f, "a.tmp"), true); }, "new" },
        { "record complete, first file in place", f => { WriteNew(f, "a", "b"); File.WriteAllBytes(Record(f), Encoded()); MoveIn(f, "a"); }, "new" },
        { "record complete, both in place", f => { WriteNew(f, "a", "b"); File.WriteAllBytes(Record(f), Encoded()); MoveIn(f, "a"); MoveIn(f, "b"); }, "new" },
    };

    [Theory]
    [MemberData(nameof(CutOffStates))]
    public void A_cut_off_commit_is_finished_or_discarded_whole(string state, Action<string> cutOff, string expected)
    {
        MultiFileCommit.Write(_temp.Path, Names.Select(n => KeyValuePair.Create(n, Encoding.UTF8.GetBytes("old"))).ToList());
        cutOff(_temp.Path);

        MultiFileCommit.Recover(_temp.Path, Names);

        // The state is passed as the message, so a failure names its row.
        Assert.True(expected == File.ReadAllText(_temp.File("a")) && expected == File.ReadAllText(_temp.File("b")), state);
        Assert.DoesNotContain(_temp.FileNames(), n => n.EndsWith(".new", StringComparison.Ordinal) || n == MultiFileCommit.RecordName);
    }

    [Fact]
    public void A_commit_names_its_steps_in_order_and_leaves_each_file_with_its_previous_version()
    {
        var steps = new List<string>();
        // The hook is static, so the finally block clears it; otherwise later commits would go on
        // adding to this list.
        MultiFileCommit.StepCompleted = steps.Add;
        try
        {
            MultiFileCommit.Write(_temp.Path, Names.Select(n => KeyValuePair.Create(n, Encoding.UTF8.GetBytes("old"))).ToList());
            // Drops the steps of the first commit; only the second, which has files to replace, is
            // compared.
            steps.Clear();
            MultiFileCommit.Write(_temp.Path, Names.Select(n => KeyValuePair.Create(n, Encoding.UTF8.GetBytes("new"))).ToList());
        }
        finally
        {
            MultiFileCommit.StepCompleted = null;
        }

        Assert.Equal(["begin", "new:a", "new:b", "record", "rename:a", "rename:b", "done"], steps);
        Assert.Equal(["a", "a.tmp", "b", "b.tmp"], _temp.FileNames());
        Assert.Equal("old", File.ReadAllText(_temp.File("b.tmp")));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("")]
    public void A_record_naming_a_file_outside_its_folder_is_refused(string name) =>
        Assert.False(CommitRecord.TryDecode(CommitRecord.Encode([new(name, 3, 0)]), out _));

    private static string Record(string folder) => Path.Combine(folder, MultiFileCommit.RecordName);

    /// <summary>
    /// The record that belongs to the files WriteNew makes: for both names the length 3 and the
    /// checksum of the bytes of "new".
    /// </summary>
    private static byte[] Encoded()
    {
        var bytes = Encoding.UTF8.GetBytes("new");
        return CommitRecord.Encode([new("a", bytes.Length, Crc32.Compute(bytes)), new("b", bytes.Length, Crc32.Compute(bytes))]);
    }

    private static void WriteNew(string folder, params string[] names)
    {
        foreach (var name in names)
        {
            // WriteAllText writes UTF-8 without a byte order mark, so the bytes fit the length and
            // checksum from Encoded.
            File.WriteAllText(Path.Combine(folder, name + ".new"), "new");
        }
    }

    private static void MoveIn(string folder, string name)
    {
        // The current file has to move aside first: the second move does not overwrite and would
        // throw if the name were still taken.
        File.Move(Path.Combine(folder, name), Path.Combine(folder, name + ".tmp"), true);
        File.Move(Path.Combine(folder, name + ".new"), Path.Combine(folder, name));
    }
}
