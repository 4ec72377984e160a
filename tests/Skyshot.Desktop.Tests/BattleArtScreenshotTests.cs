/*
 * Runs the game without a window for ten frames with a preview chosen through an environment
 * variable, then judges the saved screenshot by sampling pixels. Each size gets its own data
 * folder, and the fixed seed keeps the runs alike. The colour checks compare channels with each
 * other instead of expecting exact values.
 */
namespace Skyshot.Desktop.Tests;

public sealed class BattleArtScreenshotTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private static readonly Dictionary<string, string> Preview = new() { ["SKYSHOT_DEMO"] = "battlefield" };

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(600, 1400)]
    [InlineData(540, 960)]
    public void The_battlefield_covers_a_window_of_any_shape_with_sky_above_rock_at_the_sides_and_meadow_below(int width, int height)
    {
        var data = GameProcess.TempDirectory();
        var png = Path.Combine(data, "battlefield.png");

        var (code, output) = GameProcess.Run(Timeout, Preview, "--headless", "--frames", "10", "--seed", "1", "--screenshot", png, "--data-dir", data, "--size", $"{width}x{height}");

        Assert.True(code == 0, output);
        var image = PngImage.Load(png);
        // Samples every seventh column in the top, middle and bottom rows; at 1600x900 those are
        // rows 0, 450 and 899.
        for (var x = 0; x < width; x += 7)
        {
            foreach (var y in new[] { 0, height / 2, height - 1 })
            {
                var (r, g, b) = image.At(x, y);
                Assert.True(r + g + b > 60, $"uncovered (black) at {x},{y}");
            }
        }

        // Sky needs blue more than 40 above red, so a grey pixel fails.
        var (skyR, _, skyB) = image.At(width / 2, 2);
        Assert.True(skyB > skyR + 40, $"the top middle is sky, not {image.At(width / 2, 2)}");
        var (groundR, groundG, groundB) = image.At(width / 2, height - 3);
        Assert.True(groundG > groundR && groundG > groundB, $"the bottom middle is meadow, not {image.At(width / 2, height - 3)}");
        // One pixel in from the left edge, where the rock has to reach even in the widest window.
        var (rockR, _, rockB) = image.At(1, height - 3);
        Assert.True(rockR > rockB, $"the bottom left is rock, not {image.At(1, height - 3)}");
        Assert.True(image.DistinctColours() > 200, "the heroes and the painting are missing");
    }
}
