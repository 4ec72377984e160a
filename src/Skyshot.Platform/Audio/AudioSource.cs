/*
 * Drives one tracked voice through the engine's AudioSystem and starts untracked one-shots beside
 * it. Play stops the old voice before storing a new id, and the volume and pitch setters reach the
 * device only while an id is held. Awake starts a new source, whereas ResetLike copies a
 * template's settings and leaves the start to the next OnEnable.
 */
namespace Skyshot.Platform.Audio;

/// <summary>Plays clips from a scene object: one main voice (play, stop, loop) plus fire-and-forget one-shots.</summary>
public sealed class AudioSource : Component, IRecyclable
{
    /// <summary>
    /// The main voice's id, or 0 when none is held. A clip that ends by itself leaves its id here,
    /// so IsPlaying also asks the device.
    /// </summary>
    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _playWhenEnabled;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool Mute { get; set; }

    /// <summary>Music follows the music volume; every other source the effects volume.</summary>
    public bool IsMusic { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0)
            {
                System.SetVoiceVolume(_voice, EffectiveVolume, IsMusic);
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.1f, 4f);
            if (_voice != 0)
            {
                var voice = _voice;
                var p = _pitch;
                System.Guard(d => d.SetPitch(voice, p));
            }
        }
    }

    public bool IsPlaying => _voice != 0 && System.Device.IsPlaying(_voice);

    private float EffectiveVolume => Mute ? 0f : _volume;

    private AudioSystem System => AudioSystem.For(GameObject.Engine);

    public void Play()
    {
        Stop();
        if (Clip != null)
        {
            _voice = System.Play(Clip, EffectiveVolume, _pitch, Loop, IsMusic);
        }
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip != null && !Mute)
        {
            // The returned id is dropped, so Stop and later Volume changes do not reach a
            // one-shot. AudioSystem clamps the scaled product to 1.
            System.Play(clip, _volume * volumeScale, _pitch, loop: false, IsMusic);
        }
    }

    public void Stop()
    {
        if (_voice != 0)
        {
            var voice = _voice;
            System.Guard(d => d.Stop(voice));
            _voice = 0;
        }
    }

    public void ResetLike(Component template)
    {
        var t = (AudioSource)template;
        Stop();
        Clip = t.Clip;
        Loop = t.Loop;
        PlayOnAwake = t.PlayOnAwake;
        Mute = t.Mute;
        IsMusic = t.IsMusic;
        // Written to the fields directly: the template's setters have already clamped the values,
        // and after Stop there is no voice to update.
        _volume = t._volume;
        _pitch = t._pitch;
        // A fresh copy would start playing as it wakes; a reused one wakes no more, so it starts when switched on.
        _playWhenEnabled = PlayOnAwake;
    }

    protected internal override void OnEnable()
    {
        if (_playWhenEnabled)
        {
            // Cleared so that switching off and on again does not restart the clip until the next
            // ResetLike.
            _playWhenEnabled = false;
            Play();
        }
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();
}
