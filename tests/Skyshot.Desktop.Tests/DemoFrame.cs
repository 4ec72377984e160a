namespace Skyshot.Desktop.Tests;

/// <summary>What the demo scene's frame at 540 × 960 shows, whether the window or the CPU drew it.</summary>
internal static class DemoFrame
{
    public static void AssertDrawn(string png)
    {
        var image = PngImage.Load(png);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 20, "the frame looks blank");
        Assert.True(PngImage.Near(image.At(20, 20), "#1E2A44"), $"background at the top-left is {image.At(20, 20)}");
        Assert.True(PngImage.Near(image.At(50, 425), "#344679"), $"the panel's face is {image.At(50, 425)}");
        Assert.True(PngImage.Near(image.At(160, 657), "#EFB440", 50), $"the button's face is {image.At(160, 657)}");
    }
}
