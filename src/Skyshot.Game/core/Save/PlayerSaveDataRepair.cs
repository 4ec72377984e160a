/*
 * Repair walks a loaded record in place, first replacing missing parts and then checking the
 * numbers and claim lists inside them. Its helpers share one changed flag by reference; they set
 * it to true and leave it alone otherwise, so the result covers the whole pass. Numbers are
 * checked only against zero here, and claim ids only for repeats, because limits that need the
 * reward tables belong to PlayerProgressRepair, which runs afterwards.
 */
using Skyshot.Platform;

namespace Skyshot.Game.Core.Save;

/// <summary>
/// Mends a loaded player record whose values no play can produce (a missing part, a negative amount,
/// count or score, a reward claimed twice), so that damage that slipped past the file checks cannot
/// spread into later saves. Each repair is logged.
/// </summary>
public static class PlayerSaveDataRepair
{
    private const string FileName = SaveDataManager.PlayerSaveFileName;

    /// <summary>Repairs <paramref name="data"/> in place; true when anything had to change.</summary>
    public static bool Repair(PlayerSaveData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var changed = false;
        // The parts must be filled before anything else, since the checks below read their fields
        // and would throw on null. The right side of ??= runs only for a null part, so Missing
        // neither logs nor sets the flag for one that is present.
        data.CurrencyData ??= Missing(new PlayerCurrencyData(), "CurrencyData", ref changed);
        data.InfoData ??= Missing(new PlayerInfoData(), "InfoData", ref changed);
        data.PvpData ??= Missing(new PlayerPvpData(), "PvpData", ref changed);
        data.PveData ??= Missing(new PlayerPveData(), "PveData", ref changed);
        data.ActiveData ??= Missing(new PlayerActiveData(), "ActiveData", ref changed);

        var currency = data.CurrencyData;
        NotNegative(ref currency.Gold, "Gold", ref changed);
        NotNegative(ref currency.Diamond, "Diamond", ref changed);
        NotNegative(ref currency.Money, "Money", ref changed);
        NoRepeats(currency.RewardGotList, "CurrencyData.RewardGotList", ref changed);
        NoRepeats(currency.LegendChoiceList, "CurrencyData.LegendChoiceList", ref changed);

        NotNegative(ref data.InfoData.Exp, "Exp", ref changed);

        var pvp = data.PvpData;
        NotNegative(ref pvp.Score, "PvpData.Score", ref changed);
        NotNegative(ref pvp.MaxScore, "PvpData.MaxScore", ref changed);
        NotNegative(ref pvp.WinCount, "PvpData.WinCount", ref changed);
        NotNegative(ref pvp.FailCount, "PvpData.FailCount", ref changed);
        NotNegative(ref pvp.ContinuityWin, "PvpData.ContinuityWin", ref changed);
        NotNegative(ref pvp.WinRateResetCount, "PvpData.WinRateResetCount", ref changed);
        // PlayerPvpData calls Contains, Add and Clear on these lists without a null check, so a
        // missing one is replaced. The currency and event lists may stay null, as their owners
        // create them on the first claim.
        pvp.NormalRewardGotList ??= Missing(new List<int>(), "PvpData.NormalRewardGotList", ref changed);
        pvp.SpecialRewardGotList ??= Missing(new List<int>(), "PvpData.SpecialRewardGotList", ref changed);
        NoRepeats(pvp.NormalRewardGotList, "PvpData.NormalRewardGotList", ref changed);
        NoRepeats(pvp.SpecialRewardGotList, "PvpData.SpecialRewardGotList", ref changed);

        var pve = data.PveData;
        NotNegative(ref pve.RestCount, "PveData.RestCount", ref changed);
        NotNegative(ref pve.KeyCount, "PveData.KeyCount", ref changed);
        NotNegative(ref pve.MaxLevel, "PveData.MaxLevel", ref changed);

        NotNegative(ref data.ActiveData.WinCount, "ActiveData.WinCount", ref changed);
        NotNegative(ref data.ActiveData.FailCount, "ActiveData.FailCount", ref changed);
        NoRepeats(data.ActiveData.RewardGotList, "ActiveData.RewardGotList", ref changed);

        NotNegative(ref data.goldNum, "goldNum", ref changed);
        NotNegative(ref data.GoldCount, "GoldCount", ref changed);
        NotNegative(ref data.OnLineHoursCount, "OnLineHoursCount", ref changed);
        // The negated test also catches NaN, for which every comparison is false; a plain "less
        // than 0" would let it through.
        if (!(data.OnLineTime >= 0f))
        {
            Log.Warning($"{FileName}: OnLineTime was {data.OnLineTime}; it is set to 0");
            data.OnLineTime = 0f;
            changed = true;
        }

        return changed;
    }

    private static T Missing<T>(T fresh, string name, ref bool changed)
    {
        Log.Warning($"{FileName}: {name} was missing; it starts anew");
        changed = true;
        return fresh;
    }

    /// <summary>
    /// Takes the field by reference so the correction lands in the record itself: −3 becomes 0,
    /// while 0 and above stay untouched.
    /// </summary>
    private static void NotNegative(ref int value, string name, ref bool changed)
    {
        if (value >= 0)
        {
            return;
        }

        Log.Warning($"{FileName}: {name} was {value}; it is set to 0");
        value = 0;
        changed = true;
    }

    /// <summary>
    /// A null list counts as having no repeats. For [4, 7, 4] the distinct count is 2 against 3, so
    /// one repeat is logged and [4, 7] remains.
    /// </summary>
    private static void NoRepeats(List<int>? list, string name, ref bool changed)
    {
        if (list == null || list.Distinct().Count() == list.Count)
        {
            return;
        }

        // Distinct is lazy, so ToList must copy the ids before Clear empties their source.
        var distinct = list.Distinct().ToList();
        Log.Warning($"{FileName}: {name} named {list.Count - distinct.Count} claimed rewards twice; each is kept once");
        list.Clear();
        list.AddRange(distinct);
        changed = true;
    }
}
