using Skyshot.Game.App.Home;
using Skyshot.Game.Core;

namespace Skyshot.Game.Tests.App;

public sealed class CurrencyViewTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyshot-currency", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void The_bar_shows_the_players_record_and_follows_its_changes()
    {
        using var run = HomeRun.Start(_folder);
        var bar = CurrencyView.Instance!;
        var record = DataManager.Instance.PlayerSaveData;
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Equal("Ming", bar.NameTxt!.Value);
        Assert.Equal(record.CurrencyData.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.GoldTxt!.Value);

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

        bar.OnClickPlayerInfo();
        bar.OnClickBuyGold();
        Assert.Equal(MainView.ShopPage, MainView.Instance.CurPage);
        bar.OnClickBuyDiamond();
        Assert.Empty(run.Errors);
    }
}
