using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Core;
using Skyshot.Platform;
using Skyshot.Platform.Storage;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Core.Save;

public sealed class SaveFailureTests : IDisposable
{
    private readonly GameDataFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_save_into_an_unwritable_folder_shows_the_notice_keeps_the_record_and_succeeds_once_the_folder_is_writable()
    {
        var data = _game.StartGame();
        var notice = MakeNotice();
        Assert.False(notice.Panel!.ActiveSelf);

        // A file where the save folder should be: no save can create the folder, whoever runs the game.
        var blocker = Path.Combine(_game.DataFolder, "blocker");
        File.WriteAllText(blocker, "");
        var saves = Path.Combine(blocker, "saves");
        StoragePaths.SetPersistentDataPath(saves);

        data.PlayerSaveData.CurrencyData.Gold = 4321;
        var timedSaves = TimedSaves();
        data.SaveData();

        Assert.True(_game.Logged.Contains(SaveDataManager.PlayerSaveFileName + " could not be saved"));
        Assert.Equal(timedSaves, TimedSaves());
        Assert.True(notice.Panel.ActiveSelf);
        Assert.StartsWith("Your progress could not be saved: " + SaveDataManager.PlayerSaveFileName, notice.ShownText);
        Assert.Equal(4321, data.PlayerSaveData.CurrencyData.Gold);

        SystemDataManager.Instance.SystemSaveData!.Language = LanguageEnum.Cn;
        EventDispatcher.DispatchEvent(EventDispatcher.SwitchLanguage);
        Assert.StartsWith("你的进度无法保存：", notice.Txt!.Value);

        File.Delete(blocker);
        data.SaveData();

        Assert.False(notice.Panel.ActiveSelf);
        Assert.Null(SaveFailures.Problem);
        Assert.Equal(timedSaves + 1, TimedSaves());
        Assert.Equal(4321, GameRecordCodecs.Saves.Decode<PlayerSaveData>(File.ReadAllBytes(Path.Combine(saves, SaveDataManager.PlayerSaveFileName))).CurrencyData.Gold);
    }

    [Fact]
    public void The_notice_stays_until_every_failing_file_has_been_saved()
    {
        SaveFailures.Failed(RoleDataManager.FileName, "disk full");
        SaveFailures.Failed(ShopDataManager.FileName, "disk full");

        SaveFailures.Succeeded(RoleDataManager.FileName);
        Assert.Equal("Your progress could not be saved: Shop.save: disk full", SaveFailures.Notice(LanguageEnum.En));

        SaveFailures.Succeeded(ShopDataManager.FileName);
        Assert.Null(SaveFailures.Notice(LanguageEnum.En));
    }

    private int TimedSaves() => _game.Logged.Lines.Count(l => l.Message.StartsWith(DataManager.SaveLabel + "：", StringComparison.Ordinal));

    private static SaveFailureNotice MakeNotice()
    {
        var root = new GameObject("SaveFailureNotice");
        root.AddComponent<RectTransform>();
        var panel = new GameObject("Panel", root.Transform);
        panel.AddComponent<RectTransform>();
        var text = new GameObject("Txt", panel.Transform).AddComponent<Text>();
        return (SaveFailureNotice)root.AddComponent(new SaveFailureNotice { Panel = panel, Txt = text });
    }
}
