/*
 * Checks the page flow of the login screen: which pages each click handler opens and closes, and
 * what it writes to the login record. A table of rows gives handler, entered flag, pages before
 * and pages after, and one theory plays every row on a new LoginFixture. The remaining tests cover
 * what such a row cannot express, such as page height, the agreement tick, the remembered return
 * page, password masking, saving and the scene change. The entered flag matters throughout, since
 * several handlers lead elsewhere once the game has been entered.
 */
using System.Linq.Expressions;
using System.Reflection;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using static Skyshot.Game.App.Login.LoginPages;

namespace Skyshot.Game.Tests.App;

public sealed class LoginViewTests
{
    // Handler, entered the game, pages on before, pages on after.
    public static TheoryData<Expression<Action<LoginView>>, bool, int[], int[]> Handlers => new()
    {
        { v => v.OnClickAgreePage1(), false, [Agreement], [LoginMethod] },
        { v => v.OnClickPrivPage1(), false, [Agreement], [PrivacyText] },
        { v => v.OnClickPrivacyPage2(), false, [LoginMethod], [PrivacyText] },
        { v => v.OnClickKfPage2(), false, [LoginMethod], [Help] },
        { v => v.OnClickBackPage2(), false, [LoginMethod], [Agreement] },
        { v => v.OnClickBackPage3(), false, [MobileLogin], [LoginMethod] },
        { v => v.OnClickLoginPage3(), false, [MobileLogin], [RealName] },
        { v => v.OnClickRegisterPage4(), false, [QuickGame], [HealthNotice] },
        { v => v.OnClickBackPage4(), false, [QuickGame], [LoginMethod] },
        { v => v.OnClickFPwdPage5(), false, [AccountLogin], [ForgotPassword] },
        { v => v.OnClickBackPage5(), false, [AccountLogin], [QuickGame] },
        { v => v.OnClickNextPage6(), false, [ForgotPassword], [ForgotPassword, NewPassword] },
        { v => v.OnClickBackPage6(), false, [ForgotPassword], [AccountLogin] },
        { v => v.OnClickConfirmPage7(), false, [RealName], [HealthNotice] },
        { v => v.OnClickConfirmPage7(), true, [RealName, AccountManagement], [AccountManagement] },
        { v => v.OnClickBackPage7(), false, [RealName], [MobileLogin] },
        { v => v.OnClickBackPage7(), true, [RealName], [AccountManagement] },
        { v => v.OnClickBackPage8(), true, [AccountCentre], [] },
        { v => v.OnClickChangeAccountPage8(), false, [AccountCentre], [AccountLogin] },
        { v => v.OnClickHelp(), false, [AccountCentre], [Help] },
        { v => v.OnClickManager(), true, [AccountCentre], [AccountCentre, AccountManagement] },
        { v => v.OnClickBackPage9(), true, [AccountCentre, ChangePassword], [AccountCentre] },
        { v => v.OnClickConfirmPage9(), false, [AccountCentre, ChangePassword], [AccountCentre] },
        { v => v.OnClickBackPage10(), false, [Help], [LoginMethod] },
        { v => v.OnClickBackPage11(), true, [PhoneBinding], [AccountManagement] },
        { v => v.OnClickConfirmPage11(), true, [PhoneBinding], [AccountManagement] },
        { v => v.OnClickBackPage12(), true, [AccountManagement], [AccountCentre] },
        { v => v.OnClickPhone(), true, [AccountManagement], [PhoneBinding] },
        { v => v.OnClickRealName(), false, [AccountManagement], [RealName, AccountManagement] },
        { v => v.OnClickChangePsd(), true, [AccountManagement], [ChangePassword] },
        { v => v.OnClickBackPage14(), false, [ForgotPassword, NewPassword], [ForgotPassword] },
        { v => v.OnClickConfirmPage14(), false, [ForgotPassword, NewPassword], [ForgotPassword] },
        { v => v.OnClickCompanyBtnOn(), false, [QuickGame], [QuickGame, AccountCentre] },
        { v => v.OnClickCompanyBtnOn(), true, [QuickGame, Help], [AccountCentre] },
        { v => v.OnClickBackPage1(), false, [Agreement], [Agreement] },
        { v => v.OnClickGetCode(), false, [MobileLogin], [MobileLogin] },
    };

