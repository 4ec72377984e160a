namespace Skyshot.Game.Core.Save;

/// <summary>The player's currencies. Gold and diamonds never go below 0; the recharge total is not clamped.</summary>
public sealed class PlayerCurrencyData
{
    public const int DebugAmount = 9999999;

    public int Gold;
    public int Diamond;

    /// <summary>Total amount recharged, in the price unit of the offers.</summary>
    public int Money;

    /// <summary>Ids of the cumulative-recharge rewards already taken.</summary>
    public List<int>? RewardGotList = [];

    /// <summary>
    /// Ids of claimed cumulative-recharge rewards whose legendary hero the player has not picked yet.
    /// Kept in the record so a pick left open when the game quits can be finished later.
    /// </summary>
    public List<int>? LegendChoiceList = [];

    public void ChangeGold(int num, bool isSaveData)
    {
        Gold = ClampedSum(Gold, num, 0);
        SaveIfAsked(isSaveData);
    }

    public void ChangeDiamond(int num, bool isSaveData)
    {
        Diamond = ClampedSum(Diamond, num, 0);
        SaveIfAsked(isSaveData);
    }

    public void ChangeMoney(int num, bool isSaveData)
    {
        Money = ClampedSum(Money, num, int.MinValue);
        SaveIfAsked(isSaveData);
    }

    /// <summary>Marks a cumulative-recharge reward as taken; does not save.</summary>
    public void GetReward(int id) => (RewardGotList ??= []).Add(id);

    /// <summary>Whether reward <paramref name="id"/> still waits for the player's legendary pick.</summary>
    public bool IsLegendChoicePending(int id) => LegendChoiceList?.Contains(id) == true;

    internal static int ClampedSum(int value, int change, int minimum) =>
        (int)Math.Clamp((long)value + change, minimum, int.MaxValue);

    private static void SaveIfAsked(bool isSaveData)
    {
        if (isSaveData)
        {
            DataManager.Instance.SaveData();
        }
    }
}
