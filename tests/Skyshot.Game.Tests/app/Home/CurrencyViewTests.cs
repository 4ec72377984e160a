/*
 * Checks the currency bar of the home screen in a real run of the game, against the player's
 * record and against the layout. HomeRun.Start brings the game up with its data in a temp folder,
 * then the tests reach the bar through CurrencyView.Instance. A change to the record or the screen
 * size is followed by one frame before the bar is read, which gives the view and the layout time
 * to catch up.
 */
using Skyshot.Platform.Tests.Storage;
using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.Core;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

public sealed class CurrencyViewTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// folder and no save carries over. The run is disposed at the end of the test method, before
    /// Dispose removes the folder its exit save needs.
    /// </summary>
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_bar_shows_the_players_record_and_follows_its_changes()
    {
        using var run = HomeRun.Start(_folder);
        var bar = CurrencyView.Instance!;
        var record = DataManager.Instance.PlayerSaveData;
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Equal("Ming", bar.NameTxt!.Value);
        // The expected text is formatted with the invariant culture, so the check gives the same
        // result under any system language.
        Assert.Equal(record.CurrencyData.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.GoldTxt!.Value);

        // Record changes go through its own methods and the bar is never told directly, so the
        // texts below prove that it follows the record by itself.
        record.CurrencyData.ChangeGold(1234, isSaveData: false);
        record.CurrencyData.ChangeDiamond(56, isSaveData: false);
        record.InfoData.AddExp(250);
        record.InfoData.ChangeName("Hua");
        run.Frame();

        Assert.Equal(record.CurrencyData.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.GoldTxt.Value);
        Assert.Equal(record.CurrencyData.Diamond.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.DiamondTxt!.Value);
        Assert.Equal("Hua", bar.NameTxt.Value);
        Assert.Equal("Level 3", bar.LevelTxt!.Value);
        Assert.Equal(0.5f, bar.ProgressCoverImg!.FillAmount, 3);

        MainView.Instance!.Hide();
        Assert.False(bar.GameObject.ActiveSelf, "hides with the main screen");
        MainView.Instance.Show();
        Assert.True(bar.GameObject.ActiveSelf);

        // This click has no assert of its own; the check for logged errors at the end covers it.
        bar.OnClickPlayerInfo();
        bar.OnClickBuyGold();
        Assert.Equal(MainView.ShopPage, MainView.Instance.CurPage);
        bar.OnClickBuyDiamond();
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_bar_keeps_to_the_page_strips_width_and_its_parts_do_not_overlap(int width, int height)
    {
        using var run = HomeRun.Start(_folder);
        Skyshot.Platform.Rendering.RenderSystem.For(run.Engine).Screen.SetSize(width, height);
        run.Frame();
        var bar = (RectTransform)CurrencyView.Instance!.Transform;
        // The page strip's width is the limit for the bar, measured in world units like the parts.
        var strip = XRange((RectTransform)MainView.Instance!.Transform.FindDeep("PageStrip")!);

        // Left to right; each pill's icon reaches past the pill's left end.
        var parts = new[] { "PlayerChip", "Gold", "Diamond", "SettingButton" }
            .Select(name => (RectTransform)bar.FindDeep(name)!)
            .Select(rt => rt.GetComponentsInChildren<RectTransform>().Select(XRange).Aggregate((a, b) => (MathF.Min(a.Min, b.Min), MathF.Max(a.Max, b.Max))))
            .ToArray();
        // Half a unit of slack at both ends absorbs rounding in the layout.
        Assert.All(parts, p => Assert.True(p.Min >= strip.Min - 0.5f && p.Max <= strip.Max + 0.5f, $"{p} outside the strip {strip}"));
        for (var i = 1; i < parts.Length; i++)
        {
            // Comparing neighbours is enough because the names are listed from left to right.
            // Touching parts fail too, as the comparison is strict.
            Assert.True(parts[i - 1].Max < parts[i].Min, $"part {i - 1} {parts[i - 1]} overlaps part {i} {parts[i]}");
        }
    }

    private static (float Min, float Max) XRange(RectTransform rt)
    {
        var r = rt.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), rt.LocalToWorld).X;
        var b = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), rt.LocalToWorld).X;
        // A negative scale swaps the two corners, so they are put in order again. Two opposite
        // corners give the full width only while the element is not rotated.
        return (MathF.Min(a, b), MathF.Max(a, b));
    }
}
