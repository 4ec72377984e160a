/*
 * Calls the daily systems as the game would and checks the far end of the chain: the award screens
 * in Shown, the messages in Prompts and the records on disk. The tests connect nothing themselves,
 * so a RewardWorld has to exist before the first call, and the order of entries in Shown follows
 * the order of calls. One test blocks a save file to check that a reward is neither lost nor given
 * twice.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Modes.Pvp;

namespace Skyshot.Game.Tests.Meta.Economy.Awards;

/// <summary>The daily systems' announcements reach the chests, the award screen, the daily tasks and the prompt.</summary>
public sealed class AwardSeamTests : IDisposable
{
    private readonly RewardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_advertisement_rewards_open_chests_one_to_three_with_their_award_screens_then_nothing()
    {
        // Four calls for three rewards: the last one must open no chest and add no gold.
        for (var ad = 0; ad < 4; ad++)
        {
            RewardWorld.Tasks.GetAdsReward();
        }

        Assert.Equal([1, 2, 3], _world.Shown.Select(s => s.ChestId));
        // The chests' gold is taken from the screens rather than from fixed numbers, so the test
        // compares what was shown with what was saved.
        var gold = _world.Shown.Sum(s => s.Award.Gold);
        Assert.Equal(gold, RewardWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold);
        // The tag is 1 after one reward and 7 after three, which is 1 + 2 + 4: one bit for each
        // reward taken.
        Assert.Equal(7, RewardWorld.Stored<DailyTaskSaveData>(DailyTaskDataManager.FileName).AdsRewardGetTag);
    }

    [Fact]
    public void An_advertisement_reward_whose_claim_cannot_be_saved_opens_its_chest_once_and_writes_both_later()
    {
        var pending = _world.Game.SaveFile(DailyTaskDataManager.FileName + SaveDataManager.PendingSuffix);
        // A link to itself cannot be opened, so only the save of the daily tasks fails; the other
        // files can still be written.
        File.CreateSymbolicLink(pending, pending);

        RewardWorld.Tasks.GetAdsReward();

        Assert.Equal(1, Assert.Single(_world.Shown).ChestId);
        Assert.NotNull(SaveFailures.Problem);
        File.Delete(pending);
        // Passing the whole interval at once makes the retry due in a single call.
        UnsavedRecords.RetryIfDue(UnsavedRecords.RetrySeconds);
        Assert.Null(SaveFailures.Problem);
        var tasks = SaveDataManager.LoadData<DailyTaskSaveData>(DailyTaskDataManager.FileName);
        Assert.Equal(1, (int)tasks.AdsRewardGetTag);
    }

    [Fact]
    public void Claims_and_purchases_of_the_daily_systems_are_shown_and_shop_purchases_count_the_daily_task()
    {
        Assert.NotNull(SignInDataManager.Instance.ClaimDay(1));
        Assert.NotNull(DailySuperSaleManager.Instance.BuyCurrencyPack());
        Assert.NotNull(DailySuperSaleManager.Instance.BuyHeroPack());
        // The currency is needed for the shop purchase below, which is refused when the player has
        // none.
        RewardWorld.Currency.ChangeGold(1_000_000, false);
        RewardWorld.Currency.ChangeDiamond(1_000_000, true);
        Assert.NotNull(ShopDataManager.Instance.BuyTimeLimit(0));

        Assert.Equal(4, _world.Shown.Count);
        var sale = DailySuperSaleManager.Instance;
        // Entry 0 is the sign-in claim, so the currency pack, bought next, is entry 1.
        Assert.Equal((sale.CurrencyGold, sale.CurrencyDiamond), (_world.Shown[1].Award.Gold, _world.Shown[1].Award.Diamond));
        // The two sale packs and the shop offer make 3; the sign-in claim shows an award but does
        // not count as a purchase.
        Assert.Equal(3, RewardWorld.Stored<DailyTaskSaveData>(DailyTaskDataManager.FileName).TaskDataDic[(int)DailyTaskEnum.BuyInShop].CountStat);
    }

    [Fact]
    public void The_consolation_chest_of_the_ladder_opens_with_its_award_screen()
    {
        Assert.True(PvpResultManager.Instance.GetFailChestReward());

        var (award, chestId) = Assert.Single(_world.Shown);
        Assert.Equal((int)ChestEnum.Fail, chestId);
        Assert.NotEmpty(award.HeroIdList);
        // The player starts with no gold, so the saved amount must equal that of this one chest.
        Assert.Equal(award.Gold, RewardWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold);
    }

    [Fact]
    public void A_refused_purchase_reaches_the_prompt()
    {
        // A new player has no currency to pay with, so the purchase returns null and the refusal
        // shows up as exactly one prompt.
        Assert.Null(ShopDataManager.Instance.BuyTimeLimit(0));

        Assert.Single(_world.Prompts);
    }
}
