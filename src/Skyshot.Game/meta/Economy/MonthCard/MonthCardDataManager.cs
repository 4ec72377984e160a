using Skyshot.Game.Core.Store;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.MonthCard;

/// <summary>
/// The 30-day month card: bought (or extended by another 30 days) in the shop's senior section, it pays
/// 500 diamonds at once and, while active, doubles PvE keys and the idle-reward cap (read by those
/// systems from <see cref="Data"/>). It ends by itself when its days run out.
/// </summary>
public sealed class MonthCardDataManager : Singleton<MonthCardDataManager>
{
    public const string FileName = "MonthCardData.save";

    public const string SaveLabel = "存储MonthCardData";
    public const int PeriodDays = 30;
    public const int PurchaseDiamond = 500;
    public const int PurchaseMoney = Awards.PurchaseMoney.MonthCard;
    public const int FirstRewardGold = 295;

    private static readonly (int HeroId, int Count)[] _firstRewardHeroes = [(10, 1), (4, 4), (5, 3), (30, 26), (2, 11)];

    private float _nextExpiryCheck;

    public MonthCardData Data { get; private set; } = new();

    public void Init()
    {
        _nextExpiryCheck = 0f;
        Data = SaveDataManager.LoadOrCreate(FileName, static () => new MonthCardData(), out _, record =>
        {
            Data = record;
            SaveData();
        });
    }

    /// <summary>Buys the card, or 30 more days on the active one; pays the diamonds and counts the recharge.</summary>
    public void Buy()
    {
        using var commit = ClaimCommit.Begin();
        StorePurchase.Buy("month card", PurchaseMoney, Paid);
    }

    private void Paid()
    {
        if (Data.IsHasBought)
        {
            Data.BuyCount += 1;
        }
        else
        {
            Data.IsHasBought = true;
            Data.BuyTime = WallClock.Now.Date;
            Data.BuyCount = 1;
        }

        // The card, the recharge total and the diamonds reach the disk in one commit.
        SaveData();
        DataManager.Instance.PlayerSaveData.CurrencyData.ChangeMoney(PurchaseMoney, false);
        AwardDataManager.Instance.Grant(GetFirstRewardMon());
    }

    /// <summary>Whole days left, rounded up; 30 on the purchase day, 0 for an inactive card.</summary>
    public int GetRestDay()
    {
        if (!Data.IsHasBought)
        {
            return 0;
        }

        var left = (EndTime - WallClock.Now).TotalDays;
        return left <= 0 ? 0 : (int)Math.Ceiling(left);
    }

    /// <summary>The per-frame tick: at most once per real second, ends the card when its days have run out.</summary>
    public void FrameUpdate()
    {
        if (!Data.IsHasBought)
        {
            return;
        }

        var now = Time.unscaledTime;
        if (now < _nextExpiryCheck - 1f)
        {
            _nextExpiryCheck = now;
        }

        if (now < _nextExpiryCheck)
        {
            return;
        }

        _nextExpiryCheck = now + 1f;
        if ((EndTime - WallClock.Now.Date).TotalDays <= 0)
        {
            // Written by the next save of the card.
            Data.IsHasBought = false;
            Data.BuyCount = 0;
        }
    }

    /// <summary>The purchase award: 500 diamonds.</summary>
    public GetAwardData GetFirstRewardMon() => GetAwardData.CreateAwardDataCurrency(0, PurchaseDiamond);

    /// <summary>A fixed gift of gold and hero pieces for the month card screens.</summary>
    public GetAwardData GetFirstReward()
    {
        var award = GetAwardData.CreateAwardDataCurrency(FirstRewardGold, 0);
        foreach (var (heroId, count) in _firstRewardHeroes)
        {
            award.AddHero(heroId, count);
        }

        return award;
    }

    public void SaveData()
    {
        SaveDataManager.TrySaveData(Data, FileName, SaveLabel);
    }

    private DateTime EndTime => Data.BuyTime.AddDays(PeriodDays * (double)Data.BuyCount);
}
