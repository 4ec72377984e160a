/*
 * Checks that a start with a named target goes past the login and opens that screen, with an
 * optional number after a colon as its argument. The two tests that open a screen first run the
 * game once to leave a save, then start again on the same folder with the target and wait for the
 * log line that announces the opening. The last test needs no run: it declares the screens and
 * asks ScreenOpener which names it accepts.
 */
using Skyshot.Game.App.Screens;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Content.Screens;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Heroes;

namespace Skyshot.Game.Tests.App;

public sealed class ScreenOpenerTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("HeroView:1")]
    [InlineData("HeroLevelUpView:41")]
    public void A_returning_player_is_taken_past_the_login_to_the_named_screen(string target)
    {
        // The empty body is intended: starting and disposing this run leaves a save in the folder,
        // which makes the player of the next run a returning one.
        using (HomeRun.Start(_folder))
        {
        }

        using var run = new GameRun(_folder, "0.0 tap 1 1", target);
        // The log line marks the moment of opening, so the wait ends there, or after 900 frames at
        // most. One more frame lets the screen take effect before it is checked.
        run.RunUntil(() => run.Log.Lines.Any(l => l.Message.Contains("--open: opening", StringComparison.Ordinal)), maxFrames: 60 * 15);
        run.Frame();

        if (target.StartsWith("HeroView", StringComparison.Ordinal))
        {
            // For the hero page the argument picks a tab: "HeroView:1" must land on the line-up
            // tab.
            Assert.Equal(MainView.HeroPage, MainView.Instance!.CurPage);
            Assert.Equal(HeroView.LineUpTab, HeroView.Instance!.CurTab);
        }
        else
        {
            Assert.True(LuaCommonView.GetInstance(ScreenNames.HeroLevelUpView)!.GameObject.ActiveSelf);
            // For the level-up screen the argument is a hero's id, so the 41 after the colon must
            // come back as the id of the loaded role.
            Assert.Equal(41, HeroLevelUpView.RoleData!.Id);
            Assert.True(HeroLevelUpView.RoleData.IsUseInNoGot);
        }

        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Each row pairs a target with a check. The checks are functions because the instances they
    /// read exist only once the run has opened the screen.
    /// </summary>
    public static TheoryData<string, Func<bool>> Openings => new()
    {
        // A page with an argument, a screen that is no script screen, a script screen that reads its argument.
        { "ShopView:1", () => MainView.Instance!.CurPage == MainView.ShopPage },
        { "SettingView", () => SettingView.Instance!.GameObject.ActiveInHierarchy },
        { "GetAwardView:3", () => LuaCommonView.GetInstance(ScreenNames.GetAwardView)!.GameObject.ActiveSelf && GetAwardView.ChestId == 3 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Each_kind_of_declared_opening_reaches_its_screen(string target, Func<bool> isOpen)
    {
        using (HomeRun.Start(_folder))
        {
        }

        using var run = new GameRun(_folder, "0.0 tap 1 1", target);
        run.RunUntil(() => run.Log.Lines.Any(l => l.Message.Contains("--open: opening", StringComparison.Ordinal)), maxFrames: 60 * 15);
        run.Frame();
        // A second frame is given here, as the rows cover different kinds of screen that share
        // this one wait.
        run.Frame();

        Assert.True(isOpen(), target);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Names_with_an_argument_are_known_by_their_screen_and_others_are_not()
    {
        ScreenCatalog.DeclareScreens();
        Assert.True(ScreenOpener.IsKnown("HeroLevelUpView:7"));
        Assert.True(ScreenOpener.IsKnown("BattleView"));
        // Names are matched with regard to case, and an empty name is not known. MatchView is
        // refused although it is a declared screen, so being declared is not enough to be opened
        // by name.
        Assert.False(ScreenOpener.IsKnown("heroview"));
        Assert.False(ScreenOpener.IsKnown(""));
        Assert.False(ScreenOpener.IsKnown("MatchView"));
        // Only the first four names and their order are fixed here, so further screens can be
        // added behind them.
        Assert.Equal(["ShopView", "HeroView", "BattleView", "ActiveView"], ScreenOpener.KnownNames.Take(4));
    }
}
