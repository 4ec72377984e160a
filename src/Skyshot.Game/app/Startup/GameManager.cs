using System.Collections;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Lua;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Storage;
using Skyshot.Platform.Tweening;

namespace Skyshot.Game.App.Startup;

/// <summary>
/// The application object: engine-wide set-up when it is created, the login screen, then (after login)
/// the loading routine — debug switch, both bundles, the player data, the first and main screens, the
/// entry script — and the battle controller and first screens when loading completes. Afterwards it
/// runs the per-frame data tick, and it saves the player record when it goes.
/// </summary>
public sealed class GameManager : Component, IKeptFromScripts
{
    public const string ReadyLabel = "初始化完成..";
    public const int TweenCapacity = 20000;
    public const int SequenceCapacity = 500;

    private bool _playerDataReady;
    private bool _loadCompleteRan;
    private bool _frameUpdateFailed;
    private System.Numerics.Vector2 _cameraRest;

    public static GameManager? Instance { get; private set; }

    /// <summary>The debug switch from "tmp.txt"; false until read.</summary>
    public static bool IsDebug { get; private set; }

    /// <summary>The camera the shakes move.</summary>
    public Camera? CameraMain { get; set; }

    public AdjustScreenControl? AdjustScreenContrl { get; set; }

    public LoadingView? LoadingView { get; set; }

    public UIManager? UIManager { get; set; }

    /// <summary>The login screen, kept off in the scene until its texts can be shown.</summary>
    public LoginView? LoginScreen { get; set; }

    /// <summary>
    /// Scene objects built switched off and switched on once the login screen shows, so that slow set-up
    /// (making the sound clips) does not hold back the first picture.
    /// </summary>
    public List<GameObject> WakeAfterLogin { get; } = [];

    /// <summary>The config bundle opener of the scene (the login texts wait for it).</summary>
    public AssetBundleManager? ConfigLoader { get; set; }

    /// <summary>The battle controller, initialised when loading completes (none until the battle is built).</summary>
    public IGameControl? GameControl { get; set; }

    /// <summary>
    /// Set by the change-account actions before they reload; selects a log line when the player enters
    /// again. Kept across the reload (the object that was told is gone by then) and cleared once logged.
    /// </summary>
    public static bool IsReset { get; set; }

    /// <summary>A scene setting: blood effects are tinted green.</summary>
    public bool IsChina { get; set; }

    /// <summary>False until <see cref="LoadComplete"/>; gates the per-frame data tick.</summary>
    public bool IsLoadComplete { get; private set; }

    /// <summary>The player-data start-up has run in this scene.</summary>
    public bool IsPlayerDataReady => _playerDataReady;

    /// <summary>Called once by the login screen when the player enters the game.</summary>
    public void EnterGame()
    {
        LoadingView?.Show();
        if (IsReset)
        {
            Log.Info("getinReset");
            IsReset = false;
        }

        LoadConfig();
        TimeWatch.Instance.StartTime();
    }

    public void LoadConfig() => StartCoroutine(DoLoad(StoragePaths.StreamingAsset(DebugSwitchFile.FileName)));

    /// <summary>Fetches remote resource updates, then loads; the normal start-up goes straight to <see cref="LoadConfig"/>.</summary>
    public void UpdateRes() => StartCoroutine(UpdateResRoutine());

    /// <summary>Called once by the loading screen when loading has finished.</summary>
    public void LoadComplete()
    {
        if (_loadCompleteRan)
        {
            return;
        }

        _loadCompleteRan = true;
        IsLoadComplete = true;
        LoadingView?.Hide();
        UIManager?.StartPreLoad();
        GameControl?.Init();

        var player = DataManager.Instance.PlayerSaveData;
        if (string.IsNullOrEmpty(player.InfoData.Name))
        {
            if (LuaCommonView.GetInstance(ScreenNames.ChangeNameView) is { } changeName)
            {
                changeName.Show();
            }
            else
            {
                Log.Error($"{ScreenNames.ChangeNameView} is not loaded; the player goes on without a name");
                UIManager?.ChangeNameViewCloseHandler();
            }
        }
        else
        {
            UIManager?.ChangeNameViewCloseHandler();
        }

        if (player.IsFirstGetIn)
        {
            if (GuideInUIView.Instance is { } guide)
            {
                guide.Show();
            }
            else
            {
                Log.Warning($"{ScreenNames.GuideInUIView} is not loaded; the first run goes without the guide");
            }
        }

        TimeWatch.Instance.EndTime(ReadyLabel);
    }

