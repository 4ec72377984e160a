/*
 * Builds the pages of the login screen, one method per page, each stacking its elements on a
 * LoginCard from the top down and wiring its buttons to LoginView handlers. Build runs these
 * methods in a fixed order, trims each card to its content and adds its page to view.PageList.
 * That list is indexed with the LoginPages constants, so its order carries meaning.
 * LoginCard.Create leaves pages switched off, and Build then turns on the health notice. The call
 * order inside a page method is the layout: each call takes the next strip of the card.
 */
using System.Numerics;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The fifteen pages of the login screen, each bound to its handlers on <see cref="LoginView"/>.</summary>
internal static class LoginPageBuilder
{
    /// <summary>
    /// Expects view.PageList to be empty, because pages are appended and later found by index.
    /// Calling it twice on one view would leave the second set behind the first.
    /// </summary>
    public static void Build(LoginView view, RectTransform pages)
    {
        // Keep this order in line with the LoginPages constants. The page number in handler names
        // such as OnClickBackPage3 is the position here counted from 1, as in the "Page3_" prefix
        // of the object name.
        var builders = new Func<LoginView, RectTransform, LoginCard>[]
        {
            Agreement, LoginMethod, MobileLogin, QuickGame, AccountLogin, ForgotPassword, RealName, AccountCentre,
            ChangePassword, Help, PhoneBinding, AccountManagement, PrivacyText, NewPassword, HealthNotice,
        };
        foreach (var build in builders)
        {
            var card = build(view, pages);
            // Has to run after the page method, since it measures what has been stacked, and it
            // replaces the height given to Create. Account management, for example, uses 110 + 30
            // + 3 * (124 + 28) = 596 and ends up 596 - 28 + 56 = 624 high instead of 760.
            card.Fit();
            view.PageList.Add(card.Page.GameObject);
        }

        // A player who opens no page sees the health notice with its enter button.
        view.PageList[LoginPages.HealthNotice].SetActive(true);
    }

