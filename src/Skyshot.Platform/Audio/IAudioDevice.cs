namespace Skyshot.Platform.Audio;

/// <summary>The sound output a host provides; voices are ids the device hands out.</summary>
public interface IAudioDevice
{
    bool IsSilent { get; }

    /// <summary>Starts a clip; returns a voice id (0 when nothing plays).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    bool IsPlaying(int voice);
}
