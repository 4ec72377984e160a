/*
 * Checks saving and reading on real files. A write puts the new bytes under the given name and
 * keeps the previous bytes under that name plus .tmp, and the readers turn to the .tmp file when
 * the main one is missing or does not decode. Each test works in a TempFolder of its own. The
 * DataFiles test also points the process-wide StoragePaths at its folder, so it has to clear that
 * again in a finally block.
 */
using System.Text;
using Skyshot.Platform.Storage;

namespace Skyshot.Platform.Tests.Storage;

public sealed class SafeFileWriterTests
{
    [Fact]
    public void Each_save_leaves_the_new_file_and_the_previous_version_only()
    {
        using var folder = new TempFolder();
        var path = folder.File("PlayerData.save");

        SafeFileWriter.Write(path, "one"u8);
        Assert.Equal(["PlayerData.save"], folder.FileNames());

        SafeFileWriter.Write(path, "two"u8);
        SafeFileWriter.Write(path, "three"u8);

        // The third write replaces the kept "two" rather than adding another copy, so "one" is
        // gone by now.
        Assert.Equal(["PlayerData.save", "PlayerData.save.tmp"], folder.FileNames());
        Assert.Equal("three", File.ReadAllText(path));
        Assert.Equal("two", File.ReadAllText(path + ".tmp"));
    }

    [Fact]
    public void Writing_creates_missing_folders()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "a", "b", "x.save");
        SafeFileWriter.Write(path, "x"u8);
        Assert.Equal("x", File.ReadAllText(path));
    }

    [Fact]
    public void Reader_falls_back_to_the_previous_version()
    {
        using var folder = new TempFolder();
        var path = folder.File("RoleData.save");
        Assert.Null(SafeFileReader.ReadAllBytes(path));

        SafeFileWriter.Write(path, "old"u8);
        SafeFileWriter.Write(path, "new"u8);
        Assert.Equal("new"u8.ToArray(), SafeFileReader.ReadAllBytes(path));

        // As left by a process killed between the two renames.
        File.Delete(path);
        Assert.Equal("old"u8.ToArray(), SafeFileReader.ReadAllBytes(path));
    }

    [Fact]
    public void TryRead_falls_back_when_the_file_does_not_decode()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        var path = folder.File("Shop.save");
        SafeFileWriter.Write(path, "42"u8);
        SafeFileWriter.Write(path, "forty-three"u8);

        // int.Parse throws FormatException on "forty-three"; TryRead logs that as an error, then
        // decodes "42" from the .tmp file and warns that it did so.
        Assert.True(SafeFileReader.TryRead(path, static b => int.Parse(Encoding.UTF8.GetString(b)), out var value));
        Assert.Equal(42, value);
        Assert.Contains(log.Errors, e => e.Contains(path) && e.Contains("FormatException"));
        Assert.Contains(log.Warnings, w => w.Contains(path + ".tmp"));

        File.WriteAllText(path + ".tmp", "also bad");
        Assert.False(SafeFileReader.TryRead(path, static b => int.Parse(Encoding.UTF8.GetString(b)), out _));
    }

    [Fact]
    public void DataFile_operations_work_on_names_inside_the_data_folder_and_never_throw()
    {
        using var folder = new TempFolder();
        using var log = new CapturedLog();
        try
        {
            StoragePaths.SetPersistentDataPath(folder.Path);

            DataFiles.Write("SignInData.save", "v1"u8);
            DataFiles.Write("SignInData.save", "v2"u8);
            Assert.True(DataFiles.Exists("SignInData.save"));
            // A full path is accepted here as well as a bare name.
            Assert.True(DataFiles.Exists(folder.File("SignInData.save.tmp")));
            Assert.Equal("v2"u8.ToArray(), DataFiles.ReadAllBytes("SignInData.save"));

            Assert.True(DataFiles.Rename("SignInData.save", "Renamed.save"));
            Assert.False(DataFiles.Exists("SignInData.save"));
            // Rename moved the main file and left SignInData.save.tmp behind, so ReadSaved still
            // finds "v1" there although Exists is false for the name.
            Assert.Equal("v1"u8.ToArray(), DataFiles.ReadSaved("SignInData.save"));
            Assert.True(DataFiles.Delete("Renamed.save"));
            // Deleting a file that is already gone counts as success and logs no error.
            Assert.True(DataFiles.Delete("Renamed.save"));
            Assert.Empty(log.Errors);

            Assert.Null(DataFiles.ReadAllBytes("Missing.save"));
            Assert.False(DataFiles.Rename("Missing.save", "Other.save"));
            // One error comes from the failed read and one from the failed rename.
            Assert.Equal(2, log.Errors.Count());
        }
        finally
        {
            StoragePaths.SetPersistentDataPath(null);
        }
    }
}
