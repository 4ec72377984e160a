using BenchmarkDotNet.Attributes;
using Skyshot.Content;
using Skyshot.Desktop.Rendering;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Rendering;

namespace Skyshot.Benchmarks;

/// <summary>
/// Rasterising the demo scene's 540×960 frame (after 90 frames, seed 1) on the CPU, as a headless
/// screenshot does, at 1, 2 (the default) and 3 samples per pixel along each axis. Textures and
/// typefaces are cached by the renderer, so this is the steady cost of one frame.
/// </summary>
[MemoryDiagnoser]
public class SoftwareRenderBenchmark
{
    private GameHost _host = null!;
    private DrawList _list = null!;
    private SoftwareRenderer _renderer = null!;

    [Params(1, 2, 3)]
    public int Supersampling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(new NullLogSink());
        _host = HeadlessHost.Run(new HostOptions { Frames = 90, Seed = 1, WindowWidth = 540, WindowHeight = 960 }, new GameBootstrap());
        _list = _host.BuildDrawList();
        _renderer = new SoftwareRenderer(supersampling: Supersampling);
        _renderer.Render(_list, 540, 960).Dispose();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer.Dispose();
        _host.Shutdown();
    }

    [Benchmark]
    public int Render()
    {
        using var frame = _renderer.Render(_list, 540, 960);
        return frame.Width;
    }
}
