namespace Skyshot.Game.Core.Save;

/// <summary>The player's profile: name, account experience (100 per level) and portrait.</summary>
public sealed class PlayerInfoData
{
    public const int ExpPerLevel = 100;
    public const int DefaultHeadId = 3;

    /// <summary>Null or empty until the player has chosen a name.</summary>
    public string? Name;

    public int Exp;
    public int HeadId = DefaultHeadId;

    /// <summary>Raised after <see cref="ChangeName"/> (the currency bar shows the name).</summary>
    public static event Action? NameChanged;

    /// <summary>Raised after <see cref="ChangeHeadPic"/> (the currency bar shows the portrait).</summary>
    public static event Action? HeadPicChanged;

    public int CurLevel => Exp / ExpPerLevel + 1;

    /// <summary>The total experience at which the next level starts.</summary>
    public int NextLevelNeedExp => Exp / ExpPerLevel * ExpPerLevel + ExpPerLevel;

    /// <summary>Progress through the current level, in [0, 1).</summary>
    public float LevelProgress => Exp % ExpPerLevel / (float)ExpPerLevel;

    public void AddExp(int num) => Exp = PlayerCurrencyData.ClampedSum(Exp, num, 0);

    public void ReduceExp(int num) => Exp = (int)Math.Clamp((long)Exp - num, 0, int.MaxValue);

    /// <summary>Longest name a player can pick, in characters as the player sees them (the name fields stop there).</summary>
    public const int MaxNameLength = 12;

    /// <summary>Sets the name and saves the player record.</summary>
    public void ChangeName(string str)
    {
        Name = str;
        NameChanged?.Invoke();
        DataManager.Instance.SaveData();
    }

    /// <summary>Sets the portrait; does not save.</summary>
    public void ChangeHeadPic(int headId)
    {
        HeadId = headId;
        HeadPicChanged?.Invoke();
    }
}
