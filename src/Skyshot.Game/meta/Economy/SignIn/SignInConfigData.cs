namespace Skyshot.Game.Meta.Economy.SignIn;

/// <summary>
/// A day of the "signin" calendar: <see cref="Id"/> is the day number (1..N), <see cref="Type"/> the
/// reward kind (<see cref="SignInRewardType"/>), <see cref="Arg"/> the gold or diamonds, the hero id or
/// the chest id, and <see cref="Count"/> the hero copies of a hero reward.
/// </summary>
public sealed class SignInConfigData
{
    public int Id;
    public int Type;
    public int Arg;
    public int Count;
}
