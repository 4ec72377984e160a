/*
 * Checks that ProjectUtils.SwitchTimeMaxDesc writes a number of seconds in its largest whole unit,
 * and that a format it cannot fill comes back unchanged with a log entry.
 */
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Tests.Core;

public sealed class ProjectUtilsTests : IDisposable
{
    private readonly GameDataFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Smaller units are dropped, not rounded: 200000 / 86400 is about 2.3 and shows as 2d.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1min")]
    [InlineData(3599, "59min")]
    [InlineData(3600, "1h")]
    [InlineData(86399, "23h")]
    [InlineData(86400, "1d")]
    [InlineData(200000, "2d")]
    public void A_duration_shows_in_its_largest_whole_unit(int seconds, string expected)
    {
        _game.OpenConfig();
        LanguageStrManager.Instance.Init();

        Assert.Equal("in " + expected, ProjectUtils.SwitchTimeMaxDesc(seconds, "in {0}{1}"));
    }

    [Fact]
    public void A_broken_format_is_logged_and_returned_as_it_is()
    {
        Assert.Equal("{2} left", ProjectUtils.SwitchTimeMaxDesc(5, "{2} left"));
        Assert.True(_game.Logged.Contains("not a valid format"));
    }
}
