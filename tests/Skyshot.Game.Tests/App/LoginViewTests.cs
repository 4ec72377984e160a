/*
 * Exercises the login screens by calling LoginView's click handlers directly, without simulating
 * pointer input. Each test builds its own LoginFixture, usually turns on chosen pages with Only,
 * invokes handlers and compares the pages left on with PagesOn. What a handler does can depend on
 * enterGame, on the agreement tick and on the login record, so tests set these up first. Where a
 * handler saves, the record is loaded again through SaveDataManager to prove that it was written.
 */
using System.Reflection;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

public sealed class LoginViewTests
{
    // Handler, entered the game, pages on before, pages on after.
    public static TheoryData<string, bool, int[], int[]> Handlers => new()
    {
        { "OnClickAgreePage1", false, [0], [1] },
        { "OnClickPrivPage1", false, [0], [12] },
        { "OnClickPrivacyPage2", false, [1], [12] },
        { "OnClickKfPage2", false, [1], [9] },
        { "OnClickBackPage2", false, [1], [0] },
        { "OnClickBackPage3", false, [2], [1] },
        { "OnClickLoginPage3", false, [2], [6] },
        { "OnClickRegisterPage4", false, [3], [14] },
        { "OnClickBackPage4", false, [3], [1] },
        { "OnClickFPwdPage5", false, [4], [5] },
        { "OnClickBackPage5", false, [4], [3] },
        { "OnClickNextPage6", false, [5], [5, 13] },
        { "OnClickBackPage6", false, [5], [4] },
        { "OnClickConfirmPage7", false, [6], [14] },
        { "OnClickConfirmPage7", true, [6, 11], [11] },
        { "OnClickBackPage7", false, [6], [2] },
        { "OnClickBackPage7", true, [6], [11] },
        { "OnClickBackPage8", true, [7], [] },
        { "OnClickChangeAccountPage8", false, [7], [4] },
        { "OnClickHelp", false, [7], [9] },
        { "OnClickManager", true, [7], [7, 11] },
        { "OnClickBackPage9", true, [7, 8], [7] },
        { "OnClickConfirmPage9", false, [7, 8], [7] },
        { "OnClickBackPage10", false, [9], [1] },
        { "OnClickBackPage11", true, [10], [11] },
        { "OnClickConfirmPage11", true, [10], [11] },
        { "OnClickBackPage12", true, [11], [7] },
        { "OnClickPhone", true, [11], [10] },
        { "OnClickRealName", false, [11], [6, 11] },
        { "OnClickChangePsd", true, [11], [8] },
        { "OnClickBackPage14", false, [5, 13], [5] },
        { "OnClickConfirmPage14", false, [5, 13], [5] },
        { "OnClickCompanyBtnOn", false, [3], [3, 7] },
        { "OnClickCompanyBtnOn", true, [3, 9], [7] },
        { "OnClickBackPage1", false, [0], [0] },
        { "OnClickGetCode", false, [2], [2] },
    };

    /// <summary>
    /// Pages are given by index, and a number at the end of a handler's name is one higher than the
    /// index. Some handlers branch on enterGame: OnClickBackPage7 leads from 6 to 2 before entering
    /// and to 11 after. Others open a page on top, as OnClickNextPage6 turns [5] into [5, 13].
    /// Expected pages stand in index order, not opening order, so OnClickRealName on 11 gives [6,
    /// 11].
    /// </summary>
    [Theory]
    [MemberData(nameof(Handlers))]
    public void A_handler_switches_pages(string handler, bool entered, int[] before, int[] after)
    {
        using var login = new LoginFixture(isGetIn: false);
        login.View.enterGame = entered;
        login.Only(before);

        // Handlers are found by name and called without arguments, so renaming one compiles but
        // fails here at run time, as does giving it a parameter.
        typeof(LoginView).GetMethod(handler, BindingFlags.Public | BindingFlags.Instance)!.Invoke(login.View, null);

        Assert.Equal(after, login.PagesOn());
    }

    [Fact]
    public void A_shown_page_sits_higher_once_the_game_was_entered()
    {
        using var login = new LoginFixture();
        login.Only(LoginPages.AccountCentre);

        login.View.OnClickHelp();
        // The value is copied before the page is opened again, since the second opening moves the
        // same transform.
        var before = login.View.PageList[LoginPages.Help].Transform.LocalPosition.Y;
        login.View.enterGame = true;
        // The page is closed and reopened because the test reads the height that an opening gives
        // it, not one that follows enterGame at once.
        login.View.OnClickBackPage10();
        login.View.OnClickHelp();
        var after = login.View.PageList[LoginPages.Help].Transform.LocalPosition.Y;

        Assert.Equal(LoginPages.PageYBeforeEntering, before, 3);
        Assert.Equal(LoginPages.PageYAfterEntering, after, 3);
    }

