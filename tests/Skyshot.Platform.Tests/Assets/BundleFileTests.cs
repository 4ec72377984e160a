/*
 * Checks the bundle format from writing through parsing to loading text assets, and that damage is
 * reported with the file and problem named. SampleBundle writes a new four-entry bundle, Damage
 * spoils one aspect of it, and BundleFile.Parse has to refuse the result. A bundle is a header, a
 * table of contents with a checksum of its own, and the entries' data. Edits that affect the table
 * go through Resign, unless the table checksum is itself under test, because that check would
 * otherwise fail first and hide the one aimed at.
 */
using System.Buffers.Binary;
using System.Text;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Storage;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Platform.Tests.Assets;

public sealed class BundleFileTests
{
    /// <summary>
    /// These bytes are not valid UTF-8, so a detour through text while writing or reading would
    /// change them.
    /// </summary>
    private static readonly byte[] Binary = [0, 1, 2, 0xFF, 0xFE, 0x80];

    [Fact]
    public void Entries_round_trip_in_order()
    {
        var bytes = SampleBundle();

        var file = BundleFile.Parse(bytes, "config.u3d");

        // The last name is 2 characters but 6 bytes in UTF-8, so a name length counted in
        // characters would cut it short.
        Assert.Equal(["system", "tool.lua", "empty", "语言"], file.Entries.Select(e => e.Name));
        Assert.True(file.TryGetData("tool.lua", out var lua));
        Assert.Equal("return {}", Encoding.UTF8.GetString(lua.Span));
        Assert.True(file.TryGetData("system", out var system));
        Assert.Equal(Binary, system.ToArray());
        Assert.True(file.TryGetData("empty", out var empty));
        Assert.Equal(0, empty.Length);
        Assert.False(file.TryGetData("missing", out _));
    }

    [Fact]
    public void Bundle_loads_text_assets_by_name_and_unloads()
    {
        using var log = new CapturedLog();
        var bundle = AssetBundle.LoadFromMemory(SampleBundle(), "scripts.u3d");

        var lua = bundle.LoadTextAsset("tool.lua");
        Assert.NotNull(lua);
        Assert.Equal("tool.lua", lua.Name);
        Assert.Equal("return {}", lua.Text);
        // A repeated load has to give the same object, not merely an equal one.
        Assert.Same(lua, bundle.LoadTextAsset("tool.lua"));
        Assert.Equal(Binary, bundle.LoadTextAsset("system")!.Bytes);
        Assert.True(bundle.Contains("语言"));

        Assert.Null(bundle.LoadTextAsset("missing"));
        Assert.Contains(log.Errors, e => e.Contains("scripts.u3d") && e.Contains("missing"));

        // Passing false ends lookups through the bundle but leaves assets already handed out
        // readable. Passing true, as below, empties those assets too.
        bundle.Unload(unloadAllLoadedObjects: false);
        Assert.Equal("return {}", lua.Text);
        Assert.False(bundle.Contains("tool.lua"));
        Assert.Null(bundle.LoadTextAsset("tool.lua"));

        var again = AssetBundle.LoadFromMemory(SampleBundle(), "scripts.u3d");
        var kept = again.LoadTextAsset("tool.lua")!;
        again.Unload(unloadAllLoadedObjects: true);
        Assert.True(kept.IsUnloaded);
        Assert.Empty(kept.Bytes);
    }

