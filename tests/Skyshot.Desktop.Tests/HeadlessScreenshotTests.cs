/*
 * Runs the built game as a child process with --headless and judges it from outside, by its exit
 * code, its captured output and the PNG it leaves. One run must draw a picture, one must fail with
 * a plain error, and one is compared with a window run of the same seed, frame count and size.
 * Each test works in a fresh temporary folder, so saves from earlier runs cannot change the scene.
 */
namespace Skyshot.Desktop.Tests;

public sealed class HeadlessScreenshotTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private static readonly Dictionary<string, string> Demo = new() { ["SKYSHOT_DEMO"] = "1" };

    [Fact]
    public void A_headless_run_renders_its_last_frame_into_a_screenshot()
    {
        var data = GameProcess.TempDirectory();
        // The test does not create the shots folder, so the run has to make it before it can
        // write.
        var png = Path.Combine(data, "shots", "headless.png");

        var (code, output) = GameProcess.Run(Timeout, Demo, "--headless", "--frames", "90", "--seed", "1", "--screenshot", png, "--data-dir", data, "--size", "540x960");

        Assert.True(code == 0, output);
        Assert.Contains($"screenshot written to {png}", output);
        DemoFrame.AssertDrawn(png);
    }

    [Fact]
    public void A_headless_screenshot_that_cannot_be_written_fails_the_run_at_once_with_an_error()
    {
        var data = GameProcess.TempDirectory();
        // A file takes the place of the folder, so creating that folder must fail.
        var blocker = Path.Combine(data, "not-a-folder");
        File.WriteAllText(blocker, "a file where the screenshot's folder should be");

        var (code, output) = GameProcess.Run(Timeout, "--headless", "--frames", "5", "--screenshot", Path.Combine(blocker, "x.png"), "--data-dir", data);

        Assert.Equal(2, code);
        Assert.Contains("its folder cannot be created", output);
        Assert.DoesNotContain("Unhandled exception", output);
    }

    [DisplayFact]
    public void The_headless_screenshot_matches_the_window_screenshot()
    {
        var data = GameProcess.TempDirectory();
        var windowPng = Path.Combine(data, "window.png");
        var headlessPng = Path.Combine(data, "headless.png");
        string[] common = ["--frames", "90", "--seed", "1", "--size", "540x960"];

        var window = GameProcess.Run(Timeout, Demo, [.. common, "--screenshot", windowPng, "--data-dir", Path.Combine(data, "w")]);
        var headless = GameProcess.Run(Timeout, Demo, [.. common, "--headless", "--screenshot", headlessPng, "--data-dir", Path.Combine(data, "h")]);

        // Exit codes are checked before the pictures are loaded, so a failed run reports its own
        // output instead of a missing file.
        Assert.True(window.ExitCode == 0, window.Output);
        Assert.True(headless.ExitCode == 0, headless.Output);
        var a = PngImage.Load(windowPng);
        var b = PngImage.Load(headlessPng);
        // Measured on the demo scene: about 1.1 per channel and 0.6 % of pixels off by more than 48, all along
        // antialiased edges and glyphs; leaving out all the text gives about 4.9 and 3.5 %.
        var (r, g, bl) = a.MeanAbsoluteDifference(b);
        // The limit lies between the measured 1.1 and the 4.9 of a frame without text, so
        // smoothing passes and lost text fails. The 0.015 below sits between 0.6 % and 3.5 % in
        // the same way.
        Assert.True(r < 2.5 && g < 2.5 && bl < 2.5, $"mean difference per channel ({r:F2}, {g:F2}, {bl:F2})");
        var differing = a.FractionDiffering(b, 48);
        Assert.True(differing < 0.015, $"{differing:P2} of the pixels differ clearly");
    }
}
