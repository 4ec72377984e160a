namespace Skyshot.Game.Meta.Economy.SignIn;

/// <summary>The sign-in calendar ("SignInData.save"): one state per day in day order, 0 locked, 1 claimable, 2 claimed.</summary>
public sealed class SignInSaveData
{
    public const int Locked = 0;
    public const int Claimable = 1;
    public const int Claimed = 2;

    public List<int> DataList = [];
}
