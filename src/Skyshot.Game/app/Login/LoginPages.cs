namespace Skyshot.Game.App.Login;

/// <summary>The indices of the login screen's pages (a handler named ...PageN acts on index N − 1).</summary>
public static class LoginPages
{
    public const int Agreement = 0;
    public const int LoginMethod = 1;
    public const int MobileLogin = 2;
    public const int QuickGame = 3;
    public const int AccountLogin = 4;
    public const int ForgotPassword = 5;
    public const int RealName = 6;
    public const int AccountCentre = 7;
    public const int ChangePassword = 8;
    public const int Help = 9;
    public const int PhoneBinding = 10;
    public const int AccountManagement = 11;
    public const int PrivacyText = 12;
    public const int NewPassword = 13;
    public const int HealthNotice = 14;
    public const int Count = 15;

    /// <summary>Local y of a shown page before entering the game and after.</summary>
    public const float PageYBeforeEntering = -48.4f;
    public const float PageYAfterEntering = 151.6f;
}
