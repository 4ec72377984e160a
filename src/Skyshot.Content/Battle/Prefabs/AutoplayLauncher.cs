using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Platform.Input;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// <c>--autoplay</c>: the player's lead is driven by the aiming behaviour of <c>--player-ai</c> in every
/// battle, and the flow runs untouched: the login is entered, and whenever the home screen is up again
/// (a decided quick battle returns there by itself) the next quick battle starts. A player in the first
/// run is first taken through it by <see cref="FirstRunPilot"/>, which presses what the guide asks for.
/// A popup over the home screen (the offers and the calendar shown once the first run ends) is closed
/// with Escape, as a player would, before the next battle starts.
/// </summary>
public sealed class AutoplayLauncher : Component
{
    /// <summary>Seconds the home screen shows before the next battle, so a watcher sees the way back.</summary>
    public const float HomePause = 2f;

    /// <summary>Seconds between two Escape presses while a popup stays up, so the screen beneath can react.</summary>
    private const float ClosePause = 0.5f;

    private bool _entered;
    private float _homeSince = float.NaN;
    private float _lastClose = float.NegativeInfinity;
    private FirstRunPilot? _pilot;

    /// <summary>Set by the head to look at each settled step of the first run (see <see cref="FirstRunPilot.StepCapture"/>).</summary>
    public static Action<Engine, string>? StepCapture { get; set; }

    protected override void Start()
    {
        // With --quick-battle as well, that launcher enters the login.
        _entered = BattleLaunchOptions.Current.QuickBattle;
        new AutoPlayer(BattleLaunchOptions.Current.PlayerAi).Attach();
        var engine = GameObject.Engine;
        _pilot = new FirstRunPilot(engine) { StepCapture = StepCapture is { } capture ? name => capture(engine, name) : null };
    }

    protected override void Update()
    {
        if (GameManager.Instance is not { } game)
        {
            return;
        }

        if (!_entered && game.LoginScreen is { } login && login.GameObject.ActiveInHierarchy && Time.frameCount > 2)
        {
            _entered = true;
            login.Login();
            return;
        }

        if (game.IsPlayerDataReady && FirstRunPilot.IsFirstRun)
        {
            if (game.IsLoadComplete)
            {
                _pilot?.Tick();
            }

            _homeSince = float.NaN;
            return;
        }

        var home = game.IsLoadComplete && GameControl.Instance is { IsInGame: false } && !QuickBattle.IsLoading
            && MainView.Instance?.GameObject.ActiveInHierarchy == true
            && !string.IsNullOrEmpty(DataManager.Instance.PlayerSaveData.InfoData.Name);
        if (!home)
        {
            _homeSince = float.NaN;
            return;
        }

        if (UIManager.Instance is { HasScreenToClose: true })
        {
            _homeSince = float.NaN;
            if (Time.time - _lastClose >= ClosePause)
            {
                _lastClose = Time.time;
                var input = InputSystem.For(GameObject.Engine);
                input.QueueKeyDown(Key.Escape);
                input.QueueKeyUp(Key.Escape);
            }

            return;
        }

        if (float.IsNaN(_homeSince))
        {
            _homeSince = Time.time;
        }
        else if (Time.time - _homeSince >= HomePause)
        {
            _homeSince = float.NaN;
            QuickBattle.Start(skipGuide: true);
        }
    }

    protected override void OnDestroy() => AutoPlayer.Detach();
}
