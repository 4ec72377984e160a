using Skyshot.Platform.Audio;

namespace Skyshot.Game.Tests.Core;

/// <summary>An audio device that plays nothing and remembers what it was asked to play.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly HashSet<int> _playing = [];
    private int _next;

    public List<(string Clip, bool Loop)> Played { get; } = [];

    /// <summary>The volume each voice was last given (at its start or later).</summary>
    public Dictionary<int, float> Volumes { get; } = [];

    public int LastVoice => _next;

    public bool IsSilent => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add((clip.Name, loop));
        _playing.Add(++_next);
        Volumes[_next] = volume;
        return _next;
    }

    public void Stop(int voice) => _playing.Remove(voice);

    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

    public void SetPitch(int voice, float pitch)
    {
    }

    public bool IsPlaying(int voice) => _playing.Contains(voice);
}