    /// <summary>
    /// Has no back button: the player answers with one of the two buttons or opens the full text
    /// through the link.
    /// </summary>
    private static LoginCard Agreement(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.Agreement, "Agreement", "LoginAgreementTitle", 1000f);
        // The line count reserves space and does not limit the text: 11.4 lines at size 30 take
        // 11.4 * 30 * 1.5 = 513 pixels. A longer translation needs a larger count, or it runs into
        // the link.
        card.Space(10f).Paragraph("LoginAgreementText", 11.4f, 30f);
        card.Link("PrivacyLink", "LoginAgreementReadAll", view.OnClickPrivPage1);
        card.Space(10f).ButtonPair("DisagreeButton", "LoginDisagree", ThemeStyle.DangerButton, view.OnClickDisAgreePage1,
            "AgreeButton", "LoginAgree", ThemeStyle.PrimaryButton, view.OnClickAgreePage1);
        return card;
    }

    /// <summary>
    /// The page component keeps the back button and the tick, because those two are switched at run
    /// time while the rest of the card is fixed.
    /// </summary>
    private static LoginCard LoginMethod(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.LoginMethod, "LoginMethod", "LoginMethodTitle", 960f);
        var page = card.Page.Add<LoGinViewPage2>();
        page.backBtn = card.Back(view.OnClickBackPage2).GameObject;
        card.Space(10f).Paragraph("LoginMethodWelcome", 1.2f, 38f, HorizontalTextAlignment.Center, UiKit.InkSoft);
        // The quick start button is given its own height of 136; the two below use the standard
        // button height.
        card.Button("QuickGameButton", "LoginMethodQuick", ThemeStyle.PrimaryButton, view.OnClickQuickGamePage2, 700f, 136f);
        card.Button("MobileButton", "LoginMethodMobile", ThemeStyle.SecondaryButton, view.OnClickMobileLoginPage2, 700f);
        card.Button("AccountButton", "LoginMethodAccount", ThemeStyle.PositiveButton, view.OnClickAccountPage2, 700f);
        page.tick = AgreementTick(card.Row("AgreementRow", 90f), view);
        // One row holds both links, since card.Link would put each on a line of its own. Two links
        // of 360 centred at -190 and 190 leave a gap of 20.
        var links = card.Row("Links", 70f);
        UiKit.LinkButton(links, "PrivacyLink", "LoginMethodPrivacyLink", new Vector2(-190f, 0f), new Vector2(360f, 70f), view.OnClickPrivacyPage2);
        UiKit.LinkButton(links, "ServiceLink", "LoginMethodService", new Vector2(190f, 0f), new Vector2(360f, 70f), view.OnClickKfPage2);
        return card;
    }

    /// <summary>The tick box and its sentence (tapping either toggles the tick).</summary>
    private static GameObject AgreementTick(RectTransform row, LoginView view)
    {
        // The box covers 40 to 104 of the row and the sentence starts at 124, so moving or
        // enlarging the box means changing the sentence's inset too.
        var box = UiKit.Node(row, "TickBox", new Vector2(40f, 0f), new Vector2(64f, 64f), new Vector2(0f, 0.5f));
        var face = box.Add<RoundedRectGraphic>();
        face.Color = Color.White;
        face.CornerRadius = 14f;
        face.OutlineWidth = 4f;
        face.OutlineColor = ThemeStyle.IconBlue;
        var tick = UiKit.Icon(box, "Tick", Vector2.Zero, 60f, UiIcons.Check, ThemeStyle.IconGreen);
        // Consent starts unticked. The returned object is this mark, not the box, so switching it
        // leaves the empty box in view.
        tick.GameObject.SetActive(false);
        var sentence = UiKit.Label(UiKit.Fill(row, "Sentence", 124f, 0f, 0f, 0f), "LoginMethodAgreeText", 30f, UiKit.InkSoft, align: HorizontalTextAlignment.Left);
        sentence.Wrap = true;
        // An invisible image over the row gives the button a surface to be hit on, including the
        // gaps around the box and the sentence.
        var hit = row.Add<Image>();
        hit.Color = Color.Clear;
        var toggle = row.Add<Button>();
        // Press feedback goes to the box, because the row's own image is transparent and would
        // show none.
        toggle.TargetGraphic = face;
        toggle.OnClick.AddListener(view.OnClickAgreePage2);
        return tick.GameObject;
    }

    /// <summary>
    /// The phone and code fields take digits. The login handler receives no arguments, so it has to
    /// read the fields itself.
    /// </summary>
    private static LoginCard MobileLogin(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.MobileLogin, "MobileLogin", "LoginMobileTitle", 860f);
        card.Back(view.OnClickBackPage3);
        card.Space(20f).Field("PhoneField", "LoginPhonePlaceholder", InputFieldContentType.IntegerNumber);
        // OnClickGetCode is shared with the forgotten password and phone binding pages and is not
        // told which page called it.
        card.FieldWithButton("CodeField", "LoginCodePlaceholder", "LoginGetCode", view.OnClickGetCode, InputFieldContentType.IntegerNumber);
        card.Space(10f).Paragraph("LoginMobileHint", 2f, ThemeStyle.SmallSize, HorizontalTextAlignment.Center, UiKit.InkSoft);
        card.Button("LoginButton", "LoginLogIn", ThemeStyle.PrimaryButton, view.OnClickLoginPage3);
        return card;
    }

    private static LoginCard QuickGame(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.QuickGame, "QuickGame", "LoginQuickTitle", 860f);
        card.Back(view.OnClickBackPage4);
        // Row reserves the strip and returns it as the parent for the picture, so the text below
        // starts under the badge.
        var art = card.Space(10f).Row("Avatar", 170f);
        var badge = UiKit.Node(art, "Badge", Vector2.Zero, new Vector2(170f, 170f));
        var badgeFace = badge.Add<RoundedRectGraphic>();
        badgeFace.SetGradient(ThemeStyle.SecondaryButton.Top, ThemeStyle.SecondaryButton.Bottom);
        // Half of the 170 size, which turns the square into a circle; the two must change
        // together.
        badgeFace.CornerRadius = 85f;
        badgeFace.OutlineWidth = 6f;
        badgeFace.OutlineColor = Color.White;
        UiKit.Icon(badge, "Person", Vector2.Zero, 130f, UiIcons.Person, Color.White);
        card.Paragraph("LoginQuickText", 3f, ThemeStyle.BodySize, HorizontalTextAlignment.Center, UiKit.InkSoft);
        card.Button("RegisterButton", "LoginQuickStart", ThemeStyle.PrimaryButton, view.OnClickRegisterPage4);
        return card;
    }

    /// <summary>
    /// The password field here has no button to reveal it, unlike those on the change password
    /// page. The link is right-aligned to sit under the end of the field.
    /// </summary>
    private static LoginCard AccountLogin(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.AccountLogin, "AccountLogin", "LoginAccountTitle", 900f);
        card.Back(view.OnClickBackPage5);
        card.Space(20f).Field("AccountField", "LoginAccountPlaceholder");
        card.Field("PasswordField", "LoginPasswordPlaceholder", InputFieldContentType.Password);
        card.Link("ForgotLink", "LoginForgotPassword", view.OnClickFPwdPage5, HorizontalTextAlignment.Right);
        card.Button("LoginButton", "LoginLogIn", ThemeStyle.PrimaryButton, view.OnClickLoginPage5);
        return card;
    }

    /// <summary>
    /// Asks for the phone number and a code before the next step; the new password itself is
    /// entered on the separate NewPassword page.
    /// </summary>
    private static LoginCard ForgotPassword(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.ForgotPassword, "ForgotPassword", "LoginForgotTitle", 900f);
        card.Back(view.OnClickBackPage6);
        card.Space(10f).Paragraph("LoginForgotText", 2f, ThemeStyle.SmallSize, HorizontalTextAlignment.Center, UiKit.InkSoft);
        card.Field("PhoneField", "LoginPhonePlaceholder", InputFieldContentType.IntegerNumber);
        card.FieldWithButton("CodeField", "LoginCodePlaceholder", "LoginGetCode", view.OnClickGetCode, InputFieldContentType.IntegerNumber);
        card.Button("NextButton", "LoginNext", ThemeStyle.PrimaryButton, view.OnClickNextPage6);
        return card;
    }

    /// <summary>
    /// Opens as an overlay: the scrim behind the card dims the page below and blocks clicks on it,
    /// so that page can stay switched on.
    /// </summary>
    private static LoginCard RealName(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.RealName, "RealName", "LoginRealNameTitle", 960f, overlay: true);
        card.Back(view.OnClickBackPage7);
        card.Space(10f).Paragraph("LoginRealNameText", 2.2f, ThemeStyle.SmallSize, HorizontalTextAlignment.Center, UiKit.InkSoft);
        card.Field("NameField", "LoginRealNamePlaceholder");
        // Accepts letters as well as digits, unlike the phone and code fields, which are limited
        // to numbers.
        card.Field("IdField", "LoginIdPlaceholder", InputFieldContentType.Alphanumeric);
        card.Button("ConfirmButton", "LoginConfirm", ThemeStyle.PrimaryButton, view.OnClickConfirmPage7);
        return card;
    }

    /// <summary>
    /// Uses the close button in the right corner instead of the back arrow, although its handler
    /// follows the same OnClickBack naming.
    /// </summary>
    private static LoginCard AccountCentre(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.AccountCentre, "AccountCentre", "LoginCentreTitle", 1020f, overlay: true);
        card.Close(view.OnClickBackPage8);
        var who = card.Space(10f).Row("Who", 150f);
        // The avatar covers 75 to 215 of the row, and both labels start at 240.
        var avatar = UiKit.Node(who, "Avatar", new Vector2(75f, 0f), new Vector2(140f, 140f), new Vector2(0f, 0.5f));
        var avatarFace = avatar.Add<RoundedRectGraphic>();
        avatarFace.SetGradient(ThemeStyle.PrimaryButton.Top, ThemeStyle.PrimaryButton.Bottom);
        avatarFace.CornerRadius = 70f;
        avatarFace.OutlineWidth = 5f;
        avatarFace.OutlineColor = Color.White;
        UiKit.Icon(avatar, "Person", Vector2.Zero, 104f, UiIcons.Person, Color.White);
        // The insets split the 150 high row between the two labels: the account name gets the
        // upper 80 and the hint the lower 70.
        UiKit.Label(UiKit.Fill(who, "Account", 240f, 70f, 0f, 0f), "LoginCentreGuest", 42f, UiKit.Ink, bold: true, align: HorizontalTextAlignment.Left);
        UiKit.Label(UiKit.Fill(who, "Hint", 240f, 0f, 0f, 80f), "LoginCentreHint", 30f, UiKit.InkSoft, align: HorizontalTextAlignment.Left);
        card.MenuRow("ManagerRow", "LoginCentreManage", UiIcons.Person, ThemeStyle.IconBlue, view.OnClickManager);
        card.MenuRow("HelpRow", "LoginCentreHelp", UiIcons.Headset, ThemeStyle.IconPurple, view.OnClickHelp);
        card.Space(20f).Button("ChangeAccountButton", "LoginCentreSwitch", ThemeStyle.DangerButton, view.OnClickChangeAccountPage8);
        return card;
    }

    /// <summary>
    /// Asks for the old and the new password, each with its own eye button.
    /// </summary>
    private static LoginCard ChangePassword(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.ChangePassword, "ChangePassword", "LoginChangePwdTitle", 820f);
        var page = card.Page.Add<LoGinViewPage9>();
        card.Back(view.OnClickBackPage9);
        card.Space(30f);
        // The button key is null because an icon is given, and FieldWithButton then builds an icon
        // button and ignores the key. The field is kept on the page component, since the eye
        // handlers take no argument and need a way to find their field.
        page.Psd1 = card.FieldWithButton("Password1", "LoginOldPassword", null, view.OnClickHidePwd1, InputFieldContentType.Password, UiIcons.Eye).Field;
        page.Psd2 = card.FieldWithButton("Password2", "LoginNewPassword", null, view.OnClickHidePwd2, InputFieldContentType.Password, UiIcons.Eye).Field;
        card.Space(10f).Button("ConfirmButton", "LoginConfirm", ThemeStyle.PrimaryButton, view.OnClickConfirmPage9);
        return card;
    }

    /// <summary>
    /// The picture and the eight lines of text are followed by one button, which opens the way to
    /// send a message.
    /// </summary>
    private static LoginCard Help(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.Help, "Help", "LoginHelpTitle", 1040f);
        card.Back(view.OnClickBackPage10);
        var art = card.Space(10f).Row("Art", 140f);
        UiKit.Icon(art, "Headset", Vector2.Zero, 140f, UiIcons.Headset, ThemeStyle.IconPurple);
        card.Paragraph("LoginHelpText", 8f);
        card.Button("MessageButton", "LoginHelpMessage", ThemeStyle.SecondaryButton, view.OnClickMessage);
        return card;
    }

    /// <summary>
    /// Has the same phone and code fields as the mobile login, but confirms through its own handler
    /// and opens as a plain page without a scrim.
    /// </summary>
    private static LoginCard PhoneBinding(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.PhoneBinding, "PhoneBinding", "LoginBindTitle", 860f);
        card.Back(view.OnClickBackPage11);
        card.Space(10f).Paragraph("LoginBindText", 2f, ThemeStyle.SmallSize, HorizontalTextAlignment.Center, UiKit.InkSoft);
        card.Field("PhoneField", "LoginPhonePlaceholder", InputFieldContentType.IntegerNumber);
        card.FieldWithButton("CodeField", "LoginCodePlaceholder", "LoginGetCode", view.OnClickGetCode, InputFieldContentType.IntegerNumber);
        card.Button("ConfirmButton", "LoginConfirm", ThemeStyle.PrimaryButton, view.OnClickConfirmPage11);
        return card;
    }

    /// <summary>
    /// A menu with three rows and no input. Each row has its own handler, for the phone, the real
    /// name and the password.
    /// </summary>
    private static LoginCard AccountManagement(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.AccountManagement, "AccountManagement", "LoginManageTitle", 760f, overlay: true);
        card.Back(view.OnClickBackPage12);
        card.Space(30f).MenuRow("PhoneRow", "LoginManagePhone", UiIcons.Headset, ThemeStyle.IconGreen, view.OnClickPhone);
        card.MenuRow("RealNameRow", "LoginManageRealName", UiIcons.Shield, ThemeStyle.IconOrange, view.OnClickRealName);
        card.MenuRow("PasswordRow", "LoginManagePassword", UiIcons.Eye, ThemeStyle.IconBlue, view.OnClickChangePsd);
        return card;
    }

    /// <summary>
    /// The longest text of the set: 21 lines at size 29 reserve 913.5 pixels, so the fitted card is
    /// 110 + 10 + 913.5 + 56 = 1089.5 high. Larger type or more lines make it taller, as the card
    /// itself does not scroll.
    /// </summary>
    private static LoginCard PrivacyText(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.PrivacyText, "PrivacyText", "LoginPrivacyTitle", 1100f);
        card.Page.Add<LiginViewPage13>();
        card.Back(view.OnClickBackPage13);
        card.Space(10f).Paragraph("LoginPrivacyText", 21f, 29f);
        return card;
    }

    /// <summary>
    /// Takes the new password twice and not the old one, which sets it apart from ChangePassword.
    /// Comparing the two entries is left to the confirm handler.
    /// </summary>
    private static LoginCard NewPassword(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.NewPassword, "NewPassword", "LoginNewPwdTitle", 820f, overlay: true);
        card.Back(view.OnClickBackPage14);
        card.Space(30f).Field("Password1", "LoginNewPassword", InputFieldContentType.Password);
        card.Field("Password2", "LoginRepeatPassword", InputFieldContentType.Password);
        card.Space(10f).Button("ConfirmButton", "LoginConfirm", ThemeStyle.PrimaryButton, view.OnClickConfirmPage14);
        return card;
    }

    /// <summary>
    /// Build switches this page on, so it is the one in view until another is opened. It has no
    /// back button, and the enter button is the way on.
    /// </summary>
    private static LoginCard HealthNotice(LoginView view, RectTransform pages)
    {
        var card = LoginCard.Create(pages, LoginPages.HealthNotice, "HealthNotice", "LoginHealthTitle", 760f);
        var art = card.Space(10f).Row("Art", 120f);
        UiKit.Icon(art, "Shield", Vector2.Zero, 120f, UiIcons.Shield, ThemeStyle.IconShield);
        card.Paragraph("LoginHealthText", 4.4f, ThemeStyle.BodySize, HorizontalTextAlignment.Center);
        var enter = card.Space(24f).Button("EnterButton", "LoginEnterGame", ThemeStyle.PrimaryButton, view.OnClickConfirmPage15, 640f, 144f);
        // Added to this button alone among the login pages, so that the first screen can be passed
        // from the keyboard.
        enter.GameObject.AddComponent<KeyboardShortcut>();
        return card;
    }
}
