using Skyshot.Platform;

namespace Skyshot.Game.Core.Save;

/// <summary>
/// The player's saved PvP ladder state: score, counts and streak, the extra buff, the win-rate resets,
/// the tier claims and the score pass. What they mean (tiers, prices, the season) is the ladder's to say.
/// </summary>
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

    /// <summary>The season this record last played in; 0 (counted as season 1) until a season reset has placed it in one.</summary>
    public int SeasonIndex;

    /// <summary>The score, a claim or the season changed (the battle page refreshes its score bar).</summary>
    public static event Action? ScoreChanged;

    /// <summary>Percent of games won (truncated), 0 before the first game.</summary>
    public int WinRate => WinCount + FailCount == 0 ? 0 : (int)(WinCount / (float)(WinCount + FailCount) * 100f);

    /// <summary>A win worth <paramref name="n"/> points.</summary>
    public void AddScore(int n)
    {
        Score = PlayerCurrencyData.ClampedSum(Score, n, 0);
        WinCount++;
        ContinuityWin++;
        MaxScore = Math.Max(MaxScore, Score);
        ScoreChanged?.Invoke();
    }

    /// <summary>A loss costing <paramref name="n"/> points (the score stays at 0 or above).</summary>
    public void ReduceScore(int n)
    {
        Score = Math.Max(0, Score - Math.Max(0, n));
        FailCount++;
        ContinuityWin = 0;
        ScoreChanged?.Invoke();
    }

    public void ChangeExtraBuff(bool isHas, bool isSaveData)
    {
        IsHasExtraBuff = isHas;
        if (isSaveData)
        {
            DataManager.Instance.SaveData();
        }
    }

    /// <summary>Clears the counts and the streak; the reset screen charges and saves.</summary>
    public void ResetWinRate()
    {
        WinCount = 0;
        FailCount = 0;
        ContinuityWin = 0;
        WinRateResetCount++;
    }

    /// <summary>Tells the listeners of <see cref="ScoreChanged"/> (the ladder's rules change the score's standing too).</summary>
    internal static void RaiseScoreChanged() => ScoreChanged?.Invoke();
}
