namespace Skyshot.Game.Meta.Economy.MonthCard;

/// <summary>The month card ("MonthCardData.save").</summary>
public sealed class MonthCardData
{
    /// <summary>The card is active.</summary>
    public bool IsHasBought;

    /// <summary>The date (midnight) of the first purchase of the current card.</summary>
    public DateTime BuyTime;

    /// <summary>30-day periods bought for the current card.</summary>
    public int BuyCount;
}
