using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Tests.App;

/// <summary>
/// A fresh engine for one test with its own streaming-assets and data folders, a 540 × 960 screen
/// and the log captured. Disposing shuts the engine down and removes the folders.
/// </summary>
internal sealed class AppTestEngine : IDisposable
{
    public AppTestEngine(ulong seed = 1)
    {
        Engine = new Engine();
        RandomSource.Shared.Reseed(seed);
        Root = Path.Combine(Path.GetTempPath(), "skyshot-app-tests", Guid.NewGuid().ToString("N"));
        StreamingFolder = Path.Combine(Root, "StreamingAssets");
        DataFolder = Path.Combine(Root, "data");
        Directory.CreateDirectory(StreamingFolder);
        Directory.CreateDirectory(DataFolder);
        StoragePaths.SetStreamingAssetsPath(StreamingFolder);
        StoragePaths.SetPersistentDataPath(DataFolder);
        RenderSystem.For(Engine).Screen.SetSize(540, 960);
        Skyshot.Platform.Log.AddSink(Log);
    }

    public Engine Engine { get; }

    public MemoryLogSink Log { get; } = new();

    public string Root { get; }

    public string StreamingFolder { get; }

    public string DataFolder { get; }

    public AssetCatalog Catalog => AssetCatalog.For(Engine);

    /// <summary>Writes "scripts.u3d" with one entry per module (short name + ".lua").</summary>
    public void WriteScriptBundle(params (string ShortName, string Code)[] scripts)
    {
        var writer = new BundleFileWriter();
        foreach (var (name, code) in scripts)
        {
            writer.Add(name + ".lua", code);
        }

        writer.Save(Path.Combine(StreamingFolder, "scripts.u3d"));
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(Clock.TargetFrameTime);
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Clock.TargetFrameTime - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Step();
        }

        Assert.Fail($"condition not met within {maxFrames} frames");
        return maxFrames;
    }

    public string[] Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    public void Dispose()
    {
        Engine.Shutdown();
        Skyshot.Platform.Log.RemoveSink(Log);
        StoragePaths.SetStreamingAssetsPath(null);
        StoragePaths.SetPersistentDataPath(null);
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
