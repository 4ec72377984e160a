using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Core.Audio;

/// <summary>
/// Plays the interface sounds and the battlefield music. The interface clips load by address when it
/// wakes; a battlefield track loads when it is first played (its placeholder is synthesized off the
/// main thread meanwhile) and starts as soon as it is there. The music follows the Music setting and
/// the head-shot sound the Effect setting; button sounds always play. Sources not set on the scene
/// are made on its object.
/// </summary>
public sealed class AudioDataManager : Component
{
    public AudioSource? UIAudioSource1;
    public AudioSource? UIAudioSource2;
    public AudioSource? UIAudioSource3;
    public AudioSource? UIAudioSource4;
    public AudioSource? UIAudioSource5;
    public AudioSource? UIAudioSource6;
    public AudioSource? BgSource;

    public AudioClip? ButtonClip;
    public AudioClip? BuyClip;
    public AudioClip? HeadShot;
    public AudioClip? HeroLeverUpClip;

    /// <summary>The battlefield tracks: entry n − 1 is track n, whatever order the loads finish in; an entry stays null until (or unless) its clip loads.</summary>
    public List<AudioClip?> BgSourceList = [];

    private readonly HashSet<int> _requestedTracks = [];
    private int _wantedTrack;

    public static AudioDataManager? Instance { get; private set; }

    /// <summary>Starts loading every clip; each lands in its field when its load completes.</summary>
    public void Init()
    {
        var catalog = AssetCatalog.For(GameObject.Engine);
        PlaceholderSounds.RegisterMissing(catalog);
        var tracks = new List<AudioClip?>(new AudioClip?[SoundAddresses.BackgroundTrackCount]);
        BgSourceList = tracks;

        Load(catalog, SoundAddresses.Button, clip => ButtonClip = clip);
        Load(catalog, SoundAddresses.Buy, clip => BuyClip = clip);
        Load(catalog, SoundAddresses.HeadShot, clip => HeadShot = clip);
        _requestedTracks.Clear();
        Load(catalog, SoundAddresses.HeroLevelUp, clip => HeroLeverUpClip = clip);
    }

    public void ButtonOnClick() => UIAudioSource1?.PlayOneShot(ButtonClip);

    public void BuyOnClick() => UIAudioSource1?.PlayOneShot(BuyClip);

    public void HeadShotClip()
    {
        if (Settings?.Effect ?? true)
        {
            UIAudioSource1?.PlayOneShot(HeadShot);
        }
    }

    public void HeroLeverUp() => UIAudioSource2?.PlayOneShot(HeroLeverUpClip);

    /// <summary>Plays the music of battlefield <paramref name="bgId"/> (1 to 7) in a loop, when the Music setting is on.</summary>
    public void BgEffect(int bgId)
    {
        if (!(Settings?.Music ?? true) || BgSource == null)
        {
            return;
        }

        if (bgId < 1 || bgId > BgSourceList.Count)
        {
            Log.Error($"there is no battlefield music {bgId}; the tracks are 1 to {BgSourceList.Count}");
            return;
        }

        _wantedTrack = bgId;
        if (BgSourceList[bgId - 1] is { } clip)
        {
            PlayTrack(clip);
            return;
        }

        if (_requestedTracks.Add(bgId))
        {
            StartCoroutine(LoadTrack(bgId, BgSourceList));
        }
    }

    public void BgSoundStop()
    {
        _wantedTrack = 0;
        BgSource?.Stop();
    }

    private void PlayTrack(AudioClip clip)
    {
        if (BgSource == null)
        {
            return;
        }

        BgSource.Clip = clip;
        BgSource.Loop = true;
        BgSource.Play();
    }

    private System.Collections.IEnumerator LoadTrack(int bgId, List<AudioClip?> tracks)
    {
        var synthesis = PlaceholderSounds.SynthesizeTrack(bgId);
        yield return new WaitUntil(() => synthesis.IsCompleted);
        Load(AssetCatalog.For(GameObject.Engine), SoundAddresses.Background(bgId), clip =>
        {
            tracks[bgId - 1] = clip;
            if (_wantedTrack == bgId && (Settings?.Music ?? true) && ReferenceEquals(tracks, BgSourceList))
            {
                PlayTrack(clip);
            }
        });
    }

    protected override void Awake()
    {
        Instance = this;
        UIAudioSource1 ??= GameObject.AddComponent<AudioSource>();
        UIAudioSource2 ??= GameObject.AddComponent<AudioSource>();
        BgSource ??= GameObject.AddComponent<AudioSource>();
        BgSource.IsMusic = true;
        VolumeSettings.Apply(GameObject.Engine);
        Init();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static SystemSaveData? Settings => SystemDataManager.Instance.SystemSaveData;

    private static void Load(AssetCatalog catalog, string address, Action<AudioClip> store) =>
        catalog.LoadAssetAsync<AudioClip>(address).Completed += handle =>
        {
            if (handle.Status == AssetStatus.Succeeded && handle.Result is { } clip)
            {
                store(clip);
            }
        };
}
