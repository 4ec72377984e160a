/*
 * Checks which sounds reach the audio device under given settings and loading failures. The
 * constructor loads the system settings and puts a RecordingAudioDevice in place of the engine's
 * device; each test then creates an AudioDataManager, steps the game so that its clips load, and
 * compares the list of played clips. The last two tests look at the generated samples and at
 * vibration instead.
 */
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Tests.Core;

public sealed class AudioTests : IDisposable
{
    private readonly GameDataFixture _game = new();
    private readonly RecordingAudioDevice _device = new();

    public AudioTests()
    {
        SystemDataManager.Instance.Init();
        AudioSystem.For(_game.Engine).UseDevice(_device);
    }

    /// <summary>
    /// Looks up the current settings on each use; Init in the constructor has to come first, or
    /// there would be nothing to return.
    /// </summary>
    private static SystemSaveData Settings => SystemDataManager.Instance.SystemSaveData!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_interface_clips_load_at_once_and_each_track_on_its_first_play_keeping_its_number_when_one_fails()
    {
        // Makes only track 3 fail, and does so before the manager exists, so that its first
        // request already meets the failure.
        AssetCatalog.For(_game.Engine).RegisterAsset<AudioClip>(SoundAddresses.Background(3), () => throw new AudioFormatException("bad file"));

        var audio = Create();
        _game.Step(2);

        Assert.NotNull(audio.ButtonClip);
        Assert.NotNull(audio.BuyClip);
        Assert.NotNull(audio.HeadShot);
        Assert.NotNull(audio.HeroLeverUpClip);
        // Tracks are not loaded in advance: every slot is empty until its track is first asked
        // for.
        Assert.All(audio.BgSourceList, Assert.Null);

        audio.BgEffect(3);
        audio.BgEffect(4);
        // Track 3 gives no sound, so the first clip to arrive must be track 4.
        StepUntil(() => _device.Played.Count > 0);
        Assert.Equal(("Bg4", true), _device.Played[^1]);

        audio.BgEffect(3);
        _game.Step(3);
        // Track n sits in slot n - 1, so Bg4 is at index 3, and the failed track 3 leaves an empty
        // slot instead of moving the later ones forward.
        Assert.Equal([null, null, null, "Bg4", null, null, null], audio.BgSourceList.Select(c => c?.Name));
        Assert.Equal(("Bg4", true), _device.Played[^1]);

        audio.BgEffect(4);
        Assert.Equal(2, _device.Played.Count(p => p.Clip == "Bg4"));
    }

    /// <summary>
    /// Steps up to 600 frames with a one-millisecond pause in each, which gives loading outside the
    /// frame loop real time to finish, and fails if the condition is still not met.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 600 && !done(); i++)
        {
            _game.Step();
            Thread.Sleep(1);
        }

        Assert.True(done(), "the track did not start");
    }

    [Fact]
    public void Music_off_silences_the_battlefield_tracks_only()
    {
        var audio = Create();
        _game.Step(2);
        Settings.Music = false;

        audio.BgEffect(1);
        audio.ButtonOnClick();

        Assert.Equal(["Button"], _device.Played.Select(p => p.Clip));
    }

    [Fact]
    public void Effects_off_silences_the_head_shot_but_not_the_buttons()
    {
        var audio = Create();
        _game.Step(2);
        // Played once with effects on, so the single HeadShot in the list shows that the setting
        // stopped the second call and not a missing clip.
        audio.HeadShotClip();
        Settings.Effect = false;
        audio.HeadShotClip();
        audio.ButtonOnClick();
        audio.HeroLeverUp();

        Assert.Equal(["HeadShot", "Button", "HeroleverUpsound"], _device.Played.Select(p => p.Clip));
    }

    /// <summary>
    /// The numbers lie just outside the valid range of 1 to 7.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void An_unknown_battlefield_track_is_logged_and_plays_nothing(int bgId)
    {
        var audio = Create();
        _game.Step(2);

        audio.BgEffect(bgId);

        Assert.Empty(_device.Played);
        Assert.True(_game.Logged.Contains($"there is no battlefield music {bgId}"));
    }

    [Fact]
    public void The_placeholder_sounds_are_audible_bounded_and_the_tracks_loop_without_a_click()
    {
        AudioClip[] clips = [PlaceholderSounds.Button(), PlaceholderSounds.Buy(), PlaceholderSounds.HeadShot(), PlaceholderSounds.HeroLevelUp()];
        foreach (var clip in clips)
        {
            Assert.InRange(clip.Length, 0.05f, 2f);
            // Requires a peak of at least 8000 out of 32767. The cast to int matters because
            // Math.Abs throws for the smallest short.
            Assert.InRange(clip.Samples.Max(s => Math.Abs((int)s)), 8000, short.MaxValue);
        }

        for (var bgId = 1; bgId <= SoundAddresses.BackgroundTrackCount; bgId++)
        {
            var track = PlaceholderSounds.Background(bgId).Samples;
            // The jump from the last sample back to the first may be no larger than the largest
            // step inside the track: with a largest step of 900, going from 300 to -200 passes.
            var largestStep = Enumerable.Range(1, track.Length - 1).Max(i => Math.Abs(track[i] - track[i - 1]));
            Assert.True(Math.Abs(track[0] - track[^1]) <= largestStep, $"Bg{bgId} jumps at its loop point");
        }
    }

    [Fact]
    public void Vibration_follows_the_shake_setting()
    {
        var impacts = new List<HapticStrength>();
        Haptics.Impact += impacts.Add;
        try
        {
            var vibration = new GameObject("Vibration").AddComponent<VibrationController>();
            vibration.Impact(HapticStrength.Medium);

            Settings.Shake = false;
            // Init runs again after the setting changes, so that the controller works with the new
            // value.
            vibration.Init();
            vibration.Impact(HapticStrength.Heavy);

            Assert.Equal([HapticStrength.Medium], impacts);
            Assert.Same(vibration, VibrationController.instance);
        }
        finally
        {
            // Haptics.Impact is static, so a handler left behind would go on recording in later
            // tests. A new delegate for the same list and method counts as equal, so this removes
            // the one added above.
            Haptics.Impact -= impacts.Add;
        }
    }

    private static AudioDataManager Create() => new GameObject("Audio").AddComponent<AudioDataManager>();
}
