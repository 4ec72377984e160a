using Skyshot.Game.App.Lua;
using Skyshot.Platform;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// The screens opened right after loading, in three steps: the first-recharge offer, the sign-in screen
/// (at most once per run of the scene) and the idle reward. Each step's screen continues the chain
/// when it closes; a step whose screen is not loaded goes straight on to the next. While the first-run
/// guide leads, the whole chain is held and runs from its start once the first run ends.
/// </summary>
public sealed class FirstScreenChain
{

    private readonly Func<IFirstScreenChainState?> _state;
    private readonly Func<string, bool> _openView;
    private bool _isLoginShowSignIn;

    /// <param name="state">The player's state, read afresh at each step (null while no record is loaded).</param>
    /// <param name="openView">Opens a Lua screen by name and says whether it was there.</param>
    public FirstScreenChain(Func<IFirstScreenChainState?> state, Func<string, bool>? openView = null)
    {
        _state = state;
        _openView = openView ?? OpenRegisteredView;
    }

    /// <summary>Whether this run has already opened the sign-in screen.</summary>
    public bool HasShownSignIn => _isLoginShowSignIn;

    /// <summary>The chain's screen that is open and will continue the chain when it closes; null when none.</summary>
    public string? WaitingFor { get; private set; }

    /// <summary>Step 1, after the name screen: the offer, unless it was bought or this is the first run.</summary>
    public void AfterChangeName()
    {
        if (FirstRunHold.Hold(ScreenNames.FirstRechargeView, AfterChangeName))
        {
            WaitingFor = null;
            return;
        }

        var state = Current();
        WaitingFor = ScreenNames.FirstRechargeView;
        if (state == null || state.IsBuyFirstRecharge || state.IsFirstGetIn || !_openView(ScreenNames.FirstRechargeView))
        {
            AfterFirstRecharge();
        }
    }

    /// <summary>Step 2, after the offer: sign-in once per run when a reward can be taken, then step 3 at once.</summary>
    public void AfterFirstRecharge()
    {
        var state = Current();
        if (state != null && !_isLoginShowSignIn && state.CanTakeSignInReward && SignInDeferral.OpenOrHold(() => _openView(ScreenNames.SignInView)))
        {
            _isLoginShowSignIn = true;
        }

        AfterSignIn();
    }

    /// <summary>Step 3: the idle reward on a return with time away or gold waiting, unless the player muted it.</summary>
    public void AfterSignIn()
    {
        WaitingFor = null;
        var state = Current();
        if (state == null || state.IsFirstGetIn || state.CanShowHangUp)
        {
            return;
        }

        if (state.MinutesSinceLastExit > 0 || state.IdleGold > 0)
        {
            _openView(ScreenNames.HangUpRewardView);
        }
    }

    private IFirstScreenChainState? Current()
    {
        var state = _state();
        if (state == null)
        {
            Log.Error("the screens after loading need the player record, which is not loaded");
        }

        return state;
    }

    private static bool OpenRegisteredView(string viewName)
    {
        var view = LuaCommonView.GetInstance(viewName);
        if (view == null)
        {
            Log.Warning($"screen {viewName} is not loaded; the screens after loading go on without it");
            return false;
        }

        view.Show();
        return true;
    }
}
