/*
 * Picks the jingle for a battle's outcome, loads it asynchronously and plays it on the source the
 * caller hands in.
 */
using Skyshot.Game.Core.Audio;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Battle.Results;

/// <summary>The "Win" and "Lose" jingles of the result screens, played on the screen's own source once loaded.</summary>
public static class ResultSound
{
    public const string Win = "Win";
    public const string Lose = "Lose";

    public static string Address(bool isWin) => SoundAddresses.Folder + (isWin ? Win : Lose) + ".mp3";

    public static void Play(Component owner, AudioSource? source, bool isWin)
    {
        var address = Address(isWin);
        var catalog = AssetCatalog.For(owner.GameObject.Engine);
        // Without a source or a catalog entry the result simply stays silent.
        if (source == null || !catalog.Contains(address))
        {
            return;
        }

        catalog.LoadAssetAsync<AudioClip>(address).Completed += handle =>
        {
            // The load may end after the screen is gone, so the source is checked again before it
            // is touched.
            if (handle.Result != null && !source.IsDestroyed)
            {
                source.Clip = handle.Result;
                source.Play();
            }
        };
    }
}
