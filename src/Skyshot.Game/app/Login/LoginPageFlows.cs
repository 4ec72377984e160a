using static Skyshot.Game.App.Login.LoginPages;

namespace Skyshot.Game.App.Login;

/// <summary>The login screen's flow: for every handler of <see cref="LoginView"/>, the pages it shows and hides and what else it does.</summary>
public static class LoginPageFlows
{
    public static IReadOnlyDictionary<string, LoginPageFlow> Table { get; } = new Dictionary<string, LoginPageFlow>(StringComparer.Ordinal)
    {
        // Agreement.
        [nameof(LoginView.OnClickAgreePage1)] = new() { Show = [LoginMethod], Hide = [Agreement], Then = v => v.AcceptPrivacyTerms() },
        [nameof(LoginView.OnClickDisAgreePage1)] = new() { Then = v => v.CheckAgreeFail() },
        [nameof(LoginView.OnClickPrivPage1)] = new() { Show = [PrivacyText], Hide = [Agreement], Then = v => v.ReturnFromPrivacyTo(Agreement) },
        [nameof(LoginView.OnClickBackPage1)] = new(),
        [nameof(LoginView.OnClickMessage)] = new(),
        [nameof(LoginView.OnClickLoginPage5)] = new(),
        [nameof(LoginView.OnClickGetCode)] = new(),

        // Login method: a method opens only with the agreement ticked.
        [nameof(LoginView.OnClickAgreePage2)] = new() { Then = v => v.MethodPage?.OnClickTick() },
        [nameof(LoginView.OnClickMobileLoginPage2)] = new() { Before = v => v.AgreementTicked(), Show = [MobileLogin], Hide = [LoginMethod] },
        [nameof(LoginView.OnClickQuickGamePage2)] = new() { Before = v => v.AgreementTicked(), Show = [QuickGame], Hide = [LoginMethod] },
        [nameof(LoginView.OnClickAccountPage2)] = new() { Before = v => v.AgreementTicked(), Show = [AccountLogin], Hide = [LoginMethod] },
        [nameof(LoginView.OnClickPrivacyPage2)] = new() { Show = [PrivacyText], Hide = [LoginMethod], Then = v => v.ReturnFromPrivacyTo(LoginMethod) },
        // The customer-service button sits on the login-method page, so that is the page that goes.
        [nameof(LoginView.OnClickKfPage2)] = new() { Show = [Help], Hide = [LoginMethod] },
        [nameof(LoginView.OnClickBackPage2)] = new() { Show = [Agreement], Hide = [LoginMethod] },

        // Mobile-number login, quick game, account login, forgotten password.
        [nameof(LoginView.OnClickBackPage3)] = new() { Show = [LoginMethod], Hide = [MobileLogin] },
        [nameof(LoginView.OnClickLoginPage3)] = new() { Show = [RealName], Hide = [MobileLogin] },
        [nameof(LoginView.OnClickRegisterPage4)] = new() { Show = [HealthNotice], Hide = [QuickGame] },
        [nameof(LoginView.OnClickBackPage4)] = new() { Show = [LoginMethod], Hide = [QuickGame] },
        [nameof(LoginView.OnClickFPwdPage5)] = new() { Show = [ForgotPassword], Hide = [AccountLogin] },
        [nameof(LoginView.OnClickBackPage5)] = new() { Show = [QuickGame], Hide = [AccountLogin] },
        [nameof(LoginView.OnClickNextPage6)] = new() { Show = [NewPassword] },
        [nameof(LoginView.OnClickBackPage6)] = new() { Show = [AccountLogin], Hide = [ForgotPassword] },

        // Real-name verification: after entering it belongs to account management; before, to the mobile-number login.
        [nameof(LoginView.OnClickConfirmPage7)] = new()
        {
            Before = v => v.NotEnteredOr(() => v.OnClickBackPage7()), Show = [HealthNotice], Hide = [RealName],
        },
        [nameof(LoginView.OnClickBackPage7)] = new() { ShowChosen = v => v.enterGame ? AccountManagement : MobileLogin, Hide = [RealName] },

        // Account centre.
        [nameof(LoginView.OnClickBackPage8)] = new() { Hide = [AccountCentre], Then = v => v.Bg?.SetActive(false) },
        [nameof(LoginView.OnClickChangeAccountPage8)] = new()
        {
            Before = v => v.NotEnteredOr(LoginView.ChangeAccount), Show = [AccountLogin], Hide = [AccountCentre],
        },
        [nameof(LoginView.OnClickHelp)] = new() { Show = [Help], Hide = [AccountCentre] },
        [nameof(LoginView.OnClickManager)] = new() { Show = [AccountManagement] },

        // Change password.
        [nameof(LoginView.OnClickBackPage9)] = new() { Hide = [ChangePassword] },
        [nameof(LoginView.OnClickConfirmPage9)] = new() { Before = v => v.NotEnteredOr(LoginView.ChangeAccount), Hide = [ChangePassword] },
        [nameof(LoginView.OnClickHidePwd1)] = new() { Then = v => v.TogglePassword1() },
        [nameof(LoginView.OnClickHidePwd2)] = new() { Then = v => v.TogglePassword2() },

        // Help: Back returns to where it was opened from, as the screen says.
        [nameof(LoginView.OnClickBackPage10)] = new() { ShowChosen = v => v.isLogin ? LoginMethod : AccountCentre, Hide = [Help] },

        // Phone binding and account management.
        [nameof(LoginView.OnClickBackPage11)] = new() { Show = [AccountManagement], Hide = [PhoneBinding] },
        [nameof(LoginView.OnClickConfirmPage11)] = new() { Show = [AccountManagement], Hide = [PhoneBinding] },
        [nameof(LoginView.OnClickBackPage12)] = new() { Show = [AccountCentre], Hide = [AccountManagement] },
        [nameof(LoginView.OnClickPhone)] = new() { Show = [PhoneBinding], Hide = [AccountManagement] },
        // The page is placed as after entering, so enterGame is set first.
        [nameof(LoginView.OnClickRealName)] = new() { Before = v => v.MarkEntered(), Show = [RealName] },
        [nameof(LoginView.OnClickChangePsd)] = new() { Show = [ChangePassword], Hide = [AccountManagement] },

        // Privacy text: Back returns to the page that opened it.
        [nameof(LoginView.OnClickBackPage13)] = new() { ShowChosen = v => v.PrivacyPage?.page ?? Agreement, Hide = [PrivacyText] },

        // New password.
        [nameof(LoginView.OnClickBackPage14)] = new() { Hide = [NewPassword] },
        [nameof(LoginView.OnClickConfirmPage14)] = new() { Before = v => v.NotEnteredOr(v.LeaveAndChangeAccount), Hide = [NewPassword] },

        // Health-gaming notice, and the floating account button.
        [nameof(LoginView.OnClickConfirmPage15)] = new() { Then = v => v.Login() },
        [nameof(LoginView.OnClickCompanyBtn)] = new() { Then = v => v.ToggleAccountButton() },
        [nameof(LoginView.OnClickCompanyBtnOn)] = new() { Then = v => v.OpenAccountCentre() },
    };
}
