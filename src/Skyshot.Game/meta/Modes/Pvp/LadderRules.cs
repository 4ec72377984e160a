using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Core.Store;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>
/// What the ladder makes of the player's saved ladder state: the score tiers (from the "pvpscorereward"
/// table, through <see cref="ScoreTiers"/>) with their progress and claims, the price of a win-rate reset,
/// the score pass, the season reset, and the repair of claims against the tiers.
/// </summary>
public static class LadderRules
{
    public const int WinRateResetBaseDiamond = 50;
    public const int WinRateResetMaxDiamond = 800;
    public const int ScorePassMoney = 1899;

    /// <summary>From this score on, a claimable special reward no longer lights the reward badge.</summary>
    public const int SpecialBadgeScoreLimit = 5000;

    /// <summary>The score tiers in id order (tier n is entry n − 1), set when the tier table loads.</summary>
    public static IReadOnlyList<RewardThreshold> ScoreTiers { get; set; } = [];

    /// <summary>The score pass was bought (the shop shows its entry as bought).</summary>
    public static event Action? ScorePassBought;

    /// <summary>Diamonds the next win-rate reset costs: 50, doubling with every reset, at most 800.</summary>
    public static int GetWinRateResetNeedDiamond(this PlayerPvpData pvp)
    {
        ArgumentNullException.ThrowIfNull(pvp);
        return pvp.WinRateResetCount >= 5
            ? WinRateResetMaxDiamond
            : Math.Min(WinRateResetBaseDiamond << Math.Max(0, pvp.WinRateResetCount), WinRateResetMaxDiamond);
    }

