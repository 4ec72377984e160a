namespace Skyshot.Platform.Audio;

/// <summary>Plays nothing and throws nothing: the headless host's device and the fallback without a sound card.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private const int MinPruneCount = 64;

    private readonly Dictionary<int, float> _endsAt = [];
    private readonly Func<float> _clock;
    private int _next;
    private int _pruneAt = MinPruneCount;

    public SilentAudioDevice(Func<float>? clock = null) => _clock = clock ?? (() => 0f);

    public bool IsSilent => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = ++_next;
        if (_endsAt.Count >= _pruneAt)
        {
            ForgetFinished();
        }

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

    /// <summary>Voices still tracked: those that may be sounding, plus finished ones not yet forgotten.</summary>
    public int TrackedVoices => _endsAt.Count;

    // Nobody stops a one-shot sound that has ended, so a long run would otherwise keep every voice ever
    // played. Forgetting them in batches keeps the cost per play constant.
    private void ForgetFinished()
    {
        var now = _clock();
        foreach (var (voice, end) in _endsAt)
        {
            if (now >= end)
            {
                _endsAt.Remove(voice);
            }
        }

        _pruneAt = Math.Max(MinPruneCount, _endsAt.Count * 2);
    }
}
