/*
 * Each Play turns a clip into a playing instance and returns a number, the handle by which the
 * other calls find it in _voices. Play also sweeps out instances that have stopped, so no
 * per-frame update is needed. A handle whose voice is gone is ignored, and IsPlaying answers false
 * for it.
 */
using Microsoft.Xna.Framework.Audio;
using Skyshot.Platform.Audio;

namespace Skyshot.Desktop.Platform;

/// <summary>Plays clips through MonoGame's sound effects (OpenAL). Finished one-shot voices are released as they end.</summary>
internal sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, SoundEffectInstance> _voices = [];
    private readonly List<int> _finished = [];
    private int _next;

    public bool IsSilent => false;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ReleaseFinished();
        // The effect is kept on the clip, so later plays skip the PCM conversion.
        if (clip.DeviceData is not SoundEffect effect)
        {
            effect = new SoundEffect(clip.ToPcmBytes(), clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            clip.DeviceData = effect;
        }

        var instance = effect.CreateInstance();
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        // A rate of 2 gives 1, 1 gives 0, 0.5 gives -1, and 4 is held at 1. Zero and negative
        // rates are raised to 0.01 first, so the logarithm stays finite.
        instance.Pitch = ToOctaves(pitch);
        instance.IsLooped = loop;
        instance.Play();
        // Handles count up from 1 and are not handed on when a voice ends, so a stale one does not
        // reach a newer sound.
        var voice = ++_next;
        _voices[voice] = instance;
        return voice;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var instance))
        {
            instance.Stop();
            instance.Dispose();
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var instance))
        {
            instance.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var instance))
        {
            instance.Pitch = ToOctaves(pitch);
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var i) && i.State == SoundState.Playing;

    public void Dispose()
    {
        foreach (var v in _voices.Values)
        {
            v.Dispose();
        }

        _voices.Clear();
    }

    // MonoGame's pitch is an offset in octaves within [-1, 1]; the game speaks in playback-rate factors.
    private static float ToOctaves(float rate) => Math.Clamp(MathF.Log2(Math.Max(rate, 0.01f)), -1f, 1f);

    private void ReleaseFinished()
    {
        _finished.Clear();
        foreach (var (id, instance) in _voices)
        {
            if (instance.State == SoundState.Stopped)
            {
                _finished.Add(id);
            }
        }

        // Stopping waits for a second pass so that _voices is not changed while it is being
        // enumerated.
        foreach (var id in _finished)
        {
            Stop(id);
        }
    }
}
