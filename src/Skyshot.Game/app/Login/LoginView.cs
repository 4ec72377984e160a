using System.Numerics;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Login;

/// <summary>
/// The login screen: agreement, login method, registration and password pages, the health-gaming notice
/// that leads into the game, and the account centre reached through the floating account button. All of
/// it is local page switching; the only state kept is the login record. The text fields are never read,
/// stored or logged.
/// </summary>
public sealed class LoginView : Component
{
    /// <summary>Language key of the tip shown when a login method is chosen without ticking the agreement.</summary>
    public const string AgreeTipsKey = "LoginViewAgreeTips";

    public static LoginView? Instance { get; private set; }

    /// <summary>The 15 pages, index 0 to 14 (see <see cref="LoginPages"/>).</summary>
    public List<GameObject> PageList { get; } = [];

    public GameObject? DnindulgeForCn { get; set; }

    /// <summary>The expanded state of the floating account button.</summary>
    public GameObject? RovuvaBtnOn { get; set; }

    /// <summary>Set on the screen: where Back on the help page returns to.</summary>
    public bool isLogin { get; set; } = true;

    public MoveWithMou? Combtn { get; set; }

    /// <summary>The backdrop of the login pages.</summary>
    public GameObject? LoginBg { get; set; }

    public GameObject? Down { get; set; }

    /// <summary>The player has entered (or opened the real-name page from account management).</summary>
    public bool enterGame { get; set; }

    /// <summary>The small tip pop-up and its text.</summary>
    public GameObject? Tips { get; set; }

    public Text? txt { get; set; }

    /// <summary>The floating account button.</summary>
    public GameObject? CompanyBtn { get; set; }

    public bool Psd1 { get; set; }

    public bool Psd2 { get; set; }

    /// <summary>The backdrop of the account centre after entering.</summary>
    public GameObject? Bg { get; set; }

    private static PlayerLoginData? LoginRecord => PlayerDataManager.Instance.PlayerLoginData;

    // The page scripts are found on their pages, so they answer even before their page was first shown.
    private LoGinViewPage2? MethodPage => PageComponent<LoGinViewPage2>(LoginPages.LoginMethod) ?? LoGinViewPage2.Instance;

    private LoGinViewPage9? PasswordPage => PageComponent<LoGinViewPage9>(LoginPages.ChangePassword) ?? LoGinViewPage9.Instance;

    private LiginViewPage13? PrivacyPage => PageComponent<LiginViewPage13>(LoginPages.PrivacyText) ?? LiginViewPage13.Instance;

    /// <summary>Opens the first page for a player who has not entered yet; a returning player sees the screen as built.</summary>
    public void Show()
    {
        var record = LoginRecord;
        if (record == null || record.IsGetIn)
        {
            Log.Info("12");
            return;
        }

        Log.Info("11");
        // The scene shows the enter button's page for a player who opens no page; here another page opens instead.
        foreach (var page in PageList)
        {
            page.SetActive(false);
        }

        SetPage(record.IsAgree ? LoginPages.LoginMethod : LoginPages.Agreement, true);
        GameObject.SetActive(true);
    }

    /// <summary>Enters the game: every login page and the backdrop go, the record is saved, the start-up takes over.</summary>
    public void Login()
    {
        enterGame = true;
        foreach (var page in PageList)
        {
            page.SetActive(false);
        }

        LoginBg?.SetActive(false);
        var record = LoginRecord;
        if (record != null)
        {
            record.IsAgree = true;
            record.IsGetIn = true;
            PlayerDataManager.Instance.SaveData();
        }

        GameManager.Instance?.EnterGame();
    }

    public void Hide() => GameObject.SetActive(false);

    public void HideCompanyBtn() => CompanyBtn?.SetActive(false);

    public void ShowCompanyBtn()
    {
    }

    /// <summary>Whether page <paramref name="index"/> is on.</summary>
    public bool IsPageOn(int index) => index >= 0 && index < PageList.Count && PageList[index].ActiveSelf;

    // Agreement page (0).
    public void OnClickAgreePage1()
    {
        SetPage(LoginPages.Agreement, false);
        ShowPage(LoginPages.LoginMethod);
        if (LoginRecord is { } record)
        {
            record.agreePvy = true;
        }

        MethodPage?.CheckPvy();
    }