    /// <summary>
    /// The first string selects a case in Damage and must match it exactly, or Damage throws. The
    /// second is a fragment that both Problem and Message have to contain.
    /// </summary>
    [Theory]
    [InlineData("empty file", "truncated header")]
    [InlineData("short header", "truncated header")]
    [InlineData("bad magic", "bad magic")]
    [InlineData("newer version", "unsupported version 2")]
    [InlineData("negative entry count", "bad table of contents size")]
    [InlineData("cut inside the table of contents", "truncated table of contents")]
    [InlineData("table of contents longer than its entries", "bytes after its 4 entries")]
    [InlineData("more entries than the table holds", "truncated table of contents (entry 4")]
    [InlineData("changed byte in the table of contents", "table of contents checksum mismatch")]
    [InlineData("cut inside the data", "entry '语言' out of range")]
    [InlineData("offset into the header", "entry 'system' out of range")]
    [InlineData("huge offset", "entry 'tool.lua' out of range")]
    [InlineData("changed byte in the data", "checksum mismatch for entry 'tool.lua'")]
    [InlineData("duplicate name", "duplicate entry 'system'")]
    [InlineData("bytes appended", "7 bytes after its last entry")]
    public void Damaged_bundles_are_refused_with_the_problem_named(string damage, string problem)
    {
        var bytes = Damage(SampleBundle(), damage);

        var error = Assert.Throws<BundleLoadException>(() => BundleFile.Parse(bytes, "config.u3d"));

        Assert.Equal("config.u3d", error.FileName);
        Assert.Contains(problem, error.Problem);
        Assert.Contains("config.u3d", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Missing_file_is_a_bundle_error_too()
    {
        using var folder = new TempFolder();
        var error = Assert.Throws<BundleLoadException>(() => AssetBundle.LoadFromFile(folder.File("config.u3d")));
        Assert.Contains("does not exist", error.Problem);
    }

    [Fact]
    public void A_bundle_file_far_larger_than_any_is_refused_without_being_read()
    {
        using var folder = new TempFolder();
        var path = folder.File("config.u3d");
        File.WriteAllBytes(path, SampleBundle());
        using (var file = new FileStream(path, FileMode.Open))
        {
            file.SetLength(600L << 20); // sparse: no disk or time spent
        }

        // Reading the file into memory would allocate some 600 MiB on this thread. The limit of 1
        // MiB leaves room for the exception and its text, so the refusal has to come from the
        // file's length alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<BundleLoadException>(() => AssetBundle.LoadFromFile(path));

        Assert.Contains("damaged", error.Problem);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void Writer_refuses_duplicate_names()
    {
        var writer = new BundleFileWriter().Add("a", "1");
        Assert.Throws<ArgumentException>(() => writer.Add("a", "2"));
    }

    /// <summary>
    /// Each call builds a new array, which is why Damage may edit its argument in place.
    /// </summary>
    internal static byte[] SampleBundle() =>
        new BundleFileWriter()
            .Add("system", Binary)
            .Add("tool.lua", "return {}")
            .Add("empty", [])
            .Add("语言", "中文")
            .ToArray();

    /// <summary>
    /// Header fields used here are little-endian: version at byte 4, entry count at 8, table length
    /// at 12, table checksum at 16. The table length is read before the switch, so dataStart
    /// describes the undamaged layout.
    /// </summary>
    private static byte[] Damage(byte[] bytes, string damage)
    {
        var tocLength = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        var dataStart = BundleFile.HeaderSize + tocLength;
        switch (damage)
        {
            case "empty file":
                return [];
            case "bytes appended":
                return [.. bytes, .. "payload"u8];
            case "short header":
                return bytes[..(BundleFile.HeaderSize - 1)];
            case "bad magic":
                bytes[0] ^= 0x20;
                return bytes;
            case "newer version":
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), 2);
                return bytes;
            case "negative entry count":
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), -1);
                return bytes;
            case "cut inside the table of contents":
                return bytes[..(dataStart - 3)];
            case "table of contents longer than its entries":
                // Claim one data byte as part of the table and re-sign the table.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), tocLength + 1);
                // Resign reads back the length just enlarged, so the checksum covers the extra
                // byte and parsing gets as far as finding it left over.
                return Resign(bytes);
            case "more entries than the table holds":
                // The count lies outside the checksummed table, so nothing is re-signed. Entries
                // are numbered from 0, so the missing fifth one is reported as entry 4.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), 5);
                return bytes;
            case "changed byte in the table of contents":
                // Byte 3 is the second letter of "system", after the 2-byte name length. The table
                // still reads well, so only its checksum gives the change away.
                bytes[BundleFile.HeaderSize + 3] ^= 1;
                return bytes;
            case "cut inside the data":
                // The data of the last entry ends the file, so losing one byte puts just that
                // entry out of range.
                return bytes[..^1];
            case "offset into the header":
                BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(OffsetField(bytes, 0)), 4);
                return Resign(bytes);
            case "huge offset":
                // Adding the entry's 9 bytes to this offset overflows a long and turns negative,
                // so a plain "offset + length <= file size" test would let it pass.
                BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(OffsetField(bytes, 1)), long.MaxValue - 2);
                return Resign(bytes);
            case "changed byte in the data":
                // Skips the 6 bytes of "system" and lands on the third byte of "return {}", so the
                // error has to name tool.lua.
                bytes[dataStart + Binary.Length + 2] ^= 1;
                return bytes;
            case "duplicate name":
                // The writer refuses equal names, so two names differing in their last letter are
                // written and the second is patched: index 5 turns "systen" into "system".
                var twice = new BundleFileWriter().Add("system", "1").Add("systen", "2").ToArray();
                var second = Encoding.UTF8.GetBytes("systen");
                var at = twice.AsSpan().LastIndexOf(second);
                twice[at + 5] = (byte)'m';
                return Resign(twice);
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>Where the data offset of entry <paramref name="index"/> is stored.</summary>
    private static int OffsetField(byte[] bytes, int index)
    {
        // Each table entry is a 2-byte name length, the name, and 16 bytes that begin with the
        // data offset. For index 1 of the sample, "system" takes 2 + 6 + 16 = 24 bytes, then 2 + 8
        // for "tool.lua", so its offset field is at HeaderSize + 34.
        var at = BundleFile.HeaderSize;
        for (var i = 0; ; i++)
        {
            var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));
            if (i == index)
            {
                return at + 2 + nameLength;
            }

            at += 2 + nameLength + 16;
        }
    }

    /// <summary>Recomputes the table-of-contents checksum so that a deeper check is reached.</summary>
    private static byte[] Resign(byte[] bytes)
    {
        var tocLength = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), Crc32.Compute(bytes.AsSpan(BundleFile.HeaderSize, tocLength)));
        return bytes;
    }
}
