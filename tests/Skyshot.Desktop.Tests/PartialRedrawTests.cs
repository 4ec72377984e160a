namespace Skyshot.Desktop.Tests;

/// <summary>
/// The window draws only what changed over the frame before. After hundreds of such frames, what it shows
/// must still be the frame drawn whole: the screenshot compares the two and logs the outcome.
/// </summary>
public sealed class PartialRedrawTests
{
    private const string NameAndHome = """
        4.5  type Ming
        5.0  key Enter
        """;

    [DisplayFact]
    public void After_a_battle_and_the_home_screen_the_window_shows_what_a_whole_drawing_shows()
    {
        // A battle: heroes breathing in two columns, clouds, weapons. The home screen: a pulsing button.
        foreach (var (name, args) in new[] { ("battle", new[] { "--quick-battle" }), ("home", Array.Empty<string>()) })
        {
            var data = GameProcess.TempDirectory();
            var input = Path.Combine(data, "name.txt");
            File.WriteAllText(input, NameAndHome);
            var png = Path.Combine(data, name + ".png");
            var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(150),
                [.. args, "--frames", "600", "--seed", "4", "--input", input, "--screenshot", png, "--data-dir", data, "--size", "540x960"]);

            Assert.True(code == 0, output);
            Assert.Contains("drawing into", output);
            Assert.True(output.Contains("screenshot: the window showed the frame as drawn whole"), $"{name}: {output}");
            Assert.False(File.Exists(Path.ChangeExtension(png, ".shown.png")), $"{name}: the frame shown was written beside the screenshot");
        }
    }
}
