/*
 * Starts the game in its own process, lets it run a set number of frames and judges the screenshot
 * it leaves behind. The size is fixed at 540x960 and the seed at 1, so the pixel checks look at a
 * known layout.
 */
namespace Skyshot.Desktop.Tests;

public sealed class ScreenshotTests
{
    [DisplayFact]
    public void Window_renders_the_demo_scene_into_a_screenshot()
    {
        var data = GameProcess.TempDirectory();
        var png = Path.Combine(data, "demo.png");
        // The variable goes only to the child process; the test process's own environment stays
        // unchanged.
        var demo = new Dictionary<string, string> { ["SKYSHOT_DEMO"] = "1" };
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(120), demo, "--frames", "90", "--seed", "1", "--screenshot", png, "--data-dir", data, "--size", "540x960");
        Assert.True(code == 0, output);
        DemoFrame.AssertDrawn(png);
    }

    [DisplayFact]
    public void Window_opens_on_the_login_screen()
    {
        var data = GameProcess.TempDirectory();
        var png = Path.Combine(data, "login.png");
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "40", "--seed", "1", "--screenshot", png, "--data-dir", data, "--size", "540x960");
        Assert.True(code == 0, output);
        var image = PngImage.Load(png);
        Assert.True(image.DistinctColours() > 50, "the frame looks blank");
        // A point four pixels in from the corner shows plain sky.
        Assert.True(PngImage.Near(image.At(4, 4), "#3C8DF0"), $"sky at the top-left is {image.At(4, 4)}");
        Assert.DoesNotContain("ERROR", output);
    }
}
