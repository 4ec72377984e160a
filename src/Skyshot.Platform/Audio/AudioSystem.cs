namespace Skyshot.Platform.Audio;

/// <summary>The engine's audio output: the host's device, or silence when there is none.</summary>
public sealed class AudioSystem
{
    private IAudioDevice _device;
    private bool _reportedFailure;

    private AudioSystem(Engine engine) => _device = new SilentAudioDevice(() => engine.Clock.UnscaledTime);

    public static AudioSystem For(Engine engine) => engine.GetService(static e => new AudioSystem(e));

    public IAudioDevice Device => _device;

    /// <summary>Master volume applied on top of every source's own.</summary>
    public float MasterVolume { get; set; } = 1f;

    public void UseDevice(IAudioDevice device) => _device = device;

    /// <summary>Plays through the device; a failing device is reported once and replaced by silence.</summary>
    internal int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        try
        {
            return _device.Play(clip, Math.Clamp(volume * MasterVolume, 0f, 1f), pitch, loop);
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
