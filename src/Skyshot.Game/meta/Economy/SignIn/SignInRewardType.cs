namespace Skyshot.Game.Meta.Economy.SignIn;

/// <summary>The reward kinds of the sign-in calendar.</summary>
public enum SignInRewardType
{
    Gold = 1,
    Diamond = 2,
    Hero = 3,

    /// <summary>A chest of the "shopchest" table (Arg = chest id), opened in front of the player.</summary>
    Chest = 4,
}