    /// <summary>
    /// The fixture's isAgree is true and the login methods still refuse, so agreement held in the
    /// record does not replace the tick on this page.
    /// </summary>
    [Fact]
    public void Without_the_agreement_tick_the_login_methods_show_the_tip_and_open_nothing()
    {
        using var login = new LoginFixture(isGetIn: false, isAgree: true);
        // A table with just this key makes the tip's text predictable; the English entry is the
        // one expected below.
        LanguageStrManager.Use(new Dictionary<string, LanguageData>
        {
            [LoginView.AgreeTipsKey] = new() { Id = LoginView.AgreeTipsKey, Cn = "请先勾选同意用户协议及隐私政策", En = "Please accept first" },
        });
        login.Only(LoginPages.LoginMethod);

        login.View.OnClickMobileLoginPage2();
        login.View.OnClickQuickGamePage2();
        login.View.OnClickAccountPage2();

        // Checked after all three handlers, so a page opened by any one of them would show up
        // here.
        Assert.Equal([LoginPages.LoginMethod], login.PagesOn());
        Assert.True(login.View.Tips!.ActiveSelf);
        Assert.Equal("Please accept first", login.View.txt!.Value);

        // This handler sets the tick, after which the same quick game call that was refused goes
        // through.
        login.View.OnClickAgreePage2();
        login.View.OnClickQuickGamePage2();
        Assert.Equal([LoginPages.QuickGame], login.PagesOn());
    }

    [Fact]
    public void Accepting_on_the_agreement_page_hides_the_back_button_of_the_login_method_page()
    {
        using var login = new LoginFixture(isGetIn: false);
        login.View.Show();
        login.Test.Step();
        Assert.Equal([LoginPages.Agreement], login.PagesOn());

        login.View.OnClickAgreePage1();

        Assert.True(login.Record.agreePvy);
        Assert.False(login.MethodPage.backBtn!.ActiveSelf);
        // Calling the handler directly works although its button is hidden; accepting a second
        // time must not bring the button back.
        login.View.OnClickBackPage2();
        login.View.OnClickAgreePage1();
        Assert.False(login.MethodPage.backBtn.ActiveSelf);
    }

    /// <summary>
    /// The first row shows that isGetIn decides before isAgree: the health notice opens even with
    /// isAgree false. Only without isGetIn does isAgree choose between the agreement and the login
    /// methods.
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
        using var login = new LoginFixture(isGetIn: false);
        login.Only(LoginPages.HealthNotice);

        // Confirming the health notice is the step that completes the login: it closes the pages,
        // hides the background, sets enterGame and saves.
        login.View.OnClickConfirmPage15();

        Assert.Empty(login.PagesOn());
        Assert.False(login.View.LoginBg!.ActiveSelf);
        Assert.True(login.View.enterGame);
        // Loaded from the save and not taken from the fixture's record, so a change made only in
        // memory would fail.
        var saved = SaveDataManager.LoadData<PlayerLoginData>(SaveDataManager.PlayerLoginFileName);
        Assert.True(saved.IsGetIn);
        Assert.True(saved.IsAgree);
    }

    [Fact]
    public void The_password_toggles_show_the_fields_in_clear_and_mask_them_again()
    {
        using var login = new LoginFixture();
        login.Only(LoginPages.ChangePassword);

        // Each toggle must affect its own field only, so the other one is checked too. In total
        // the first is clicked twice and ends masked, the second once and ends in clear.
        login.View.OnClickHidePwd1();
        Assert.Equal(InputFieldContentType.Standard, login.PasswordPage.Psd1!.ContentType);
        Assert.Equal(InputFieldContentType.Password, login.PasswordPage.Psd2!.ContentType);
        login.View.OnClickHidePwd1();
        login.View.OnClickHidePwd2();

        Assert.Equal(InputFieldContentType.Password, login.PasswordPage.Psd1.ContentType);
        Assert.Equal(InputFieldContentType.Standard, login.PasswordPage.Psd2.ContentType);
    }

    [Fact]
    public void Back_from_the_privacy_text_returns_to_the_page_that_opened_it()
    {
        using var login = new LoginFixture(isGetIn: false);
        login.Only(LoginPages.LoginMethod);

        login.View.OnClickPrivacyPage2();
        login.View.OnClickBackPage13();
        Assert.Equal([LoginPages.LoginMethod], login.PagesOn());

        // The same view is used again with another opener, so a return page left over from the
        // first visit would be caught.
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
        // Counts loads of the relay scene in place of a real scene, so the test can require
        // exactly one.
        login.Test.Engine.Scenes.Register(NullChangeScenes.RelaySceneIndex, () => relayLoads++);
        new GameObject("GameManager").AddComponent<GameManager>();
        // IsReset is static and could be left true by earlier code, so it is cleared to make the
        // later check depend on this click.
        GameManager.IsReset = false;
        // Without this the handler would merely switch to page 4, as the table above shows.
        login.View.enterGame = true;

        login.View.OnClickChangeAccountPage8();
        login.Test.Step();

        Assert.False(login.Record.IsGetIn);
        Assert.True(GameManager.IsReset);
        Assert.Equal(1, relayLoads);
        // The cleared flag must reach the save as well as the record in memory, or the next start
        // would still treat the player as entered.
        Assert.False(SaveDataManager.LoadData<PlayerLoginData>(SaveDataManager.PlayerLoginFileName).IsGetIn);
    }
}
