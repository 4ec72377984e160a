using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>
/// A tier of the "cumulativereward" table: claimable once the recharge total reaches
/// <see cref="MoneyCount"/> (hundredths). The first part is chosen by <see cref="Piece1Type"/>
/// (<see cref="CumuFirstPartKind"/>) with its two arguments; the second part is <see cref="Piece2Arg"/>
/// diamonds and epic, superior and normal pieces.
/// </summary>
public sealed class MoneyRewardConfigData
{
    public int Id;
    public int MoneyCount;
    public int Piece1Type;
    public int Piece1Arg1;
    public int Piece1Arg2;

    /// <summary>Diamonds of the second part.</summary>
    public int Piece2Arg;

    /// <summary>Epic pieces of the second part.</summary>
    public int Piece3Arg;

    /// <summary>Superior pieces of the second part.</summary>
    public int Piece4Arg;

    /// <summary>Normal pieces of the second part.</summary>
    public int Piece5Arg;

    public float MoneyCountf => MoneyCount / 100f;

    public CumuFirstPartKind FirstPartKind => (CumuFirstPartKind)Piece1Type;

    /// <summary>0 while the total is below the threshold, 2 once claimed, 1 when it can be claimed.</summary>
    public int GetStatus()
    {
        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        if (currency.Money < MoneyCount)
        {
            return RewardClaims.Locked;
        }

        return currency.RewardGotList?.Contains(Id) == true ? RewardClaims.Claimed : RewardClaims.Claimable;
    }

    /// <summary>Claimed, but its legendary hero is still to be picked on the legendary choice screen.</summary>
    public bool IsChoicePending() => DataManager.Instance.PlayerSaveData.CurrencyData.IsLegendChoicePending(Id);
}
