using Skyshot.Game.App.Lua;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>One tier row of the cumulative reward screen, filled by its script.</summary>
public sealed class CumuRewardCell : Component
{
    public Text? TierTxt { get; set; }

    public Text? FirstTxt { get; set; }

    public Text? SecondTxt { get; set; }

    public LuaButtonClick? GetBtn { get; set; }

    /// <summary>Reopens the legendary choice of a claimed tier whose pick was left open.</summary>
    public LuaButtonClick? ChooseBtn { get; set; }

    public GameObject? GotObj { get; set; }

    public GameObject? LockedObj { get; set; }

    /// <summary>The tier shown; 0 for none.</summary>
    public int Id { get; set; }
}
