using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Core.Audio;

/// <summary>
/// Plays the interface sounds and the battlefield music, from clips it loads by address when it
/// wakes. The music follows the Music setting and the head-shot sound the Effect setting; button
/// sounds always play. Sources not set on the scene are made on its object.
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
        for (var bgId = 1; bgId <= SoundAddresses.BackgroundTrackCount; bgId++)
        {
            var index = bgId - 1;
            Load(catalog, SoundAddresses.Background(bgId), clip => tracks[index] = clip);
        }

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

        BgSource.Clip = BgSourceList[bgId - 1];
        BgSource.Loop = true;
        BgSource.Play();
    }

    public void BgSoundStop() => BgSource?.Stop();

    protected override void Awake()
    {
        Instance = this;
        UIAudioSource1 ??= GameObject.AddComponent<AudioSource>();
        UIAudioSource2 ??= GameObject.AddComponent<AudioSource>();
        BgSource ??= GameObject.AddComponent<AudioSource>();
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
