using Skyshot.Game.Core.Clock;

namespace Skyshot.Game.Meta.Economy.Shop;

/// <summary>The time-limited hero offers ("Shop.save"): the six slots in display order and the two timers.</summary>
public sealed class ShopTimeLimitDataSave
{
    public List<ShopTimeLimitData> DataList = [];

    /// <summary>When the offers reroll next.</summary>
    public DateTime ShopEndTime;

    /// <summary>When the reroll button can be used again.</summary>
    public DateTime AdsBtnEndTime;

    public bool IsCanUseAdsBtn => WallClock.Now >= AdsBtnEndTime;
}
