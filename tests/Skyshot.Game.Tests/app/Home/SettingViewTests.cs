/*
 * Checks that the settings screen acts at once and that its choices outlast the game. Each test
 * changes settings in a first run, ends it, reads the system save file, and starts a second run
 * over the same folder to see the choices restored. Sound goes to a recording device, so the
 * volume of each playing voice can be read. The sliders are moved by pointer input at points
 * computed from their rects.
 */
using Skyshot.Platform.Tests.Storage;
using Skyshot.Game.App.Home;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;
using Skyshot.Game.Tests.Core;

namespace Skyshot.Game.Tests.App;

public sealed class SettingViewTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_gear_opens_the_screen_and_choosing_Chinese_refreshes_the_shown_texts_and_is_kept()
    {
        using (var run = HomeRun.Start(_folder))
        {
            var view = SettingView.Instance!;
            Assert.False(view.GameObject.ActiveSelf, "waits hidden until opened");
            CurrencyView.Instance!.OnClickSetting();
            run.Frame();
            Assert.True(view.GameObject.ActiveInHierarchy);
            Assert.Equal("Settings", ShownText(view, "SettingViewTitle"));
            Assert.Equal(1, view.Lang!.Value);

            // The selector's value is the number of the LanguageEnum member, so setting it stands
            // for the player's choice.
            view.Lang.Value = (int)LanguageEnum.Cn;
            run.Frame();

            Assert.Equal(LanguageEnum.Cn, SystemDataManager.Instance.SystemSaveData!.Language);
            // Read one frame after the choice with the screen still open: texts already on show
            // must change, and so must the level on the currency bar outside this screen.
            Assert.Equal("设置", ShownText(view, "SettingViewTitle"));
            Assert.Equal("音乐", ShownText(view, "SettingViewMusic"));
            Assert.Equal("等级 1", CurrencyView.Instance.LevelTxt!.Value);
            Assert.Empty(run.Errors);
        }

        Assert.Equal(LanguageEnum.Cn, SaveDataManager.LoadData<SystemSaveData>(SaveDataManager.SystemSaveFileName).Language);
        // The name is already in the save, so this script only presses Enter and types nothing.
        using var second = HomeRun.Start(_folder, "0.5 key Enter\n");
        Assert.Equal((int)LanguageEnum.Cn, SettingView.Instance!.Lang!.Value);
        Assert.Equal("等级 1", CurrencyView.Instance!.LevelTxt!.Value);
    }

    [Fact]
    public void The_volume_sliders_move_the_playing_sounds_turn_the_music_off_at_zero_and_are_kept_across_a_restart()
    {
        var device = new RecordingAudioDevice();
        using (var run = HomeRun.Start(_folder))
        {
            // The device is swapped in before the music starts, so that the music's voice is one
            // it records.
            AudioSystem.For(run.Engine).UseDevice(device);
            var music = MainView.Instance!.MainViewAudio!;
            // 800 samples at 8000 a second last a tenth of a second. The loop keeps the voice
            // playing while the sliders are moved.
            music.Clip = new AudioClip("Theme", new short[800], 8000, 1);
            music.Loop = true;
            music.Play();
            // Kept now because LastVoice moves on with the next sound.
            var musicVoice = device.LastVoice;
            Assert.Equal(1f, device.Volumes[musicVoice]);

            CurrencyView.Instance!.OnClickSetting();
            run.Frame();
            var (musicSlider, effectSlider) = Sliders(SettingView.Instance!.GameObject);
            var input = InputSystem.For(run.Engine);
            PointerTaps.Tap(run, input, Along(musicSlider, 0.25f));
            // The range leaves room for the tap landing slightly off a quarter of the track. The
            // device works from 0 to 1, VolumeSettings in percent.
            Assert.InRange(device.Volumes[musicVoice], 0.22f, 0.28f);
            Assert.InRange(VolumeSettings.MusicPercent, 22, 28);

            Drag(run, input, effectSlider, 0.9f, 0.4f);

            // Beyond the track's left end is 0 %, and the music setting goes off with it.
            Drag(run, input, musicSlider, 0.3f, -0.5f);
            Assert.Equal(0f, device.Volumes[musicVoice]);
            Assert.InRange(VolumeSettings.EffectPercent, 37, 43);
            Assert.False(SystemDataManager.Instance.SystemSaveData!.Music);
            Assert.False(BattleMusicStarts(), "no battlefield music at 0 %");

            // The effect slider was left near 0.4 before this sound began, so a new voice must
            // start at that volume. LastVoice is now the button sound, not the music.
            AudioDataManager.Instance!.UIAudioSource1!.PlayOneShot(AudioDataManager.Instance.ButtonClip);
            Assert.InRange(device.Volumes[device.LastVoice], 0.37f, 0.43f);
            Assert.Empty(run.Errors);
        }

        Assert.False(SaveDataManager.LoadData<SystemSaveData>(SaveDataManager.SystemSaveFileName).Music);
        // Preferences is static and outlives the first run, so it is read again here; otherwise
        // the second run could pass on values still in memory.
        Skyshot.Platform.Storage.Preferences.Reload();
        using var second = HomeRun.Start(_folder, "0.5 key Enter\n");
        Assert.Equal(0, VolumeSettings.MusicPercent);
        Assert.InRange(VolumeSettings.EffectPercent, 37, 43);
        // Checked before the settings screen is shown, so the stored volume has to be applied by
        // the start of the game and not by opening the screen.
        Assert.InRange(AudioSystem.For(second.Engine).EffectsVolume, 0.37f, 0.43f);
        SettingView.Instance!.Show();
        second.Frame();
        var (shownMusic, shownEffect) = Sliders(SettingView.Instance.GameObject);
        Assert.Equal(0f, shownMusic.Value);
        Assert.InRange(shownEffect.Value, 0.37f, 0.43f);
    }

    /// <summary>
    /// Presses, moves by way of the midpoint, and releases at the end point, with a frame after
    /// each event so that they are handled one by one. From 0.3 to -0.5 the midpoint is -0.1,
    /// already past the left end.
    /// </summary>
    private static void Drag(GameRun run, InputSystem input, Slider slider, float from, float to)
    {
        input.QueuePointerDown(Along(slider, from));
        run.Frame();
        input.QueuePointerMove(Along(slider, (from + to) / 2f));
        run.Frame();
        input.QueuePointerMove(Along(slider, to));
        run.Frame();
        input.QueuePointerUp(Along(slider, to));
        PointerTaps.Frames(run, 2);
    }

    /// <summary>
    /// Expects exactly one row for music and one for effects; Single throws if both rows are of the
    /// same kind.
    /// </summary>
    private static (Slider Music, Slider Effect) Sliders(GameObject screen)
    {
        var rows = screen.GetComponentsInChildren<VolumeSlider>();
        Assert.Equal(2, rows.Count);
        return (rows.Single(r => r.Music).Slider!, rows.Single(r => !r.Music).Slider!);
    }

    // A point on the slider's track, a fraction of its width from its left end (screen pixels).
    private static System.Numerics.Vector2 Along(Slider slider, float fraction)
    {
        // The fraction is not clamped, so points off the track can be asked for. On a track with
        // XMin -100 and width 200, 0.25 gives x = -50 and -0.5 gives x = -200. The point then goes
        // from local to world to screen space.
        var rt = slider.RectTransform();
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        var local = new System.Numerics.Vector2(rt.Rect.XMin + fraction * rt.Rect.Width, rt.Rect.Center.Y);
        return canvas.RootCanvas().CanvasToScreenPoint(System.Numerics.Vector2.Transform(local, rt.LocalToWorld));
    }

    /// <summary>
    /// Asks for battle music and tells whether a clip reached the background source. The clip is
    /// cleared first so that an old one cannot count. The wait ends when the source has its clip,
    /// when the first entry of BgSourceList is filled, or after 600 steps; the last two return
    /// false if the clip is still missing.
    /// </summary>
    private static bool BattleMusicStarts()
    {
        var audio = AudioDataManager.Instance!;
        audio.BgSource!.Clip = null;
        audio.BgEffect(1);

        // The track is synthesized on a worker thread the first time it plays.
        for (var i = 0; i < 600 && audio.BgSource.Clip == null && (audio.BgSourceList[0] == null); i++)
        {
            audio.GameObject.Engine.Step(1f / 60f);
            // Engine steps alone take hardly any real time, so the sleep gives the worker thread a
            // chance to finish.
            Thread.Sleep(1);
        }

        return audio.BgSource.Clip != null;
    }

    /// <summary>
    /// Finds the label by its language key, which stays the same when the language changes. An
    /// unknown key throws.
    /// </summary>
    private static string? ShownText(SettingView view, string key) =>
        view.GameObject.GetComponentsInChildren<LanguageSwitchText>().First(t => t.KeyStr == key).GetComponent<Text>()?.Value;
}
