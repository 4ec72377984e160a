/*
 * Checks the registry of built-in resources, which are registered by path as objects, factories or
 * whole folders of text files and read back with Load or TryLoad. The registry is static, so it is
 * cleared before and after each test, and the captured log shows which failures are reported and
 * which stay silent.
 */
using Skyshot.Platform.Assets;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Platform.Tests.Assets;

public sealed class BuiltInResourcesTests : IDisposable
{
    private readonly CapturedLog _log = new();

    public BuiltInResourcesTests() => BuiltInResources.Clear();

    public void Dispose()
    {
        BuiltInResources.Clear();
        _log.Dispose();
    }

    [Fact]
    public void Registered_resources_load_by_path_and_unknown_ones_give_null_and_an_error()
    {
        var material = new object();
        var made = 0;
        BuiltInResources.Register("Materials/UI/ImageGray", material);
        BuiltInResources.Register("Config/language", () =>
        {
            made++;
            return new TextAsset("language", "<root/>");
        });

        Assert.Same(material, BuiltInResources.Load<object>("Materials/UI/ImageGray"));
        Assert.Equal("<root/>", BuiltInResources.Load<TextAsset>("Config/language")!.Text);
        // Both slash styles lead to the same entry. The factory's result is kept, so made is still
        // 1 after three loads.
        Assert.Same(BuiltInResources.Load<TextAsset>("Config/language"), BuiltInResources.Load<TextAsset>(@"Config\language"));
        Assert.Equal(1, made);
        Assert.Empty(_log.Errors);

        Assert.Null(BuiltInResources.Load<TextAsset>("Config/missing"));
        // The path exists but holds another type, which also gives null and an error. With the
        // absent path above, that makes two.
        Assert.Null(BuiltInResources.Load<TextAsset>("Materials/UI/ImageGray"));
        Assert.Equal(2, _log.Errors.Count());
        Assert.Contains(_log.Errors, e => e.Contains("Config/missing"));
        Assert.Contains(_log.Errors, e => e.Contains("is a Object, not a TextAsset"));
    }

    [Fact]
    public void TryLoad_is_silent_for_an_absent_override_but_not_for_a_broken_one()
    {
        // The type argument must be written out, because a lambda that only throws gives the
        // compiler nothing to infer it from.
        BuiltInResources.Register<TextAsset>("ui/tool.lua", () => throw new IOException("disk gone"));

        Assert.False(BuiltInResources.TryLoad<TextAsset>("ui/main.lua", out _));
        Assert.Empty(_log.Errors);

        Assert.False(BuiltInResources.TryLoad<TextAsset>("ui/tool.lua", out _));
        Assert.Contains(_log.Errors, e => e.Contains("ui/tool.lua") && e.Contains("disk gone"));
    }

    [Fact]
    public void A_folder_registers_its_files_without_their_last_extension()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Config"));
        File.WriteAllText(Path.Combine(folder.Path, "Config", "language.xml"), "<language/>");
        File.WriteAllText(folder.File("tool.lua.txt"), "return 1");

        // The return value counts the registered files, including the one in the subfolder, whose
        // folder name becomes part of its path.
        Assert.Equal(2, BuiltInResources.RegisterTextFolder(folder.Path));

        Assert.Equal("<language/>", BuiltInResources.Load<TextAsset>("Config/language")!.Text);
        var lua = BuiltInResources.Load<TextAsset>("tool.lua")!;
        // Only ".txt" is cut from "tool.lua.txt", so the inner ".lua" remains in both path and
        // name.
        Assert.Equal("tool.lua", lua.Name);
        Assert.Equal("return 1", lua.Text);
    }
}
