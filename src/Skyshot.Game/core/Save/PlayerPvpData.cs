using Skyshot.Game.Core.Store;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Save;

/// <summary>
/// The player's PvP ladder state: score, counts and streak, the extra buff, the win-rate resets, and
/// the score tiers with their claims and the score pass. The tiers themselves come from the
/// "pvpscorereward" table through <see cref="ScoreTiers"/>.
/// </summary>
public sealed class PlayerPvpData
{
    public const int WinRateResetBaseDiamond = 50;
    public const int WinRateResetMaxDiamond = 800;
    public const int ScorePassMoney = 1899;

    /// <summary>From this score on, a claimable special reward no longer lights the reward badge.</summary>
    public const int SpecialBadgeScoreLimit = 5000;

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

    /// <summary>The score tiers in id order (tier n is entry n − 1), set when the tier table loads.</summary>
    public static IReadOnlyList<RewardThreshold> ScoreTiers { get; set; } = [];

    /// <summary>The score, a claim or the season changed (the battle page refreshes its score bar).</summary>
    public static event Action? ScoreChanged;

    /// <summary>The score pass was bought (the shop shows its entry as bought).</summary>
    public static event Action? ScorePassBought;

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

    /// <summary>Diamonds the next win-rate reset costs: 50, doubling with every reset, at most 800.</summary>
    public int GetWinRateResetNeedDiamond() =>
        WinRateResetCount >= 5 ? WinRateResetMaxDiamond : Math.Min(WinRateResetBaseDiamond << Math.Max(0, WinRateResetCount), WinRateResetMaxDiamond);

    /// <summary>Clears the counts and the streak; the reset screen charges and saves.</summary>
    public void ResetWinRate()
    {
        WinCount = 0;
        FailCount = 0;
        ContinuityWin = 0;
        WinRateResetCount++;
    }

    /// <summary>The highest tier (from 1) whose score the current score reaches; 0 below the first.</summary>
    public int GetCurScoreLevel()
    {
        var tiers = ScoreTiers;
        for (var i = tiers.Count - 1; i >= 0; i--)
        {
            if (tiers[i].Need <= Score)
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>Progress from the current tier to the next, 0 to 1; <paramref name="nextScore"/> is the next tier's score, −1 at the top.</summary>
    public float GetScoreProgress(out int nextScore)
    {
        var tiers = ScoreTiers;
        var n = GetCurScoreLevel();
        if (n == tiers.Count)
        {
            nextScore = -1;
            return 1f;
        }

        nextScore = tiers[n].Need;
        var from = n == 0 ? 0 : tiers[n - 1].Need;
        return Math.Clamp((Score - from) / (float)(nextScore - from), 0f, 1f);
    }

    /// <summary>The progress to the next tier, for scripts (which cannot take an out value).</summary>
    public float GetScoreProgress() => GetScoreProgress(out _);

    /// <summary>The next tier's score, −1 at the top.</summary>
    public int GetNextScore()
    {
        GetScoreProgress(out var nextScore);
        return nextScore;
    }

    /// <summary>The claim state of a tier's normal or special reward: 0 locked, 1 claimable, 2 claimed.</summary>
    public int GetRewardStatus(RewardThreshold tier, bool isSpecial)
    {
        if (Score < tier.Need || (isSpecial && !IsBuyScore))
        {
            return RewardClaims.Locked;
        }

        return (isSpecial ? SpecialRewardGotList : NormalRewardGotList).Contains(tier.Id) ? RewardClaims.Claimed : RewardClaims.Claimable;
    }

    /// <summary>Whether a reached tier has a claimable normal reward, or a claimable special one while the score is below 5000.</summary>
    public bool IsHasCanGetReward()
    {
        foreach (var tier in ScoreTiers)
        {
            if (Score < tier.Need)
            {
                return false;
            }

            if (GetRewardStatus(tier, false) == RewardClaims.Claimable || (Score < SpecialBadgeScoreLimit && GetRewardStatus(tier, true) == RewardClaims.Claimable))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The tier position (from 0) the reward screen scrolls to: the first claimable tier, else the last reached one.</summary>
    public int GetCanGetRewardStage()
    {
        var tiers = ScoreTiers;
        for (var i = 0; i < tiers.Count; i++)
        {
            if (Score < tiers[i].Need)
            {
                return i - 1;
            }

            if (GetRewardStatus(tiers[i], false) == RewardClaims.Claimable || GetRewardStatus(tiers[i], true) == RewardClaims.Claimable)
            {
                return i;
            }
        }

        return tiers.Count - 1;
    }

    /// <summary>Records a claimed tier reward; the reward screen grants it and saves. A reward claimed already is not recorded twice.</summary>
    public void GetScoreReward(int id, bool isSpecial)
    {
        var list = isSpecial ? SpecialRewardGotList : NormalRewardGotList;
        if (list.Contains(id))
        {
            Log.Warning($"PvP score reward {id} ({(isSpecial ? "special" : "normal")}) is claimed already");
            return;
        }

        list.Add(id);
        ScoreChanged?.Invoke();
    }

    /// <summary>The score pass: bought once, it counts 1899 towards the cumulative spend and saves.</summary>
    public void BuyPvpScore()
    {
        using var commit = ClaimCommit.Begin();
        if (IsBuyScore)
        {
            return;
        }

        StorePurchase.Buy("score pass", ScorePassMoney, () =>
        {
            IsBuyScore = true;
            DataManager.Instance.PlayerSaveData.CurrencyData.ChangeMoney(ScorePassMoney, false);
            DataManager.Instance.SaveData();
            ScorePassBought?.Invoke();
        });
    }

    /// <summary>The season reset: score, counts, streak and claims start over; the pass, the buff and the reset count stay.</summary>
    public void ResetSeason()
    {
        NormalRewardGotList.Clear();
        SpecialRewardGotList.Clear();
        Score = 0;
        MaxScore = 0;
        WinCount = 0;
        FailCount = 0;
        ContinuityWin = 0;
        ScoreChanged?.Invoke();
    }

    /// <summary>Mends what only the tier table can tell: claims of tiers that do not exist or twice, a best score below the score; true when anything changed.</summary>
    public bool Repair()
    {
        var changed = false;
        if (MaxScore < Score)
        {
            Log.Warning($"PlayerData.save: PvP MaxScore was {MaxScore}, below the score {Score}; it is set to {Score}");
            MaxScore = Score;
            changed = true;
        }

        NormalRewardGotList = RepairClaims(NormalRewardGotList, nameof(NormalRewardGotList), ref changed);
        SpecialRewardGotList = RepairClaims(SpecialRewardGotList, nameof(SpecialRewardGotList), ref changed);
        return changed;
    }

    private static List<int> RepairClaims(List<int>? claims, string name, ref bool changed)
    {
        var kept = RewardClaims.Repair(claims, ScoreTiers, out var dropped);
        if (claims == null || dropped > 0)
        {
            Log.Warning($"PlayerData.save: PvP {name} had {dropped} claim(s) of unknown or repeated tiers{(claims == null ? " and was missing" : string.Empty)}; they are dropped");
            changed = true;
        }

        return kept;
    }
}