    /// <summary>
    /// Plays one row. For example, OnClickBackPage7 from RealName leads to MobileLogin before the
    /// game is entered, but to AccountManagement afterwards. Pages a handler should leave alone
    /// must be listed in the expected set as well, because the whole set of active pages is
    /// compared.
    /// </summary>
    [Theory]
    [MemberData(nameof(Handlers))]
    public void A_handler_switches_pages(Expression<Action<LoginView>> handler, bool entered, int[] before, int[] after)
    {
        using var login = new LoginFixture(isGetIn: false);
        login.View.enterGame = entered;
        login.Only(before);

        // The row holds an expression tree, which has to be compiled into a delegate before it can
        // be called.
        handler.Compile()(login.View);

        Assert.Equal(after, login.PagesOn());
    }

    /// <summary>
    /// Compares the public OnClick methods found by reflection with the keys of
    /// LoginPageFlows.Table, not with the rows of Handlers above. A handler added without a table
    /// entry, or an entry left after a handler is renamed, fails here. Both sides are sorted
    /// ordinally because neither promises an order.
    /// </summary>
    [Fact]
    public void Every_handler_of_the_screen_has_its_row_in_the_flow()
    {
        var handlers = typeof(LoginView).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name.StartsWith("OnClick", StringComparison.Ordinal))
            .Select(m => m.Name);

