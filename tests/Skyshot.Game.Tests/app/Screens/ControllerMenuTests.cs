/*
 * Drives the menus of a running game with a hand-operated controller and with scripted keys, and
 * checks where the focus goes and what a press does. Plug attaches the controller to the run's
 * InputSystem, and Press turns a button into a short hold and release that the game sees over
 * several frames. The tests then read the result from FocusNavigator, which holds the focused
 * control, and from the views themselves. The last test uses no controller and takes its key
 * presses from the timed script given to GameRun.
 */
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Paging;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Platform.UI;
using static Skyshot.Game.Tests.App.PointerTaps;

namespace Skyshot.Game.Tests.App.Screens;

/// <summary>The menus through a game controller and the keyboard focus, on the running game.</summary>
public sealed class ControllerMenuTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_shoulder_buttons_turn_the_main_pages_up_to_the_ends_but_not_under_a_popup()
    {
        using var run = HomeRun.Start(_temp.Path);
        var pad = Plug(run);
        var main = MainView.Instance!;
        Assert.Equal(MainView.BattlePage, main.CurPage);

        // Starting on page 2, the six presses give 3, 3, 2, 1, 0, 0: the second and the last one
        // push against an end and must leave the page as it is rather than wrap round.
        var pages = new List<int>();
        foreach (var shoulder in new[] { ControllerButton.RightShoulder, ControllerButton.RightShoulder, ControllerButton.LeftShoulder,
                     ControllerButton.LeftShoulder, ControllerButton.LeftShoulder, ControllerButton.LeftShoulder })
        {
            // The 40 frames after each press let the page turn finish before the page is recorded
            // and the next press arrives.
            Press(run, pad, shoulder);
            Frames(run, 40);
            pages.Add(main.CurPage);
        }

        Assert.Equal([3, 3, 2, 1, 0, 0], pages);

        // The presses above ended on page 0, the shop. With the settings open, one more press to
        // the right must leave it there; had it got through, the page would be 1.
        SettingView.Instance!.Show();
        Frames(run, 20);
        Press(run, pad, ControllerButton.RightShoulder);
        Frames(run, 40);
        Assert.Equal(MainView.ShopPage, main.CurPage);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_popup_the_focus_visits_only_its_buttons_and_a_on_its_close_button_or_b_closes_it(bool withB)
    {
        using var run = HomeRun.Start(_temp.Path);
        var pad = Plug(run);
        var settings = SettingView.Instance!;
        settings.Show();
        Frames(run, 20);
        var focus = FocusNavigator.For(run.Engine);

        // The first press brings up the focus, so that the loop below has a focused control to
        // record.
        Press(run, pad, ControllerButton.DPadDown);
        var visited = new List<Selectable>();
        // Walks right until the focus lands on a control with a BackButton. The limit of 30
        // presses ends the walk if the close button is never reached, and the check after the loop
        // then fails.
        for (var i = 0; i < 30 && focus.Focused?.GetComponent<BackButton>() == null; i++)
        {
            visited.Add(focus.Focused!);
            Press(run, pad, ControllerButton.DPadRight);
        }

        Assert.NotNull(focus.Focused?.GetComponent<BackButton>());
        Assert.All(visited, s => Assert.True(s.Transform.IsChildOf(settings.Transform), $"{s.GameObject.Name} is not on the settings card"));
        Assert.True(settings.GameObject.ActiveSelf);

        // The focus now rests on the close button, so A closes the card by pressing that button,
        // while B must close it whatever has the focus. Both cases share the same expected end.
        Press(run, pad, withB ? ControllerButton.B : ControllerButton.A);
        Frames(run, 20);
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.True(MainView.Instance!.GameObject.ActiveInHierarchy);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Going_down_the_shop_page_scrolls_its_list_to_the_focused_offer()
    {
        using var run = HomeRun.Start(_temp.Path);
        var pad = Plug(run);
        var main = MainView.Instance!;
        main.JumpToPage(MainView.ShopPage);
        Frames(run, 20);
        var focus = FocusNavigator.For(run.Engine);

        Press(run, pad, ControllerButton.DPadDown);
        // A set keeps one entry however many focused offers lie in the same list, so the
        // single-entry check below proves that the walk met exactly one scrolling list.
        var lists = new HashSet<IFocusScroller>();
        for (var i = 0; i < 12; i++)
        {
            Press(run, pad, ControllerButton.DPadDown);
            Assert.True(focus.IsReachable(focus.Focused!), $"{focus.Focused!.GameObject.Name} is focused out of sight");
            // A focused control outside a scrolling list is allowed and adds nothing to the set.
            if (focus.Focused!.GetComponentInParent<IFocusScroller>() is { } list)
            {
                lists.Add(list);
            }
        }

        var shopList = Assert.IsType<MainViewScrollRectUnit>(Assert.Single(lists));
        // The position must have moved past 0.1, which shows that the list followed the focus; the
        // page check after it shows that going down did not turn the page.
        Assert.True(shopList.VerticalNormalizedPosition > 0.1f, $"the shop list stayed at {shopList.VerticalNormalizedPosition}");
        Assert.Equal(MainView.ShopPage, main.CurPage);
    }

    [Fact]
    public void Once_tab_shows_the_focus_enter_presses_the_focused_control_instead_of_the_main_button()
    {
        // The name page: a name field (Escape ends its edit), the dice and the confirm button, which Enter presses without the ring.
        using var run = new GameRun(_temp.Path, """
            0.5  key Enter
            4.5  key Escape
            4.8  key Tab
            5.2  key Enter
            """);
        // Stops on the very frame in which the focused control is pressed, within 480 frames,
        // which leaves room for the script's last key at 5.2 seconds. The control is read at once,
        // before later frames can move the focus.
        run.RunUntil(() => FocusNavigator.For(run.Engine).PressedThisFrame, maxFrames: 60 * 8);
        var focused = FocusNavigator.For(run.Engine).Focused!;
        Frames(run, 60);

        // The pressed control is not one that has a keyboard shortcut of its own, and the name is
        // still null after 60 more frames, so Enter did not also confirm the name page.
        Assert.Null(focused.GetComponent<KeyboardShortcut>());
        Assert.Null(Skyshot.Game.Core.DataManager.Instance.PlayerSaveData.InfoData.Name);
    }

    /// <summary>
    /// Connects the controller before handing it to the input system, then runs one frame so that
    /// the game has taken notice of it before the first button press.
    /// </summary>
    private static ManualControllerSource Plug(GameRun run)
    {
        var pad = new ManualControllerSource();
        pad.Connect();
        InputSystem.For(run.Engine).ControllerSource = pad;
        run.Frame();
        return pad;
    }

    /// <summary>
    /// The button is down for exactly one frame. The two frames after the release separate this
    /// press from the next one, so pressing the same button twice counts as two presses.
    /// </summary>
    private static void Press(GameRun run, ManualControllerSource pad, ControllerButton button)
    {
        pad.Hold(button);
        run.Frame();
        pad.Release(button);
        Frames(run, 2);
    }
}
