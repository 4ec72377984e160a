using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Hud;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// Instantiates every screen under one of five layers in three waves (first, main, background), counts
/// the first two for the loading routine and the loading bar, and runs the chain of screens shown right
/// after loading. A screen whose template is missing or fails still counts as finished. Escape closes
/// the top-most closable screen (<see cref="BackKey"/>), as do a controller's B and, in battle, its Start.
/// </summary>
public sealed class UIManager : Component, IKeptFromScripts
{
    public const int LayerCount = 5;

    private int _firstLoadCount;
    private int _loadCount;
    private readonly List<Transform> _backRoots = [];
    private bool _fieldFocusedLastFrame;

    public static UIManager? Instance { get; private set; }

    /// <summary>The screen layers, 0 (main screen) to 4 (prompts, always on top); set by the scene.</summary>
    public List<Transform> ContentParentTransList { get; } = [];

    public bool IsFirstLoadComplete => _firstLoadCount >= ScreenWaves.First.Count;

    public int CurLoadCount => _loadCount + MainView.CurLoadCount;

    public int TotalLoadCount => ScreenWaves.Main.Count + MainView.TotalLoadCount;

    /// <summary>Finished counted screens ÷ all counted screens, 0 to 1.</summary>
    public float LoadProgress => TotalLoadCount == 0 ? 1f : (float)CurLoadCount / TotalLoadCount;

    public bool IsLoadComplete => CurLoadCount >= TotalLoadCount;

    /// <summary>The chain of screens after loading; made by <see cref="Init"/> over the player record.</summary>
    public FirstScreenChain Chain { get; set; } = new(static () => null);

    /// <summary>How a new screen manager reads the player for its chain (set by the start-up code).</summary>
    public static Func<IFirstScreenChainState?> ChainStateSource { get; set; } = PlayerRecordChainState.Current;

    /// <summary>Publishes the screen manager (the application object calls this when it is created).</summary>
    public void Init()
    {
        Instance = this;
        FocusNavigator.For(GameObject.Engine).IsSuspended = IsBattleInFront;
        MainView.ResetCount();
        Chain = new FirstScreenChain(ChainStateSource);
    }

    /// <summary>Called by the name screen's script when it closes (and at once for a player with a name).</summary>
    public void ChangeNameViewCloseHandler() => Chain.AfterChangeName();

    /// <summary>Called by the first-recharge screen's script when it closes from the chain.</summary>
    public void FirstRechargeViewCloseHandler() => Chain.AfterFirstRecharge();

    /// <summary>Called by the sign-in screen's script when it closes from the chain.</summary>
    public void SignInViewCloseHandler() => Chain.AfterSignIn();

    /// <summary>Whether <paramref name="viewName"/> was opened by the chain and should continue it when it closes.</summary>
    public bool IsChainWaitingFor(string viewName) => Chain.WaitingFor == viewName;

    public void FirstLoad() => LoadWave(ScreenWaves.First, "first", (_, _) => _firstLoadCount++);

    public void StartLoad() => LoadWave(ScreenWaves.Main, "main", MainScreenFinished);

    public void StartPreLoad()
    {
        Log.Info("jiazai ");
        LoadWave(ScreenWaves.Background, "background", null);
    }

    protected override void Update()
    {
        // A text field in edit takes Escape for itself (it restores its text); the field may already have
        // let go of the focus this frame, so the focus is looked at as the last frame left it.
        var input = InputSystem.For(GameObject.Engine);
        var back = input.BackPressed || (input.Controller.GetButtonDown(ControllerButton.Start) && PlayView.Instance is { IsActiveAndEnabled: true });
        if (back && !_fieldFocusedLastFrame)
        {
            BackKey.Press(BackRoots());
        }
    }

    /// <summary>Whether a screen that Escape would close is open (a popup over the main view, say).</summary>
    public bool HasScreenToClose => BackKey.FindTopMost(BackRoots()) != null;

    // The screen layers, and the login screen's cards above them.
    private List<Transform> BackRoots()
    {
        _backRoots.Clear();
        _backRoots.AddRange(ContentParentTransList);
        if (GameManager.Instance?.LoginScreen is { IsDestroyed: false } login)
        {
            _backRoots.Add(login.Transform);
        }

        return _backRoots;
    }

    // While the battle itself is the screen in front (no question or pause over it), the arrow keys and the
    // controller aim and throw instead of moving the menu focus.
    private bool IsBattleInFront() =>
        PlayView.Instance is { IsActiveAndEnabled: true }
        && BackKey.FindTopMost(BackRoots())?.GetComponentInParent<BattleScreen>() is PlayViewPvp or PlayViewPve or PlayViewActive;

    protected override void LateUpdate() =>
        _fieldFocusedLastFrame = UiEventSystem.For(GameObject.Engine).Selected is InputField { IsFocused: true };

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void MainScreenFinished(ScreenWaveEntry entry, GameObject? screen)
    {
        if (screen == null && entry.Address == ScreenAddresses.MainView)
        {
            // Its pages are loaded by the main screen itself: without it they never come.
            MainView.CountPagesAsFinished();
        }

        _loadCount++;
    }

    private void LoadWave(IReadOnlyList<ScreenWaveEntry> wave, string waveName, Action<ScreenWaveEntry, GameObject?>? finished)
    {
        var catalog = AssetCatalog.For(GameObject.Engine);
        var missing = new List<string>();
        foreach (var entry in wave)
        {
            var parent = entry.Layer >= 0 && entry.Layer < ContentParentTransList.Count ? ContentParentTransList[entry.Layer] : null;
            if (parent == null)
            {
                Log.Error($"screen layer {entry.Layer} of {entry.Address} does not exist");
                finished?.Invoke(entry, null);
                continue;
            }

            if (!catalog.Contains(entry.Address))
            {
                missing.Add(Path.GetFileNameWithoutExtension(entry.Address));
                finished?.Invoke(entry, null);
                continue;
            }

            var handle = catalog.InstantiateAsync(entry.Address, parent);
            if (finished != null)
            {
                handle.Completed += h => finished(entry, h.Result);
            }
        }

        if (missing.Count > 0)
        {
            Log.Warning($"{waveName} screen wave: {missing.Count} screens are not built yet ({string.Join(", ", missing)})");
        }
    }
}
