namespace Skyshot.Platform.Audio;

/// <summary>The engine's audio output: the host's device, or silence when there is none.</summary>
public sealed class AudioSystem
{
    private IAudioDevice _device;
    private bool _reportedFailure;

    private AudioSystem(Engine engine) => _device = new SilentAudioDevice(() => engine.Clock.UnscaledTime);

    public static AudioSystem For(Engine engine) => engine.GetService(static e => new AudioSystem(e));

    public IAudioDevice Device => _device;

    private readonly Dictionary<int, (float Volume, bool Music)> _voices = [];
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    /// <summary>Master volume applied on top of every source's own.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Volume of the music sources (0 to 1), applied at once to what is playing.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            Retune(music: true);
        }
    }

    /// <summary>Volume of every other source (0 to 1), applied at once to what is playing.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            Retune(music: false);
        }
    }

    public void UseDevice(IAudioDevice device) => _device = device;

    /// <summary>Plays through the device; a failing device is reported once and replaced by silence.</summary>
    internal int Play(AudioClip clip, float volume, float pitch, bool loop, bool music = false)
    {
        try
        {
            var voice = _device.Play(clip, Scaled(volume, music), pitch, loop);
            if (voice != 0)
            {
                Forget(stoppedOnly: true);
                _voices[voice] = (volume, music);
            }

            return voice;
        }
        catch (Exception ex)
        {
            if (!_reportedFailure)
            {
                _reportedFailure = true;
                Log.Warning($"audio device failed ({ex.Message}); continuing without sound");
            }

            _device = new SilentAudioDevice();
            return 0;
        }
    }

    /// <summary>Sets a voice's own volume; the device hears it scaled by its kind's volume.</summary>
    internal void SetVoiceVolume(int voice, float volume, bool music)
    {
        _voices[voice] = (volume, music);
        var scaled = Scaled(volume, music);
        Guard(d => d.SetVolume(voice, scaled));
    }

    private float Scaled(float volume, bool music) => Math.Clamp(volume * MasterVolume * (music ? _musicVolume : _effectsVolume), 0f, 1f);

    private void Retune(bool music)
    {
        Forget(stoppedOnly: true);
        foreach (var (voice, (volume, isMusic)) in _voices)
        {
            if (isMusic == music)
            {
                var scaled = Scaled(volume, music);
                Guard(d => d.SetVolume(voice, scaled));
            }
        }
    }

    // Voices that finished are dropped, so the table holds only what can still be heard.
    private void Forget(bool stoppedOnly)
    {
        if (_voices.Count < 16 && stoppedOnly)
        {
            return;
        }

        foreach (var voice in _voices.Keys.ToList())
        {
            if (!stoppedOnly || !IsPlayingSafe(voice))
            {
                _voices.Remove(voice);
            }
        }
    }

    private bool IsPlayingSafe(int voice)
    {
        try
        {
            return _device.IsPlaying(voice);
        }
        catch (Exception)
        {
            return false;
        }
    }

    internal void Guard(Action<IAudioDevice> action)
    {
        try
        {
            action(_device);
        }
        catch (Exception ex)
        {
            if (!_reportedFailure)
            {
                _reportedFailure = true;
                Log.Warning($"audio device failed ({ex.Message}); continuing without sound");
            }

            _device = new SilentAudioDevice();
        }
    }
}