        Assert.Equal(handlers.Order(StringComparer.Ordinal), LoginPageFlows.Table.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_shown_page_sits_higher_once_the_game_was_entered()
    {
        using var login = new LoginFixture();
        login.Only(LoginPages.AccountCentre);

        login.View.OnClickHelp();
        var before = login.View.PageList[LoginPages.Help].Transform.LocalPosition.Y;
        login.View.enterGame = true;
        // The height is checked on a fresh opening, so Help is closed and opened again after the
        // flag changes.
        login.View.OnClickBackPage10();
        login.View.OnClickHelp();
        var after = login.View.PageList[LoginPages.Help].Transform.LocalPosition.Y;

        // The third argument compares to three decimal places, which absorbs float rounding.
        Assert.Equal(LoginPages.PageYBeforeEntering, before, 3);
        Assert.Equal(LoginPages.PageYAfterEntering, after, 3);
    }

    [Fact]
    public void Without_the_agreement_tick_the_login_methods_show_the_tip_and_open_nothing()
    {
        // The record already says agreed, yet the methods must stay shut: what counts here is the
        // tick on the login method page.
        using var login = new LoginFixture(isGetIn: false, isAgree: true);
        // Supplies the tip's text in both languages; the English one is expected because the
        // fixture reset the language choice.
        LanguageStrManager.Use(new Dictionary<string, LanguageData>
        {
            [LoginView.AgreeTipsKey] = new() { Id = LoginView.AgreeTipsKey, Cn = "请先勾选同意用户协议及隐私政策", En = "Please accept first" },
        });
        login.Only(LoginPages.LoginMethod);

        login.View.OnClickMobileLoginPage2();
        login.View.OnClickQuickGamePage2();
        login.View.OnClickAccountPage2();

        Assert.Equal([LoginPages.LoginMethod], login.PagesOn());
        Assert.True(login.View.Tips!.ActiveSelf);
        Assert.Equal("Please accept first", login.View.txt!.Value);

        // One press sets the tick, and the same handler that was refused above now opens its page.
        login.View.OnClickAgreePage2();
        login.View.OnClickQuickGamePage2();
        Assert.Equal([LoginPages.QuickGame], login.PagesOn());
    }

    [Fact]
    public void Accepting_on_the_agreement_page_hides_the_back_button_of_the_login_method_page()
    {
        using var login = new LoginFixture(isGetIn: false);
        login.View.Show();
        // Show is followed by one frame, so the page check also covers what the page scripts do on
        // their first update.
        login.Test.Step();
        Assert.Equal([LoginPages.Agreement], login.PagesOn());

        login.View.OnClickAgreePage1();

        Assert.True(login.Record.agreePvy);
        Assert.False(login.MethodPage.backBtn!.ActiveSelf);
        // Going back and accepting a second time shows that the button is kept hidden and not
        // toggled by each acceptance.
        login.View.OnClickBackPage2();
        login.View.OnClickAgreePage1();
        Assert.False(login.MethodPage.backBtn.ActiveSelf);
    }

    /// <summary>
    /// With isGetIn true, the health notice that the fixture switched on stays the only page. With
    /// it false, isAgree decides: not yet agreed opens the agreement, already agreed goes straight
    /// to the login methods.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { LoginPages.HealthNotice })]
    [InlineData(false, false, new[] { LoginPages.Agreement })]
    [InlineData(false, true, new[] { LoginPages.LoginMethod })]
    public void Show_opens_the_first_page_only_for_a_player_who_has_not_entered(bool isGetIn, bool isAgree, int[] expected)
    {
        using var login = new LoginFixture(isGetIn, isAgree);

        login.View.Show();

        Assert.Equal(expected, login.PagesOn());
    }

    [Fact]
    public void Login_closes_every_page_and_saves_the_login_record()
    {
        // Both flags start false, isAgree by default, so finding them true in the file shows that
        // the login itself set and saved them.
        using var login = new LoginFixture(isGetIn: false);
        login.Only(LoginPages.HealthNotice);

        login.View.OnClickConfirmPage15();

        Assert.Empty(login.PagesOn());
        Assert.False(login.View.LoginBg!.ActiveSelf);
        Assert.True(login.View.enterGame);
        var saved = SaveDataManager.LoadData<PlayerLoginData>(SaveDataManager.PlayerLoginFileName);
        Assert.True(saved.IsGetIn);
        Assert.True(saved.IsAgree);
    }

    [Fact]
    public void The_password_toggles_show_the_fields_in_clear_and_mask_them_again()
    {
        using var login = new LoginFixture();
        login.Only(LoginPages.ChangePassword);

        login.View.OnClickHidePwd1();
        Assert.Equal(InputFieldContentType.Standard, login.PasswordPage.Psd1!.ContentType);
        Assert.Equal(InputFieldContentType.Password, login.PasswordPage.Psd2!.ContentType);
        // The first field has now been pressed twice and is masked again, while the second has
        // been pressed once and is clear, so the toggles must not affect each other.
        login.View.OnClickHidePwd1();
        login.View.OnClickHidePwd2();

        Assert.Equal(InputFieldContentType.Password, login.PasswordPage.Psd1.ContentType);
        Assert.Equal(InputFieldContentType.Standard, login.PasswordPage.Psd2.ContentType);
    }

    /// <summary>
    /// One back handler has to return to two different pages, so the page that opened the text must
    /// be remembered at opening time. The second round starts from Agreement to show that the
    /// remembered page is replaced and not kept from the first.
    /// </summary>
    [Fact]
    public void Back_from_the_privacy_text_returns_to_the_page_that_opened_it()
    {
        using var login = new LoginFixture(isGetIn: false);
        login.Only(LoginPages.LoginMethod);

        login.View.OnClickPrivacyPage2();
        login.View.OnClickBackPage13();
        Assert.Equal([LoginPages.LoginMethod], login.PagesOn());

        login.Only(LoginPages.Agreement);
        login.View.OnClickPrivPage1();
        login.View.OnClickBackPage13();
        Assert.Equal([LoginPages.Agreement], login.PagesOn());
    }

    [Fact]
    public void Changing_account_after_entering_clears_IsGetIn_and_goes_through_the_relay_scene()
    {
        using var login = new LoginFixture();
        var relayLoads = 0;
        // The callback stands where the relay scene would be built, so the test only counts how
        // often that scene is loaded.
        login.Test.Engine.Scenes.Register(NullChangeScenes.RelaySceneIndex, () => relayLoads++);
        new GameObject("GameManager").AddComponent<GameManager>();
        // This flag is static and may be left over from another test; clearing it makes the later
        // check prove that the handler set it.
        GameManager.IsReset = false;
        login.View.enterGame = true;

        login.View.OnClickChangeAccountPage8();
        // The load is counted after a frame has run, not directly after the click.
        login.Test.Step();

        Assert.False(login.Record.IsGetIn);
        Assert.True(GameManager.IsReset);
        Assert.Equal(1, relayLoads);
        Assert.False(SaveDataManager.LoadData<PlayerLoginData>(SaveDataManager.PlayerLoginFileName).IsGetIn);
    }
}
