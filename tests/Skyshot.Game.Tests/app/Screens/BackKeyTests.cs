/*
 * Checks on the running game that one press of Escape undoes one thing: it closes the front-most
 * card, or, while a text field is being edited, ends the edit and leaves its card open. Each test
 * starts a run at the main view over its own temporary folder, opens something by a tap or a
 * direct call, and sends the key through the Escape helper. The engine's InputSystem carries both
 * taps and keys, so they pass through the same input path. Frames are run between an action and
 * its assertion, because nothing changes until the game updates.
 */
using Skyshot.Platform.Tests.Storage;
using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Tests.Meta.Economy.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;
using static Skyshot.Game.Tests.App.PointerTaps;

namespace Skyshot.Game.Tests.App;

public sealed class BackKeyTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Escape_closes_the_top_most_screen_first_then_the_one_below_and_never_leaves_the_main_view()
    {
        using var run = HomeRun.Start(_folder);
        // The player info screen may not exist when the run starts, and the lookup two lines down
        // would give null without this wait.
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.PlayerInfoView) != null);
        var input = InputSystem.For(run.Engine);
        var info = LuaCommonView.GetInstance(ScreenNames.PlayerInfoView)!;
        var settings = SettingView.Instance!;
        // The tap on the head image opens the info card first and the settings are shown after it,
        // which puts the settings on top and fixes the order the presses must follow.
        Tap(run, input, Centre(CurrencyView.Instance!.HeadImg!.Transform));
        settings.Show();
        Frames(run, 20);
        Assert.True(info.GameObject.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf);

        Escape(run, input);
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.True(info.GameObject.ActiveSelf);

        Escape(run, input);
        Assert.False(info.GameObject.ActiveSelf);

        // With both cards closed, a third press finds nothing left to close; it must neither hide
        // the main view nor ask the host to exit.
        Escape(run, input);
        Assert.True(MainView.Instance!.GameObject.ActiveInHierarchy);
        Assert.False(run.Host.ShouldExit);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(ScreenNames.FirstRechargeView)]
    [InlineData(ScreenNames.SignInView)]
    public void Escape_closes_a_reward_card_over_the_main_view(string screen)
    {
        using var run = HomeRun.Start(_folder);
        var input = InputSystem.For(run.Engine);
        var card = ScreenTaps.View(screen);
        card.Show();
        Frames(run, 20);
        Assert.True(ScreenTaps.IsOpen(screen));

        Escape(run, input);

        Assert.False(ScreenTaps.IsOpen(screen));
        Assert.True(MainView.Instance!.GameObject.ActiveInHierarchy);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Escape_closes_the_account_centre_over_the_main_view()
    {
        using var run = HomeRun.Start(_folder);
        var input = InputSystem.For(run.Engine);
        var login = GameManager.Instance!.LoginScreen!;
        login.OnClickCompanyBtnOn();
        Frames(run, 20);
        Assert.True(login.IsPageOn(LoginPages.AccountCentre));

        Escape(run, input);

        Assert.False(login.IsPageOn(LoginPages.AccountCentre));
        Assert.True(MainView.Instance!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_in_a_text_field_only_ends_the_edit()
    {
        using var run = HomeRun.Start(_folder);
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.PlayerInfoView) != null);
        var input = InputSystem.For(run.Engine);
        Tap(run, input, Centre(CurrencyView.Instance!.HeadImg!.Transform));
        var view = LuaCommonView.GetInstance(ScreenNames.PlayerInfoView)!;
        Frames(run, 20);
        var field = view.Transform.FindDeep("NameInput")!.GameObject.GetComponent<InputField>()!;
        Tap(run, input, Centre(field.Transform));
        Assert.True(field.IsFocused);

        // The same key means two things in turn: while the field has focus it only drops the
        // focus, and the next press closes the card.
        Escape(run, input);
        Assert.False(field.IsFocused);
        Assert.True(view.GameObject.ActiveSelf);

        Escape(run, input);
        Assert.False(view.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Holds the key for one frame so the game sees a press, then releases it and runs 20 frames
    /// for a closing card to become inactive. Without the release, a second call would not be a new
    /// press.
    /// </summary>
    private static void Escape(GameRun run, InputSystem input)
    {
        input.QueueKeyDown(Key.Escape);
        run.Frame();
        input.QueueKeyUp(Key.Escape);
        Frames(run, 20);
    }
}
