/*
 * Runs the real game to check where the account button can be seen and what it does. The login
 * screen must hold no such control, the first-run guide must keep the button inactive, and on the
 * battle page a tap on it must switch the login view to its account centre page. The login game
 * and the home game share one temp folder but run one after the other.
 */
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Login;
using Skyshot.Platform.Input;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Platform.UI.Audit;
using static Skyshot.Game.Tests.App.PointerTaps;

namespace Skyshot.Game.Tests.App;

/// <summary>The account centre's button: in its own place on the battle page, once the first run is over, and nowhere on the login screen.</summary>
public sealed class AccountButtonTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_login_shows_no_account_button_and_the_first_run_keeps_it_hidden_until_it_ends()
    {
        using (var login = new GameRun(_temp.Path, "0.0 tap 1 1"))
        {
            login.RunUntil(() => LoginView.Instance?.GameObject.ActiveInHierarchy == true);
            Frames(login, 30);
            // The audit's parts are matched by owner name, so a control counts as the button only
            // if its name contains "Company" in exactly that casing.
            Assert.DoesNotContain(LayoutAudit.Collect(login.Engine), p => p.Kind == LayoutPartKind.Control && p.Owner.Name.Contains("Company", StringComparison.Ordinal));
        }

        using var run = HomeRun.Start(_temp.Path, stayInFirstRun: true);
        var face = AccountFace(run);
        Assert.False(face.ActiveInHierarchy, "hidden while the guide leads the first run");
    }

    [Fact]
    public void A_tap_on_the_battle_page_opens_the_account_centre()
    {
        using var run = HomeRun.Start(_temp.Path);
        // Jumping to the page by name keeps the test independent of the page the home screen
        // starts on.
        MainView.Instance!.JumpToPage(MainView.BattlePage);
        Frames(run, 30);
        var face = AccountFace(run);
        Assert.True(face.ActiveInHierarchy);

        Tap(run, InputSystem.For(run.Engine), Centre(face.Transform));

        Assert.True(LoginView.Instance!.IsPageOn(LoginPages.AccountCentre));
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// A missing link in this chain throws instead of failing an assertion, so a renamed "Account"
    /// object shows up as an exception here.
    /// </summary>
    private static Skyshot.Platform.GameObject AccountFace(GameRun run) =>
        Skyshot.Game.Battle.Entry.BattleView.Instance!.Transform.FindDeep("Account")!.GameObject.GetComponent<AccountButton>()!.Face!;
}
