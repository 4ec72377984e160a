/*
 * Hands out rising voice numbers and holds each in a set until Stop removes it, so even a clip
 * that does not loop counts as playing until it is stopped.
 */
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Tests.Core;

/// <summary>An audio device that plays nothing and remembers what it was asked to play.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly HashSet<int> _playing = [];
    private int _next;

    public List<(string Clip, bool Loop)> Played { get; } = [];

    public bool IsSilent => true;

    /// <summary>
    /// The counter rises before use, so the first voice is 1 and 0 is never given out.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add((clip.Name, loop));
        _playing.Add(++_next);
        return _next;
    }

    public void Stop(int voice) => _playing.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public bool IsPlaying(int voice) => _playing.Contains(voice);
}
