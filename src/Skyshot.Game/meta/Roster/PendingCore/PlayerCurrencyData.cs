namespace Skyshot.Game.Core.Save;

// Stand-in until the data core lands on this branch; removed at that merge.
public sealed class PlayerCurrencyData
{
    public int Gold;

    public void ChangeGold(int num, bool isSaveData) => Gold = Math.Max(0, Gold + num);
}
