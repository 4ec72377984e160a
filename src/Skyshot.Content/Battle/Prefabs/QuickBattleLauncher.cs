using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Core;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// <c>--quick-battle</c>: enters the game from the login screen, and once the home screen is up (the
/// player named) starts a quick battle, as the home screen's button would.
/// </summary>
public sealed class QuickBattleLauncher : Component
{
    private bool _entered;
    private bool _started;

    protected override void Update()
    {
        if (_started || GameManager.Instance is not { } game)
        {
            return;
        }

        if (!_entered && game.LoginScreen is { } login && login.GameObject.ActiveInHierarchy && Time.frameCount > 2)
        {
            _entered = true;
            login.Login();
            return;
        }

        if (game.IsLoadComplete && GameControl.Instance != null && MainView.Instance?.GameObject.ActiveInHierarchy == true
            && !string.IsNullOrEmpty(DataManager.Instance.PlayerSaveData.InfoData.Name))
        {
            _started = true;
            // The home screen's button cannot be pressed under the screens the first run opens on top.
            LuaCommonView.GetInstance(ScreenNames.SignInView)?.Hide();
            LuaCommonView.GetInstance(ScreenNames.FirstRechargeView)?.Hide();
            QuickBattle.Start(skipGuide: true);
        }
    }
}
