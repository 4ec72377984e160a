using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>
/// Battle sound effects by address. Each clip is loaded through the catalog once and kept; a shot or
/// hit then plays the kept clip, so a battle does not start a load per sound (and a missing address
/// is reported once, not on every hit).
/// </summary>
public static class BattleSounds
{
    private static readonly Dictionary<string, AudioClip?> Clips = [];
    private static readonly HashSet<string> Loading = [];

    public static bool IsEffectOn => SystemDataManager.Instance.SystemSaveData?.Effect ?? true;

    /// <summary>Plays the clip at <paramref name="address"/> on <paramref name="source"/> when it is loaded, if sound effects are on.</summary>
    public static void Play(AudioSource? source, string address)
    {
        if (Clips.TryGetValue(address, out var clip))
        {
            PlayNow(source, clip);
            return;
        }

        LoadAndPlay(source, address);
    }

    // Apart from the kept-clip path: the completion lambda's captures would otherwise be allocated on every play.
    private static void LoadAndPlay(AudioSource? source, string address)
    {
        if (!Engine.HasCurrent || !Loading.Add(address))
        {
            return;
        }

        var catalog = AssetCatalog.Current;
        if (!catalog.Contains(address))
        {
            Loading.Remove(address);
            Clips[address] = null;
            Log.Warning($"battle sound \"{address}\" is not in the catalog");
            return;
        }

        catalog.LoadAssetAsync<AudioClip>(address).Completed += handle =>
        {
            Loading.Remove(address);
            Clips[address] = handle.Status == AssetStatus.Succeeded ? handle.Result : null;
            PlayNow(source, Clips[address]);
        };
    }

    /// <summary>Forgets the kept clips (a new engine has a new catalog).</summary>
    public static void Clear()
    {
        Clips.Clear();
        Loading.Clear();
    }

    private static void PlayNow(AudioSource? source, AudioClip? clip)
    {
        if (clip != null && source != null && !source.IsDestroyed && IsEffectOn)
        {
            source.PlayOneShot(clip);
        }
    }
}