    /// <summary>The highest tier (from 1) whose score the current score reaches; 0 below the first.</summary>
    public static int GetCurScoreLevel(this PlayerPvpData pvp)
    {
        ArgumentNullException.ThrowIfNull(pvp);
        var tiers = ScoreTiers;
        for (var i = tiers.Count - 1; i >= 0; i--)
        {
            if (tiers[i].Need <= pvp.Score)
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>Progress from the current tier to the next, 0 to 1; <paramref name="nextScore"/> is the next tier's score, −1 at the top.</summary>
    public static float GetScoreProgress(this PlayerPvpData pvp, out int nextScore)
    {
        var tiers = ScoreTiers;
        var n = pvp.GetCurScoreLevel();
        if (n == tiers.Count)
        {
            nextScore = -1;
            return 1f;
        }

        nextScore = tiers[n].Need;
        var from = n == 0 ? 0 : tiers[n - 1].Need;
        return Math.Clamp((pvp.Score - from) / (float)(nextScore - from), 0f, 1f);
    }

    /// <summary>The progress to the next tier, for scripts (which cannot take an out value).</summary>
    public static float GetScoreProgress(this PlayerPvpData pvp) => pvp.GetScoreProgress(out _);

    /// <summary>The next tier's score, −1 at the top.</summary>
    public static int GetNextScore(this PlayerPvpData pvp)
    {
        pvp.GetScoreProgress(out var nextScore);
        return nextScore;
    }

    /// <summary>The claim state of a tier's normal or special reward: 0 locked, 1 claimable, 2 claimed.</summary>
    public static int GetRewardStatus(this PlayerPvpData pvp, RewardThreshold tier, bool isSpecial)
    {
        ArgumentNullException.ThrowIfNull(pvp);
        if (pvp.Score < tier.Need || (isSpecial && !pvp.IsBuyScore))
        {
            return RewardClaims.Locked;
        }

        return (isSpecial ? pvp.SpecialRewardGotList : pvp.NormalRewardGotList).Contains(tier.Id) ? RewardClaims.Claimed : RewardClaims.Claimable;
    }

    /// <summary>Whether a reached tier has a claimable normal reward, or a claimable special one while the score is below 5000.</summary>
    public static bool IsHasCanGetReward(this PlayerPvpData pvp)
    {
        ArgumentNullException.ThrowIfNull(pvp);
        foreach (var tier in ScoreTiers)
        {
            if (pvp.Score < tier.Need)
            {
                return false;
            }

            if (pvp.GetRewardStatus(tier, false) == RewardClaims.Claimable
                || (pvp.Score < SpecialBadgeScoreLimit && pvp.GetRewardStatus(tier, true) == RewardClaims.Claimable))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The tier position (from 0) the reward screen scrolls to: the first claimable tier, else the last reached one.</summary>
    public static int GetCanGetRewardStage(this PlayerPvpData pvp)
    {
        ArgumentNullException.ThrowIfNull(pvp);
        var tiers = ScoreTiers;
        for (var i = 0; i < tiers.Count; i++)
        {
            if (pvp.Score < tiers[i].Need)
            {
                return i - 1;
            }

            if (pvp.GetRewardStatus(tiers[i], false) == RewardClaims.Claimable || pvp.GetRewardStatus(tiers[i], true) == RewardClaims.Claimable)
            {
                return i;
            }
        }

        return tiers.Count - 1;
    }

    /// <summary>Records a claimed tier reward; the reward screen grants it and saves. A reward claimed already is not recorded twice.</summary>
    public static void GetScoreReward(this PlayerPvpData pvp, int id, bool isSpecial)
    {
        ArgumentNullException.ThrowIfNull(pvp);
        var list = isSpecial ? pvp.SpecialRewardGotList : pvp.NormalRewardGotList;
        if (list.Contains(id))
        {
            Log.Warning($"PvP score reward {id} ({(isSpecial ? "special" : "normal")}) is claimed already");
            return;
        }

        list.Add(id);
        PlayerPvpData.RaiseScoreChanged();
    }

    /// <summary>The score pass: bought once, it counts 1899 towards the cumulative spend and saves.</summary>
    public static void BuyPvpScore(this PlayerPvpData pvp)
    {
        ArgumentNullException.ThrowIfNull(pvp);
        using var commit = ClaimCommit.Begin();
        if (pvp.IsBuyScore)
        {
            return;
        }

        StorePurchase.Buy("score pass", ScorePassMoney, () =>
        {
            pvp.IsBuyScore = true;
            DataManager.Instance.PlayerSaveData.CurrencyData.ChangeMoney(ScorePassMoney, false);
            DataManager.Instance.SaveData();
            ScorePassBought?.Invoke();
        });
    }

    /// <summary>The season reset: score, counts, streak and claims start over; the pass, the buff and the reset count stay.</summary>
    public static void ResetSeason(this PlayerPvpData pvp)
    {
        ArgumentNullException.ThrowIfNull(pvp);
        pvp.NormalRewardGotList.Clear();
        pvp.SpecialRewardGotList.Clear();
        pvp.Score = 0;
        pvp.MaxScore = 0;
        pvp.WinCount = 0;
        pvp.FailCount = 0;
        pvp.ContinuityWin = 0;
        PlayerPvpData.RaiseScoreChanged();
    }

    /// <summary>Mends what only the tier table can tell: claims of tiers that do not exist or twice, a best score below the score; true when anything changed.</summary>
    public static bool Repair(PlayerSaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.PvpData is not { } pvp)
        {
            return false;
        }

        var changed = false;
        if (pvp.MaxScore < pvp.Score)
        {
            Log.Warning($"PlayerData.save: PvP MaxScore was {pvp.MaxScore}, below the score {pvp.Score}; it is set to {pvp.Score}");
            pvp.MaxScore = pvp.Score;
            changed = true;
        }

        pvp.NormalRewardGotList = RepairClaims(pvp.NormalRewardGotList, nameof(pvp.NormalRewardGotList), ref changed);
        pvp.SpecialRewardGotList = RepairClaims(pvp.SpecialRewardGotList, nameof(pvp.SpecialRewardGotList), ref changed);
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
