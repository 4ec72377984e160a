/*
 * Holds calendar rows by integer key; SignInDataManager sorts them by Id.
 */
namespace Skyshot.Game.Meta.Economy.SignIn;

/// <summary>The "signin" table.</summary>
public sealed class SignInConfigDataSave
{
    public Dictionary<int, SignInConfigData> Dic = new();
}
