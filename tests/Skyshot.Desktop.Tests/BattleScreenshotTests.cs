/*
 * Plays the same seeded battle twice in a real window and compares the final pictures. Shot writes
 * the input script, runs the game in its own process and loads the screenshot. The two runs differ
 * only in whether the swipe is released, so a large difference in the middle of the field is put
 * down to the thrown weapon.
 */
namespace Skyshot.Desktop.Tests;

/// <summary>A quick battle played in the window with a scripted swipe.</summary>
public sealed class BattleScreenshotTests
{
    /// <summary>
    /// Shot puts these lines before each script, so a script's own steps should come later than 5.0
    /// seconds.
    /// </summary>
    private const string NameAndHome = """
        4.5  type Ming
        5.0  key Enter
        """;

    private static PngImage Shot(string script, int frames)
    {
        var data = GameProcess.TempDirectory();
        var input = Path.Combine(data, "battle.txt");
        File.WriteAllText(input, NameAndHome + "\n" + script);
        var png = Path.Combine(data, "battle.png");
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(150), "--quick-battle", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", "4", "--input", input, "--screenshot", png, "--data-dir", data, "--size", "540x960");
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output);
        return PngImage.Load(png);
    }

    [DisplayFact]
    public void A_swipe_in_a_quick_battle_sends_a_weapon_across_under_both_team_panels()
    {
        // The pointer is pressed and dragged but not released, which leaves the shot at the aiming
        // stage. The y values go past the 960-pixel height of the picture, so they are not
        // screenshot pixels.
        const string aim = """
            9.0  down 540 1200
            9.2  move 640 1180
            9.4  move 740 1158
            """;
        // Both runs stop at the same frame, because a different length would change the picture by
        // itself.
        var aiming = Shot(aim, 600);
        var thrown = Shot(aim + "\n9.5  up 740 1158\n", 600);

        // Both panels along the top, each with its energy bar filled.
        foreach (var image in new[] { aiming, thrown })
        {
            Assert.True(PngImage.Near(image.At(120, 124), "#FFC53D", 60), $"player energy {image.At(120, 124)}");
            Assert.True(PngImage.Near(image.At(400, 124), "#FFC53D", 60), $"computer energy {image.At(400, 124)}");
            Assert.True(image.DistinctColours() > 200, "the battle looks blank");
        }

        // Half a second after the release the weapon is in the middle of the field, where nothing was before.
        var changed = 0;
        // Compares a block of 240 by 160 pixels in the middle, well below the panels.
        for (var y = 480; y < 640; y++)
        {
            for (var x = 160; x < 400; x++)
            {
                var (r1, g1, b1) = aiming.At(x, y);
                var (r2, g2, b2) = thrown.At(x, y);
                // The three channel differences are added up: a shift of 30 in each gives exactly
                // 90 and is not counted.
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 90)
                {
                    changed++;
                }
            }
        }

        Assert.True(changed > 30, $"only {changed} pixels of a weapon in flight");
    }
}
