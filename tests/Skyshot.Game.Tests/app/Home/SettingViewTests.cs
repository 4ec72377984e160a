/*
 * Checks that the settings screen changes the live game at once and that its choices survive a
 * restart. Each test starts a game, changes settings through the view's own controls, runs a frame
 * and compares the indicators, the shared settings record and the saved file. It then disposes
 * that game and starts a second one over the same folder, which can know the choices only from
 * disk. The helpers press indicator buttons directly, compare indicator pairs and probe whether
 * battlefield music begins.
 */
using Skyshot.Platform.Tests.Storage;
using Skyshot.Game.App.Home;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

public sealed class SettingViewTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_gear_opens_the_screen_and_choosing_Chinese_refreshes_the_shown_texts_and_is_kept()
    {
        // The block ends the first game before the file is read and a second game starts, so the
        // two never run over the shared managers together.
        using (var run = HomeRun.Start(_folder))
        {
            var view = SettingView.Instance!;
            Assert.False(view.GameObject.ActiveSelf, "waits hidden until opened");
            CurrencyView.Instance!.OnClickSetting();
            run.Frame();
            Assert.True(view.GameObject.ActiveInHierarchy);
            Assert.Equal("Settings", ShownText(view, "SettingViewTitle"));
            // The selector value is the number of the language: 1 here for English, while Cn is
            // cast to the same scale below.
            Assert.Equal(1, view.Lang!.Value);

            view.Lang.Value = (int)LanguageEnum.Cn;
            run.Frame();

            Assert.Equal(LanguageEnum.Cn, SystemDataManager.Instance.SystemSaveData!.Language);
            Assert.Equal("设置", ShownText(view, "SettingViewTitle"));
            Assert.Equal("音乐", ShownText(view, "SettingViewMusic"));
            // This text belongs to the currency bar, so the refresh has to reach views other than
            // the one where the language was chosen.
            Assert.Equal("等级 1", CurrencyView.Instance.LevelTxt!.Value);
            Assert.Empty(run.Errors);
        }

        Assert.Equal(LanguageEnum.Cn, SaveDataManager.LoadData<SystemSaveData>(SaveDataManager.SystemSaveFileName).Language);
        // The save already holds a player name, so this script only presses Enter; HomeRun's wait
        // for a name is met from the file.
        using var second = HomeRun.Start(_folder, "0.5 key Enter\n");
        Assert.Equal((int)LanguageEnum.Cn, SettingView.Instance!.Lang!.Value);
        Assert.Equal("等级 1", CurrencyView.Instance!.LevelTxt!.Value);
    }

    [Fact]
    public void Each_switch_shows_one_indicator_of_its_pair_saves_and_gates_the_sound_and_vibration()
    {
        using (var run = HomeRun.Start(_folder))
        {
            var view = SettingView.Instance!;
            view.Show();
            var settings = SystemDataManager.Instance.SystemSaveData!;
            AssertPair(view.MusicOn, view.MusicOff, on: true);
            AssertPair(view.EffectOn, view.EffectOff, on: true);
            AssertPair(view.ShakeOn, view.ShakeOff, on: true);

            // The indicator that is showing is itself the button: pressing the On one switches
            // off, and the Off one must be pressed to switch back.
            Tap(view.MusicOn);
            Tap(view.EffectOn);
            Tap(view.ShakeOn);
            run.Frame();

            AssertPair(view.MusicOn, view.MusicOff, on: false);
            AssertPair(view.EffectOn, view.EffectOff, on: false);
            AssertPair(view.ShakeOn, view.ShakeOff, on: false);
            Assert.False(settings.Music);
            Assert.False(settings.Effect);
            Assert.False(settings.Shake);
            Assert.False(VibrationController.instance!.vibrate);
            Assert.False(BattleMusicStarts(), "no battlefield music with Music off");
            var saved = SaveDataManager.LoadData<SystemSaveData>(SaveDataManager.SystemSaveFileName);
            Assert.False(saved.Music || saved.Effect || saved.Shake);

            // Effect is left off on purpose of the later checks: the file must then hold true,
            // false, true, which shows that each switch is stored separately.
            Tap(view.MusicOff);
            Tap(view.ShakeOff);
            run.Frame();

            AssertPair(view.MusicOn, view.MusicOff, on: true);
            AssertPair(view.ShakeOn, view.ShakeOff, on: true);
            Assert.True(VibrationController.instance.vibrate);
            Assert.True(BattleMusicStarts(), "the music plays again with Music on");
            Assert.Empty(run.Errors);
        }

        var kept = SaveDataManager.LoadData<SystemSaveData>(SaveDataManager.SystemSaveFileName);
        Assert.True(kept.Music);
        Assert.False(kept.Effect);
        Assert.True(kept.Shake);
        using var second = HomeRun.Start(_folder, "0.5 key Enter\n");
        AssertPair(SettingView.Instance!.EffectOn, SettingView.Instance.EffectOff, on: false);
    }

    /// <summary>
    /// Fires the button's click event directly, with no pointer position or hit test involved.
    /// </summary>
    private static void Tap(GameObject? indicator) => indicator!.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// Both halves are compared, so a pair with both indicators showing, or neither, fails as well.
    /// </summary>
    private static void AssertPair(GameObject? onIndicator, GameObject? off, bool on)
    {
        Assert.Equal(on, onIndicator!.ActiveSelf);
        Assert.Equal(!on, off!.ActiveSelf);
    }

    /// <summary>
    /// Asks for track 1 and steps the game for up to 600 frames, ten seconds of game time, until a
    /// clip appears. The one millisecond sleep per frame gives the worker thread real time to
    /// finish. With music off the clip stays null and the answer is false.
    /// </summary>
    private static bool BattleMusicStarts()
    {
        var audio = AudioDataManager.Instance!;
        // Cleared first, since a clip left from an earlier track would count as a start.
        audio.BgSource!.Clip = null;
        audio.BgEffect(1);

        // The track is synthesized on a worker thread the first time it plays.
        for (var i = 0; i < 600 && audio.BgSource.Clip == null && (audio.BgSourceList[0] == null); i++)
        {
            audio.GameObject.Engine.Step(1f / 60f);
            Thread.Sleep(1);
        }

        return audio.BgSource.Clip != null;
    }

    /// <summary>
    /// Finds the text by its language key, not by object name; a key that no switch text uses makes
    /// First throw.
    /// </summary>
    private static string? ShownText(SettingView view, string key) =>
        view.GameObject.GetComponentsInChildren<LanguageSwitchText>().First(t => t.KeyStr == key).GetComponent<Text>()?.Value;
}
