using Skyshot.Platform;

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

    /// <summary>The level after the best level won; 0 before the first win.</summary>
    public int MaxLevel;

    /// <summary>The attempts changed (the battle page refreshes its attempt counter and advertisement button).</summary>
    public static event Action? RestCountChanged;

    /// <summary>The keys changed (the battle page refreshes its key bar).</summary>
    public static event Action? KeyCountChanged;

    public int TotalCount => DefaultTotalCount;

    public string RestCountStr => RestCount + "/" + DefaultTotalCount;

    public bool IsFullCount => RestCount > DefaultTotalCount - 1;

    public bool IsEmptyCount => RestCount <= 0;

    public bool IsKeyCountEnough => KeyCount >= NeedKeyCount;

    /// <summary>Adds attempts (never below 0) and saves.</summary>
    public void ChangeRestCount(int delta)
    {
        RestCount = PlayerCurrencyData.ClampedSum(RestCount, delta, 0);
        DataManager.Instance.SaveData();
        RestCountChanged?.Invoke();
    }

    /// <summary>Adds keys (never below 0), saving if asked.</summary>
    public void ChangeKeyCount(int delta, bool isSaveData)
    {
        KeyCount = PlayerCurrencyData.ClampedSum(KeyCount, delta, 0);
        if (isSaveData)
        {
            DataManager.Instance.SaveData();
        }

        KeyCountChanged?.Invoke();
    }

    public void ChangeMaxLevel(int level)
    {
        MaxLevel = level;
        DataManager.Instance.SaveData();
    }

    /// <summary>Mends more attempts than a day gives (the general repair takes care of negative counts); true when anything changed.</summary>
    public bool Repair()
    {
        if (RestCount <= DefaultTotalCount)
        {
            return false;
        }

        Log.Warning($"PlayerData.save: PvE RestCount was {RestCount}; it is set to {DefaultTotalCount}");
        RestCount = DefaultTotalCount;
        return true;
    }
}