    public void OnClickDisAgreePage1() => ShowTip(AgreeTipsKey);

    public void OnClickPrivPage1()
    {
        ShowPage(LoginPages.PrivacyText);
        if (PrivacyPage is { } privacy)
        {
            privacy.page = LoginPages.Agreement;
        }

        SetPage(LoginPages.Agreement, false);
    }

    public void OnClickBackPage1()
    {
    }

    public void OnClickMessage()
    {
    }

    public void OnClickLoginPage5()
    {
    }

    public void OnClickGetCode()
    {
    }

    // Login-method page (1).
    public void OnClickAgreePage2() => MethodPage?.OnClickTick();

    public void OnClickMobileLoginPage2() => ChooseLoginMethod(LoginPages.MobileLogin);

    public void OnClickQuickGamePage2() => ChooseLoginMethod(LoginPages.QuickGame);

    public void OnClickAccountPage2() => ChooseLoginMethod(LoginPages.AccountLogin);

    public void OnClickPrivacyPage2()
    {
        if (PrivacyPage is { } privacy)
        {
            privacy.page = LoginPages.LoginMethod;
        }

        ShowPage(LoginPages.PrivacyText);
        SetPage(LoginPages.LoginMethod, false);
    }

    public void OnClickKfPage2()
    {
        ShowPage(LoginPages.Help);
        // The customer-service button sits on the login-method page, so that is the page that goes.
        SetPage(LoginPages.LoginMethod, false);
    }

    public void OnClickBackPage2() => Switch(LoginPages.Agreement, LoginPages.LoginMethod);

    // Mobile-number login (2).
    public void OnClickBackPage3() => Switch(LoginPages.LoginMethod, LoginPages.MobileLogin);

    public void OnClickLoginPage3() => Switch(LoginPages.RealName, LoginPages.MobileLogin);

    // Quick game (3).
    public void OnClickRegisterPage4() => Switch(LoginPages.HealthNotice, LoginPages.QuickGame);

    public void OnClickBackPage4() => Switch(LoginPages.LoginMethod, LoginPages.QuickGame);

    // Account login (4).
    public void OnClickFPwdPage5() => Switch(LoginPages.ForgotPassword, LoginPages.AccountLogin);

    public void OnClickBackPage5() => Switch(LoginPages.QuickGame, LoginPages.AccountLogin);

    // Forgotten password (5).
    public void OnClickNextPage6() => ShowPage(LoginPages.NewPassword);

    public void OnClickBackPage6() => Switch(LoginPages.AccountLogin, LoginPages.ForgotPassword);

    // Real-name verification (6).
    public void OnClickConfirmPage7()
    {
        if (enterGame)
        {
            OnClickBackPage7();
            return;
        }

        Switch(LoginPages.HealthNotice, LoginPages.RealName);
    }

    public void OnClickBackPage7()
    {
        // Before entering, the real-name page was reached from the mobile-number login: go back there.
        ShowPage(enterGame ? LoginPages.AccountManagement : LoginPages.MobileLogin);
        SetPage(LoginPages.RealName, false);
    }

    // Account centre (7).
    public void OnClickBackPage8()
    {
        Bg?.SetActive(false);
        SetPage(LoginPages.AccountCentre, false);
    }

    public void OnClickChangeAccountPage8()
    {
        if (enterGame)
        {
            ChangeAccount();
            return;
        }

        Switch(LoginPages.AccountLogin, LoginPages.AccountCentre);
    }

    public void OnClickHelp() => Switch(LoginPages.Help, LoginPages.AccountCentre);

    public void OnClickManager() => ShowPage(LoginPages.AccountManagement);

    // Change password (8).
    public void OnClickBackPage9() => SetPage(LoginPages.ChangePassword, false);

    public void OnClickConfirmPage9()
    {
        if (enterGame)
        {
            ChangeAccount();
            return;
        }

        SetPage(LoginPages.ChangePassword, false);
    }

    public void OnClickHidePwd1()
    {
        Psd1 = !Psd1;
        PasswordPage?.Psd1Change(Psd1);
    }

    public void OnClickHidePwd2()
    {
        Psd2 = !Psd2;
        PasswordPage?.Psd2Change(Psd2);
    }

