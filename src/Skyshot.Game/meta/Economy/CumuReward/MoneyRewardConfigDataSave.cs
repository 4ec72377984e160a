namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>The "cumulativereward" table: tiers by id.</summary>
public sealed class MoneyRewardConfigDataSave
{
    public Dictionary<int, MoneyRewardConfigData> Dic = new();
}
