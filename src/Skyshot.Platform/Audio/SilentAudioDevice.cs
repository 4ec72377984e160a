namespace Skyshot.Platform.Audio;

/// <summary>Plays nothing and throws nothing: the headless host's device and the fallback without a sound card.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, float> _endsAt = [];
    private readonly Func<float> _clock;
    private int _next;

    public SilentAudioDevice(Func<float>? clock = null) => _clock = clock ?? (() => 0f);

    public bool IsSilent => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = ++_next;
        // Track how long the clip would sound, so "is it still playing" answers as with a real device.
        _endsAt[voice] = loop ? float.PositiveInfinity : _clock() + clip.Length / Math.Max(pitch, 0.01f);
        return voice;
    }

    public void Stop(int voice) => _endsAt.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public bool IsPlaying(int voice) => _endsAt.TryGetValue(voice, out var end) && _clock() < end;
}
