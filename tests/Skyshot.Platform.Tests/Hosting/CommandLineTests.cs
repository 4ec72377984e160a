/*
 * Checks CommandLine.Parse from both sides: one full argument list read back option by option, and
 * a set of bad lists that must end in CommandLineException.
 */
using Skyshot.Platform.Hosting;

namespace Skyshot.Platform.Tests.Hosting;

public sealed class CommandLineTests
{
    [Fact]
    public void Parses_every_option()
    {
        var o = CommandLine.Parse(["--data-dir", "/tmp/x", "--seed", "-5", "--frames", "30", "--screenshot", "a.png", "--headless", "--input", "s.txt", "--size", "800x600", "--multisampling", "Off"]);
        Assert.Equal("/tmp/x", o.DataDirectory);
        // A negative seed keeps its bit pattern: -5 becomes 18446744073709551611, which is 2^64 -
        // 5.
        Assert.Equal(unchecked((ulong)-5L), o.Seed);
        Assert.Equal(30, o.Frames);
        Assert.Equal("a.png", o.ScreenshotPath);
        Assert.True(o.Headless);
        Assert.Equal("s.txt", o.InputScriptPath);
        Assert.Equal((800, 600), (o.WindowWidth, o.WindowHeight));
        Assert.Equal("off", o.Multisampling);
    }

    /// <summary>
    /// The "--data-dir", "--headless" row shows that an option name is not swallowed as another
    /// option's value.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--size", "10x10")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--multisampling", "8x")]
    public void Rejects_bad_options(params string[] args) =>
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
}
