namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>The "shopchest" table: chest rows by Id.</summary>
public sealed class ShopChestConfigDataSave
{
    public Dictionary<int, ShopChestConfigData> Dic = new();
}
