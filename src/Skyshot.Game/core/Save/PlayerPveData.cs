namespace Skyshot.Game.Core.Save;

/// <summary>The player's PvE state: attempts left today, keys held and the furthest level reached.</summary>
public sealed class PlayerPveData
{
    public const int DefaultTotalCount = 5;
    public const int VipAddCount = 5;

    /// <summary>Keys needed to open the key chest: key 8 of the "system" table, set when the player record is loaded or created.</summary>
    public static int NeedKeyCount;

    public int RestCount = DefaultTotalCount;
    public int KeyCount;
    public int MaxLevel;

    public int TotalCount => DefaultTotalCount;

    public string RestCountStr => RestCount + "/" + DefaultTotalCount;

    public bool IsFullCount => RestCount > DefaultTotalCount - 1;

    public bool IsEmptyCount => RestCount <= 0;

    public bool IsKeyCountEnough => KeyCount >= NeedKeyCount;

    public void ChangeRestCount(int delta)
    {
        RestCount += delta;
        DataManager.Instance.SaveData();
    }

    public void ChangeKeyCount(int delta, bool isSaveData)
    {
        KeyCount += delta;
        if (isSaveData)
        {
            DataManager.Instance.SaveData();
        }
    }

    public void ChangeMaxLevel(int level)
    {
        MaxLevel = level;
        DataManager.Instance.SaveData();
    }
}
