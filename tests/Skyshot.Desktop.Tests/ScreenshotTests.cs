namespace Skyshot.Desktop.Tests;

public sealed class ScreenshotTests
{
    [DisplayFact]
    public void Window_renders_the_demo_scene_into_a_screenshot()
    {
        var data = GameProcess.TempDirectory();
        var png = Path.Combine(data, "demo.png");
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "90", "--seed", "1", "--screenshot", png, "--data-dir", data, "--size", "540x960");
        Assert.True(code == 0, output);
        var image = PngImage.Load(png);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 20, "the frame looks blank");
        Assert.True(PngImage.Near(image.At(20, 20), "#1E2A44"), $"background at the top-left is {image.At(20, 20)}");
    }
}
