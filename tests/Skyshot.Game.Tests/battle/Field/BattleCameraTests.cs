/*
 * Feeds window sizes through ScreenAdapter and BattleCamera.Frame, and checks that the resulting
 * view still contains the battle area. Windows at least as wide as they are high must get a
 * smaller view than the design's.
 */
using Skyshot.Game.Battle.Field;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Tests.Battle.Field;

public sealed class BattleCameraTests
{
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 1200, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 800, true)]
    [InlineData(1000, 1000, true)]
    [InlineData(3000, 300, true)]
    public void Wide_windows_close_in_on_the_battle_and_no_window_cuts_any_of_it(int width, int height, bool closesIn)
    {
        var (_, trueHeight) = ScreenAdapter.VisibleArea(width, height);
        // Dividing by 200 halves the height and converts it at 100 pixels per unit, so 1920 would
        // give 9.6.
        var designHalf = trueHeight / 200f;
        var (half, centre) = BattleCamera.Frame(width / (float)height, designHalf);

        Assert.Equal(closesIn, half < designHalf - 1e-3f);
        var area = BattleCamera.BattleArea;
        var halfWidth = half * width / height;
        Assert.InRange(area.YMin, centre.Y - half - 1e-3f, float.MaxValue);
        Assert.InRange(area.YMax, float.MinValue, centre.Y + half + 1e-3f);
        Assert.InRange(area.XMax, float.MinValue, halfWidth + 1e-3f);
    }
}
