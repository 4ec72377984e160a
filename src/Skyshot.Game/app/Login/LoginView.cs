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
public sealed partial class LoginView : Component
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
    internal LoGinViewPage2? MethodPage => PageComponent<LoGinViewPage2>(LoginPages.LoginMethod) ?? LoGinViewPage2.Instance;

    internal LoGinViewPage9? PasswordPage => PageComponent<LoGinViewPage9>(LoginPages.ChangePassword) ?? LoGinViewPage9.Instance;

    internal LiginViewPage13? PrivacyPage => PageComponent<LiginViewPage13>(LoginPages.PrivacyText) ?? LiginViewPage13.Instance;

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

    public void ShowCompanyBtn() => CompanyBtn?.SetActive(true);

    /// <summary>Whether page <paramref name="index"/> is on.</summary>
    public bool IsPageOn(int index) => index >= 0 && index < PageList.Count && PageList[index].ActiveSelf;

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

    /// <summary>Switches a page on and places it for the current state (higher once the game was entered).</summary>
    internal void ShowPage(int index)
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

    internal bool SetPage(int index, bool on)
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

    internal static void ChangeAccount()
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
