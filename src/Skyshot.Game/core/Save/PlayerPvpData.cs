namespace Skyshot.Game.Core.Save;

/// <summary>The player's PvP ladder state.</summary>
public sealed class PlayerPvpData
{
    public int Score;
    public int MaxScore;
    public int WinCount;
    public int FailCount;
    public int ContinuityWin;
    public bool IsHasExtraBuff;
    public bool IsBuyScore;
    public int WinRateResetCount;
    public List<int> NormalRewardGotList = [];
    public List<int> SpecialRewardGotList = [];

    /// <summary>Percent of games won (truncated), 0 before the first game.</summary>
    public int WinRate => WinCount + FailCount == 0 ? 0 : (int)(WinCount / (float)(WinCount + FailCount) * 100f);

    /// <summary>A win worth <paramref name="n"/> points.</summary>
    public void AddScore(int n)
    {
        Score = PlayerCurrencyData.ClampedSum(Score, n, 0);
        WinCount++;
        ContinuityWin++;
        MaxScore = Math.Max(MaxScore, Score);
    }

    /// <summary>A loss costing <paramref name="n"/> points (the score stays at 0 or above).</summary>
    public void ReduceScore(int n)
    {
        Score = Math.Max(0, Score - Math.Max(0, n));
        FailCount++;
        ContinuityWin = 0;
    }

    public void ChangeExtraBuff(bool isHas, bool isSaveData)
    {
        IsHasExtraBuff = isHas;
        if (isSaveData)
        {
            DataManager.Instance.SaveData();
        }
    }
}
