using Skyshot.Game.App.Screens;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.App.Home;

/// <summary>
/// The main screen: it loads its page screens itself when it wakes and counts them into the loading
/// progress. Until the paged main screen exists it carries the home screen (<see cref="HomeView"/>).
/// </summary>
public sealed class MainView : Component
{
    /// <summary>The page screens, instantiated under <see cref="ContentParentTrans"/> in this order.</summary>
    public static readonly IReadOnlyList<string> PageAddresses =
    [
        ScreenAddresses.Ui("BattleView"),
        ScreenAddresses.Ui("HeroView"),
        ScreenAddresses.Ui("ShopView"),
        ScreenAddresses.Ui("ShopGiftView"),
        ScreenAddresses.Ui("ActiveView"),
        ScreenAddresses.Ui("ActiveMainView"),
        ScreenAddresses.Ui("SelectHeroView"),
    ];

    private static int _generation;

    public static MainView? Instance { get; private set; }

    /// <summary>Page screens finished loading (successfully or not) since the main screen woke.</summary>
    public static int CurLoadCount { get; private set; }

    public static int TotalLoadCount => PageAddresses.Count;

    /// <summary>Where the page screens are instantiated (the object itself when not set).</summary>
    public Transform? ContentParentTrans { get; set; }

    /// <summary>The main screen's music; it plays exactly while the Music setting is on.</summary>
    public AudioSource? MusicSource { get; set; }

    /// <summary>Shows the main screen with its currency bar.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        CurrencyView.Instance?.Show();
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        CurrencyView.Instance?.Hide();
    }

    /// <summary>Follows the Music setting: the main screen's music is muted exactly while it is off.</summary>
    public void AudioChange()
    {
        if (MusicSource != null)
        {
            MusicSource.Mute = !(SystemDataManager.Instance.SystemSaveData?.Music ?? true);
        }
    }

    /// <summary>The main screen itself failed to load: its pages will never come, so count them as finished.</summary>
    internal static void CountPagesAsFinished() => CurLoadCount = TotalLoadCount;

    /// <summary>Forgets the count of an earlier scene.</summary>
    internal static void ResetCount()
    {
        _generation++;
        CurLoadCount = 0;
    }

    protected override void Awake()
    {
        Instance = this;
        CurLoadCount = 0;
        var generation = ++_generation;
        var catalog = AssetCatalog.For(GameObject.Engine);
        var parent = ContentParentTrans ?? Transform;
        var missing = new List<string>();
        foreach (var address in PageAddresses)
        {
            if (!catalog.Contains(address))
            {
                missing.Add(Path.GetFileNameWithoutExtension(address));
                CurLoadCount++;
                continue;
            }

            catalog.InstantiateAsync(address, parent).Completed += _ =>
            {
                if (generation == _generation)
                {
                    CurLoadCount++;
                }
            };
        }

        if (missing.Count > 0)
        {
            Log.Warning($"main screen: {missing.Count} page screens are not built yet ({string.Join(", ", missing)})");
        }
    }

    protected override void Start() => AudioChange();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            ResetCount();
        }
    }
}
