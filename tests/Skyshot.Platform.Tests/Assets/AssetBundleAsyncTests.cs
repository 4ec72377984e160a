/*
 * Checks that bundles and loose streaming files requested asynchronously finish on the next engine
 * step, with a result or with a logged failure. Each test points the streaming assets path at its
 * own temporary folder, makes a request, sees it pending, then calls Step to run the frame that
 * completes it.
 */
using Skyshot.Platform.Assets;
using Skyshot.Platform.Storage;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Platform.Tests.Assets;

public sealed class AssetBundleAsyncTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly TempFolder _streaming = new();
    private readonly CapturedLog _log = new();

    public AssetBundleAsyncTests() => StoragePaths.SetStreamingAssetsPath(_streaming.Path);

    public void Dispose()
    {
        // The path is a static setting that would outlive the test, so it is cleared before the
        // folder it points to goes away.
        StoragePaths.SetStreamingAssetsPath(null);
        _log.Dispose();
        _streaming.Dispose();
    }

    [Fact]
    public void Bundle_opens_on_the_next_frame()
    {
        File.WriteAllBytes(_streaming.File("config.u3d"), BundleFileTests.SampleBundle());

        var request = AssetBundle.LoadFromFileAsync("config.u3d");
        Assert.False(request.IsDone);
        Assert.Null(request.AssetBundle);

        _t.Step();

        Assert.Equal(AssetStatus.Succeeded, request.Status);
        // The request gave a bare file name, and the bundle's name is the full path, which shows
        // that it was resolved against the streaming folder.
        Assert.Equal(_streaming.File("config.u3d"), request.AssetBundle!.Name);
        Assert.Equal("return {}", request.AssetBundle.LoadTextAsset("tool.lua")!.Text);
    }

    [Theory]
    [InlineData("damaged", "bad magic")]
    [InlineData("missing", "does not exist")]
    public void A_bundle_that_cannot_be_opened_fails_the_request_with_a_logged_error(string kind, string problem)
    {
        var path = _streaming.File("scripts.u3d");
        // The "missing" case writes nothing, so the path stays absent.
        if (kind == "damaged")
        {
            File.WriteAllText(path, "this is not a bundle at all");
        }

        var request = AssetBundle.LoadFromFileAsync(path);
        _t.Step();

        Assert.Equal(AssetStatus.Failed, request.Status);
        Assert.Null(request.AssetBundle);
        Assert.Contains(path, request.ErrorText);
        Assert.Contains(problem, request.ErrorText);
        Assert.Contains(_log.Errors, e => e.Contains(path) && e.Contains(problem));
    }

    [Fact]
    public void StreamingAsset_text_is_read_on_the_next_frame()
    {
        // The first three bytes are the UTF-8 byte order mark. It must be dropped from the text,
        // while the leading space and the final newline are kept.
        File.WriteAllBytes(_streaming.File("tmp.txt"), [0xEF, 0xBB, 0xBF, (byte)' ', (byte)'9', (byte)'9', (byte)'6', (byte)'\n']);

        var text = StreamingAssets.ReadAllTextAsync("tmp.txt");
        var missing = StreamingAssets.ReadAllBytesAsync(_streaming.File("SensitiveWords.txt"));
        Assert.False(text.IsDone);

        _t.Step();

        Assert.Equal(" 996\n", text.Result);
        Assert.Equal(AssetStatus.Failed, missing.Status);
        Assert.Contains(_log.Errors, e => e.Contains("SensitiveWords.txt") && e.Contains("does not exist"));
    }
}
