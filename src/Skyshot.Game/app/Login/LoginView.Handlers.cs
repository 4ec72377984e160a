/*
 * Gives the login pages' buttons parameterless public methods that hold no logic of their own.
 * Every handler calls Follow without an argument, the compiler supplies the handler's own name,
 * and Follow uses that name to pick a row from LoginPageFlows.Table and run it on this view. The
 * method names are therefore lookup keys: a handler renamed here without its row no longer matches
 * the table, and a new button needs both a method and a row of the same name.
 */
using System.Runtime.CompilerServices;

namespace Skyshot.Game.App.Login;

/// <summary>The handlers the pages' buttons call, by their screen names; what each does is its row in <see cref="LoginPageFlows"/>.</summary>
public sealed partial class LoginView
{
    public void OnClickAgreePage1() => Follow();

    public void OnClickDisAgreePage1() => Follow();

    public void OnClickPrivPage1() => Follow();

    public void OnClickBackPage1() => Follow();

    public void OnClickMessage() => Follow();

    public void OnClickLoginPage5() => Follow();

    public void OnClickGetCode() => Follow();

    public void OnClickAgreePage2() => Follow();

    public void OnClickMobileLoginPage2() => Follow();

    public void OnClickQuickGamePage2() => Follow();

    public void OnClickAccountPage2() => Follow();

    public void OnClickPrivacyPage2() => Follow();

    public void OnClickKfPage2() => Follow();

    public void OnClickBackPage2() => Follow();

    public void OnClickBackPage3() => Follow();

    public void OnClickLoginPage3() => Follow();

    public void OnClickRegisterPage4() => Follow();

    public void OnClickBackPage4() => Follow();

    public void OnClickFPwdPage5() => Follow();

    public void OnClickBackPage5() => Follow();

    public void OnClickNextPage6() => Follow();

    public void OnClickBackPage6() => Follow();

    public void OnClickConfirmPage7() => Follow();

    public void OnClickBackPage7() => Follow();

    public void OnClickBackPage8() => Follow();

    public void OnClickChangeAccountPage8() => Follow();

    public void OnClickHelp() => Follow();

    public void OnClickManager() => Follow();

    public void OnClickBackPage9() => Follow();

    public void OnClickConfirmPage9() => Follow();

    public void OnClickHidePwd1() => Follow();

    public void OnClickHidePwd2() => Follow();

    public void OnClickBackPage10() => Follow();

    public void OnClickBackPage11() => Follow();

    public void OnClickConfirmPage11() => Follow();

    public void OnClickBackPage12() => Follow();

    public void OnClickPhone() => Follow();

    public void OnClickRealName() => Follow();

    public void OnClickChangePsd() => Follow();

    public void OnClickBackPage13() => Follow();

    public void OnClickBackPage14() => Follow();

    public void OnClickConfirmPage14() => Follow();

    public void OnClickConfirmPage15() => Follow();

    public void OnClickCompanyBtn() => Follow();

    public void OnClickCompanyBtnOn() => Follow();

    /// <summary>
    /// CallerMemberName is filled in at the call site, so the call in OnClickGetCode arrives here
    /// as "OnClickGetCode"; the empty default is there because the attribute only works on an
    /// optional parameter. Handlers must call this directly, since a call through a shared helper
    /// would pass the helper's name instead.
    /// </summary>
    private void Follow([CallerMemberName] string handler = "") => LoginPageFlows.Table[handler].Run(this);
}
