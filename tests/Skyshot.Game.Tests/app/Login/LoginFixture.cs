/*
 * Builds a login view by hand, without starting the whole game: a test engine, plain objects for
 * the view's parts, one page for each LoginPages index, and page scripts on three of them. The
 * login record lives in a singleton, not in the fixture, so the singletons are reset on the way in
 * and on the way out, and two fixtures must not be alive at once. Tests set the pages with Only
 * and read them back with PagesOn.
 */
using Skyshot.Game.App.Login;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

/// <summary>A login screen of fifteen plain pages with the page scripts in place, over a fresh login record.</summary>
internal sealed class LoginFixture : IDisposable
{
    public LoginFixture(bool isGetIn = true, bool isAgree = false)
    {
        Test = new AppTestEngine();
        // The texts these tests read are English, whatever an earlier test chose.
        Singletons.ResetAll();
        // Has to follow the reset, which would drop the record, and come before the two flags are
        // written into it.
        PlayerDataManager.Instance.InitData();
        Record.IsGetIn = isGetIn;
        Record.IsAgree = isAgree;

        var root = new GameObject("LoginView");
        root.AddComponent<RectTransform>();
        View = new LoginView
        {
            LoginBg = new GameObject("LoginBg", root.Transform),
            Bg = new GameObject("Bg", root.Transform),
            Tips = new GameObject("Tips", root.Transform),
            CompanyBtn = new GameObject("CompanyBtn", root.Transform),
        };
        View.txt = new GameObject("TipText", View.Tips.Transform).AddComponent<Text>();
        View.Tips.SetActive(false);
        View.Bg.SetActive(false);
        View.RovuvaBtnOn = new GameObject("RovuvaBtnOn", View.CompanyBtn.Transform);
        View.RovuvaBtnOn.SetActive(false);
        View.Combtn = View.CompanyBtn.AddComponent<MoveWithMou>();
        // A page's place in PageList is its LoginPages index, while its name counts from one:
        // index 0 is "Page1".
        for (var i = 0; i < LoginPages.Count; i++)
        {
            var page = new GameObject($"Page{i + 1}", root.Transform);
            page.AddComponent<RectTransform>();
            View.PageList.Add(page);
            page.SetActive(false);
        }

        // The script is handed over with its fields already set, and the attached instance is kept
        // for the tests.
        MethodPage = View.PageList[LoginPages.LoginMethod].AddComponent(new LoGinViewPage2
        {
            tick = new GameObject("Tick", View.PageList[LoginPages.LoginMethod].Transform),
            backBtn = new GameObject("Back", View.PageList[LoginPages.LoginMethod].Transform),
        }) as LoGinViewPage2 ?? throw new InvalidOperationException();
        PrivacyPage = (LiginViewPage13)View.PageList[LoginPages.PrivacyText].AddComponent(new LiginViewPage13());
        var passwordPage = View.PageList[LoginPages.ChangePassword];
        PasswordPage = (LoGinViewPage9)passwordPage.AddComponent(new LoGinViewPage9
        {
            Psd1 = new GameObject("Psd1", passwordPage.Transform).AddComponent<InputField>(),
            Psd2 = new GameObject("Psd2", passwordPage.Transform).AddComponent<InputField>(),
        });
        PasswordPage.Psd1!.ContentType = InputFieldContentType.Password;
        PasswordPage.Psd2!.ContentType = InputFieldContentType.Password;
        // The health notice is the only page left on, so it is where each test starts.
        View.PageList[LoginPages.HealthNotice].SetActive(true);
        // The view is attached last, when its parts and pages are all in place.
        root.AddComponent(View);
    }

    public AppTestEngine Test { get; }

    public LoginView View { get; }

    public LoGinViewPage2 MethodPage { get; }

    public LiginViewPage13 PrivacyPage { get; }

    public LoGinViewPage9 PasswordPage { get; }

    /// <summary>
    /// Looked up on each use, so it follows the current singleton instead of holding on to one from
    /// before a reset.
    /// </summary>
    public PlayerLoginData Record => PlayerDataManager.Instance.PlayerLoginData!;

    public int[] PagesOn() => Enumerable.Range(0, LoginPages.Count).Where(View.IsPageOn).ToArray();

    /// <summary>
    /// Sets the page objects directly, without the view's own page switching. No arguments turn all
    /// pages off, and an index outside the range is ignored.
    /// </summary>
    public void Only(params int[] pages)
    {
        for (var i = 0; i < LoginPages.Count; i++)
        {
            View.PageList[i].SetActive(pages.Contains(i));
        }
    }

    public void Dispose()
    {
        // The engine goes first, so whatever its teardown leaves in the singletons is cleared by
        // the reset after it.
        Test.Dispose();
        Singletons.ResetAll();
    }
}