    public void CameraShake() => Shake(0.8f, 10f, 10);

    public void CameraShakeSmall() => Shake(0.55f, 6.5f, 6);

    protected override void Awake()
    {
        Instance = this;
        Skyshot.Platform.UI.Button.PressScope = ClaimCommit.Begin;
        try
        {
            PlayerDataManager.Instance.InitData();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "the login record could not be loaded");
        }

        Skyshot.Platform.Input.Input.multiTouchEnabled = false;
        AdjustScreenContrl?.Init();
        var tweens = TweenManager.For(GameObject.Engine);
        tweens.SafeMode = true;
        tweens.SetCapacity(TweenCapacity, SequenceCapacity);
        Haptics.Initialize();
        UIManager?.Init();
        DateTimeRecordManager.Instance.Init();
    }

    protected override void Start() => StartCoroutine(OpenLogin());

    protected override void Update()
    {
        UnsavedRecords.RetryIfDue(Time.unscaledDeltaTime);
        PreferenceRetry.RetryIfDue(Time.unscaledDeltaTime);
        if (!IsLoadComplete || _frameUpdateFailed)
        {
            return;
        }

        try
        {
            DataManager.Instance.FrameUpdate();
        }
        catch (Exception ex)
        {
            // One report, not sixty a second; the game goes on without the daily tick.
            _frameUpdateFailed = true;
            Log.Exception(ex, "the per-frame data update failed and is switched off");
        }
    }

    protected override void OnDestroy()
    {
        if (_playerDataReady)
        {
            try
            {
                DataManager.Instance.PlayerSaveData.Time = WallClock.Now;
                DataManager.Instance.SaveData();
            }
            catch (Exception ex)
            {
                Log.Warning($"saving the player record on exit failed: {ex.Message}");
            }
        }

        // Whatever could not be written during play gets a last try.
        UnsavedRecords.Write();
        PreferenceRetry.Write();

        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private IEnumerator DoLoad(string path)
    {
        var debugRead = StreamingAssets.ReadAllTextAsync(path);
        yield return debugRead;
        IsDebug = DebugSwitchFile.IsDebug(debugRead.Status == AssetStatus.Succeeded ? debugRead.Result : null);
        DebugSwitch.IsOn = IsDebug;

        yield return new WaitUntil(() => BundlesOpen() || BundleReadFailed() != null);
        if (BundleReadFailed() is string bundle)
        {
            LoadingView?.ShowError(ConfigTableException.DamagedDataMessage(bundle));
            HostFailure.Report($"{bundle} cannot be read");
            yield break;
        }

        try
        {
            DataManager.Instance.Init();
        }
        catch (ConfigTableException ex)
        {
            Log.Exception(ex, "the player-data start-up failed; loading stops");
            LoadingView?.ShowError(ex.PlayerMessage);
            HostFailure.Report(ex.Message);
            yield break;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "the player-data start-up failed; loading stops");
            LoadingView?.ShowError(ConfigTableException.DamagedDataMessage(ex.GetType().Name));
            HostFailure.Report($"{ex.GetType().Name}: {ex.Message}");
            yield break;
        }

        _playerDataReady = true;
        var screens = UIManager;
        if (screens == null)
        {
            Log.Error("the scene has no screen manager; loading stops");
            yield break;
        }

        screens.FirstLoad();
        yield return new WaitUntil(() => screens.IsFirstLoadComplete);

        if (DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            LoginView.Instance?.HideCompanyBtn();
        }

        try
        {
            LuaEnvManager.Instance?.Init();
        }
        catch (LuaScriptException ex)
        {
            Log.Error($"the entry script failed; loading stops: {ex.Message}");
            LoadingView?.ShowError(ConfigTableException.DamagedDataMessage(LuaEnvManager.ScriptBundleFileName));
            HostFailure.Report($"the entry script {LuaEnvManager.EntryModule}.lua failed: {ex.Message}");
            yield break;
        }

        screens.StartLoad();
    }

    /// <summary>
    /// Shows the login screen once its texts can be read: the language table and the language setting
    /// are loaded from the config bundle as soon as it is open (the player-data start-up loads them again).
    /// </summary>
    private IEnumerator OpenLogin()
    {
        var loader = ConfigLoader;
        yield return new WaitUntil(() => ConfigDataManager.AssetBundle != null || loader == null || loader.IsReadFinished);
        if (ConfigDataManager.AssetBundle != null)
        {
            try
            {
                SystemDataManager.Instance.Init();
                LanguageStrManager.Instance.Init();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "the login texts could not be loaded");
            }
        }

        if (LoginScreen != null)
        {
            LoginScreen.GameObject.SetActive(true);
        }

        (LoginView.Instance ?? LoginScreen)?.Show();

        // One frame with the login screen on screen first.
        yield return null;
        foreach (var sleeper in WakeAfterLogin)
        {
            sleeper.SetActive(true);
        }
    }

    /// <summary>The file name of a bundle whose read finished without opening it, or null.</summary>
    private string? BundleReadFailed()
    {
        if (ConfigLoader is { IsReadFinished: true } && ConfigDataManager.AssetBundle == null)
        {
            return ConfigDataManager.BundleFileName;
        }

        return LuaEnvManager.Instance is { IsBundleReadFinished: true, AssetBundle: null } ? LuaEnvManager.ScriptBundleFileName : null;
    }

    private static bool BundlesOpen() =>
        ConfigDataManager.AssetBundle != null && LuaEnvManager.Instance?.AssetBundle != null;

    private IEnumerator UpdateResRoutine()
    {
        var watch = TimeWatch.Instance;
        watch.StartTime();
        var catalog = AssetCatalog.For(GameObject.Engine);
        var init = catalog.InitializeAsync();
        yield return init;
        var check = catalog.CheckForCatalogUpdates();
        yield return check;
        var catalogs = check.Result ?? [];
        Log.Info($"need update catalog:{catalogs.Count}");
        if (catalogs.Count > 0)
        {
            var update = catalog.UpdateCatalogs(catalogs);
            yield return update;
            foreach (var locator in update.Result ?? [])
            {
                var keys = locator.Keys.Cast<object>().ToArray();
                var size = catalog.GetDownloadSizeAsync(keys);
                yield return size;
                Log.Info($"{locator.Id} download size: {size.Result}");
                if (size.Result > 0)
                {
                    var download = catalog.DownloadDependenciesAsync(keys);
                    while (!download.IsDone)
                    {
                        var done = download.PercentComplete;
                        Log.Info($"{done} 已经下载：{(long)(done * size.Result)}/{size.Result}");
                        yield return null;
                    }
                }
            }
        }

        watch.EndTime("资源更新完成..");
        LoadConfig();
    }

    private void Shake(float duration, float strengthInDesignPixels, int vibrato)
    {
        var camera = CameraMain;
        if (camera == null)
        {
            return;
        }

        // A shake cut short would leave the camera off its place and the next one would shake around that:
        // it always goes back to where it stood before shaking.
        if (camera.Transform.IsTweening())
        {
            camera.Transform.KillTweens();
            camera.Transform.LocalPosition = _cameraRest;
        }
        else
        {
            _cameraRest = camera.Transform.LocalPosition;
        }

        // The strengths are in design pixels; the camera moves in world units of 100 design pixels.
        camera.Transform.ShakePosition(duration, strengthInDesignPixels / ScreenAdapter.PixelsPerUnit, vibrato, 25f, fadeOut: true);
    }
}
