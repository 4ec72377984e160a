using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;
using static Skyshot.Game.Tests.App.PointerTaps;

namespace Skyshot.Game.Tests.App;

public sealed class PlayerInfoViewTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyshot-playerinfo", Guid.NewGuid().ToString("N"));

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
    public void The_portrait_opens_the_screen_where_a_chosen_portrait_and_a_new_name_are_kept_and_shown_on_the_bar()
    {
        using var run = HomeRun.Start(_folder);
        run.RunUntil(() => LuaCommonView.GetInstance(CurrencyView.PlayerInfoViewName) != null);
        var input = InputSystem.For(run.Engine);
        var bar = CurrencyView.Instance!;
        Tap(run, input, Centre(bar.HeadImg!.Transform));
        var view = LuaCommonView.GetInstance(CurrencyView.PlayerInfoViewName)!;
        Assert.True(view.GameObject.ActiveSelf);
        Frames(run, 20);

        Tap(run, input, Centre(view.Transform.FindDeep("Portrait5")!));
        Frames(run, 5);
        var info = DataManager.Instance.PlayerSaveData.InfoData;
        Assert.Equal(5, info.HeadId);
        Assert.Equal("PlayerHeadPic5", bar.HeadImg.Sprite?.Name);
        Assert.True(view.Transform.FindDeep("Portrait5")!.FindDeep("On")!.GameObject.ActiveSelf);

        Tap(run, input, Centre(view.Transform.FindDeep("NameInput")!));
        input.QueueText("Lan");
        Frames(run, 2);
        Tap(run, input, Centre(view.Transform.FindDeep("RenameButton")!));

        Assert.Equal("Lan", info.Name);
        Assert.Equal("Lan", bar.NameTxt!.Value);
        var saved = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        Assert.Equal(5, saved.InfoData.HeadId);
        Assert.Equal("Lan", saved.InfoData.Name);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("   ")]
    [InlineData("xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx")]
    [InlineData("a*b")]
    public void A_blank_overlong_or_masked_name_is_refused_and_the_old_name_stays(string typed)
    {
        using var run = HomeRun.Start(_folder);
        run.RunUntil(() => LuaCommonView.GetInstance(CurrencyView.PlayerInfoViewName) != null);
        var input = InputSystem.For(run.Engine);
        Tap(run, input, Centre(CurrencyView.Instance!.HeadImg!.Transform));
        var view = LuaCommonView.GetInstance(CurrencyView.PlayerInfoViewName)!;
        Frames(run, 20);
        var before = DataManager.Instance.PlayerSaveData.InfoData.Name;

        Tap(run, input, Centre(view.Transform.FindDeep("NameInput")!));
        input.QueueText(typed);
        Frames(run, 2);
        Tap(run, input, Centre(view.Transform.FindDeep("RenameButton")!));

        Assert.Equal(before, DataManager.Instance.PlayerSaveData.InfoData.Name);
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Empty(run.Errors);
    }
}