    // Help and customer service (9).
    public void OnClickBackPage10() => Switch(isLogin ? LoginPages.LoginMethod : LoginPages.AccountCentre, LoginPages.Help);

    // Phone binding (10).
    public void OnClickBackPage11() => Switch(LoginPages.AccountManagement, LoginPages.PhoneBinding);

    public void OnClickConfirmPage11() => Switch(LoginPages.AccountManagement, LoginPages.PhoneBinding);

    // Account management (11).
    public void OnClickBackPage12() => Switch(LoginPages.AccountCentre, LoginPages.AccountManagement);

    public void OnClickPhone() => Switch(LoginPages.PhoneBinding, LoginPages.AccountManagement);

    public void OnClickRealName()
    {
        enterGame = true;
        ShowPage(LoginPages.RealName);
    }

    public void OnClickChangePsd() => Switch(LoginPages.ChangePassword, LoginPages.AccountManagement);

    // Privacy text (12).
    public void OnClickBackPage13() => Switch(PrivacyPage?.page ?? LoginPages.Agreement, LoginPages.PrivacyText);

    // New password (13).
    public void OnClickBackPage14() => SetPage(LoginPages.NewPassword, false);

    public void OnClickConfirmPage14()
    {
        if (enterGame)
        {
            enterGame = false;
            ChangeAccount();
            return;
        }

        SetPage(LoginPages.NewPassword, false);
    }

    // Health-gaming notice (14).
    public void OnClickConfirmPage15() => Login();

    // The floating account button.
    public void OnClickCompanyBtn()
    {
        if (Combtn?.WasDragged == true)
        {
            return;
        }

        RovuvaBtnOn?.SetActive(!(RovuvaBtnOn?.ActiveSelf ?? false));
    }

    public void OnClickCompanyBtnOn()
    {
        if (Combtn != null)
        {
            Combtn.returnX = false;
        }

        for (var i = 0; i < PageList.Count; i++)
        {
            if (i == LoginPages.AccountCentre)
            {
                ShowPage(i);
            }
            else if (enterGame)
            {
                SetPage(i, false);
            }
        }

        Bg?.SetActive(enterGame);
        RovuvaBtnOn?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void CheckAgreeFail() => ShowTip(AgreeTipsKey);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        PlayerDataManager.Instance.SaveData();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private T? PageComponent<T>(int index) where T : class =>
        index < PageList.Count ? PageList[index].GetComponent<T>() : null;

    private void ChooseLoginMethod(int page)
    {
        if (MethodPage?.tickOrNot != true)
        {
            CheckAgreeFail();
            return;
        }

        Switch(page, LoginPages.LoginMethod);
    }

    /// <summary>Shows <paramref name="on"/> and switches <paramref name="off"/> off.</summary>
    private void Switch(int on, int off)
    {
        ShowPage(on);
        SetPage(off, false);
    }

    /// <summary>Switches a page on and places it for the current state (higher once the game was entered).</summary>
    private void ShowPage(int index)
    {
        if (!SetPage(index, true))
        {
            return;
        }

        var page = PageList[index].Transform;
        page.LocalPosition = new Vector2(page.LocalPosition.X, enterGame ? LoginPages.PageYAfterEntering : LoginPages.PageYBeforeEntering);
        // The page just opened is drawn over the pages still open (the real-name page over account management).
        page.SetAsLastSibling();
    }

    private bool SetPage(int index, bool on)
    {
        if (index < 0 || index >= PageList.Count)
        {
            Log.Error($"the login screen has no page {index}");
            return false;
        }

        PageList[index].SetActive(on);
        return true;
    }

    private void ShowTip(string key)
    {
        if (txt != null)
        {
            txt.Value = LanguageStrManager.GetStrByKey(key, string.Empty);
        }

        if (Tips != null)
        {
            // Switching it off first restarts the pop-up's animation when a tip is already showing.
            Tips.SetActive(false);
            Tips.SetActive(true);
        }
    }

    private static void ChangeAccount()
    {
        if (LoginRecord is { } record)
        {
            record.IsGetIn = false;
        }

        GameManager.IsReset = true;
        if (GameManager.Instance is { } game)
        {
            game.GameObject.Engine.Scenes.LoadScene(NullChangeScenes.RelaySceneIndex);
        }
    }
}
