using Skyshot.Game.Core;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// Pays and shows awards. An award's gold and diamonds are credited once, when it is granted, and the
/// player record is saved at once; the award screen ("GetAwardView") only shows what was paid, so
/// quitting while it plays loses nothing and an award that is never shown is still paid. Hero pieces
/// are granted by whoever builds the award, through the roster, before it is shown. Screen scripts that
/// give a reward (a task stage, a sign-in day) pay it through <see cref="Grant"/>, never through the
/// award screen.
/// </summary>
public sealed class AwardDataManager : Singleton<AwardDataManager>
{
    /// <summary>The award screen should show this award (already paid) with its chest kind, 0 for no chest.</summary>
    public event Action<GetAwardData, int>? ShowRequested;

    /// <summary>Credits the award's gold and diamonds and saves, then asks the award screen to show it.</summary>
    public void Grant(GetAwardData award, int chestId = 0)
    {
        ArgumentNullException.ThrowIfNull(award);
        Credit(award.Gold, award.Diamond);
        Show(award, chestId);
    }

    /// <summary>Credits gold and diamonds and saves the player record once; nothing for an award without currency. Negative amounts are ignored (logged).</summary>
    public void Credit(int gold, int diamond)
    {
        if (gold < 0 || diamond < 0)
        {
            Log.Error($"an award of {gold} gold and {diamond} diamonds cannot take currency away; the negative part is ignored");
            gold = Math.Max(gold, 0);
            diamond = Math.Max(diamond, 0);
        }

        if (gold == 0 && diamond == 0)
        {
            return;
        }

        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        currency.ChangeGold(gold, false);
        currency.ChangeDiamond(diamond, true);
    }

    /// <summary>Shows an award that was already paid; pays nothing.</summary>
    public void Show(GetAwardData award, int chestId = 0)
    {
        ArgumentNullException.ThrowIfNull(award);
        if (ShowRequested == null)
        {
            Log.Info($"award: {award.Gold} gold, {award.Diamond} diamonds, {award.HeroIdList.Count + (award.LegendaryHeroId != 0 ? 1 : 0)} heroes (chest {chestId})");
            return;
        }

        ShowRequested(award, chestId);
    }

    /// <summary>
    /// The second reward the award screen may give (after an advertisement, say): the non-legendary heroes
    /// of <paramref name="tmp"/> once more, never the legendary and never its currency. Returns what was
    /// granted, for showing.
    /// </summary>
    public GetAwardData GetSecondReward(GetAwardData tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        var count = Math.Min(tmp.HeroIdList.Count, tmp.HeroCountList.Count);
        if (count != tmp.HeroIdList.Count || count != tmp.HeroCountList.Count)
        {
            Log.Error($"GetSecondReward: {tmp.HeroIdList.Count} heroes but {tmp.HeroCountList.Count} counts; only the pairs are granted");
        }

        var second = new GetAwardData
        {
            HeroIdList = tmp.HeroIdList.Take(count).ToList(),
            HeroCountList = tmp.HeroCountList.Take(count).ToList(),
        };
        if (count > 0)
        {
            RoleDataManager.Instance.AddRoleListData(second.HeroIdList, second.HeroCountList);
        }

        return second;
    }

    /// <summary>Pays a price in gold by the spending rule; prompts "GoldNotEnough" when short.</summary>
    public bool TrySpendGold(int price, bool isSaveData) => TrySpend(CurrencyKind.Gold, price, isSaveData);

    /// <summary>Pays a price in diamonds by the spending rule; prompts "DiamondNotEnough" when short.</summary>
    public bool TrySpendDiamond(int price, bool isSaveData) => TrySpend(CurrencyKind.Diamond, price, isSaveData);

    public bool TrySpend(CurrencyKind kind, int price, bool isSaveData) =>
        CurrencySpending.TrySpend(DataManager.Instance.PlayerSaveData.CurrencyData, kind, price, isSaveData, Prompt);

    /// <summary>Tells the player the localized text of <paramref name="key"/> through the floating prompt.</summary>
    public void Prompt(string key) => PromptRelay.ShowKey(key);
}
