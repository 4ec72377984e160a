/*
 * Checks the cumulative reward tiers, which unlock by the money counted for the player and pay two
 * parts. Claim grants both parts and saves them, shows the first and holds the second until
 * ShowSecondAward. A tier whose first part is a chosen legendary also leaves a pending pick in the
 * saved record, which ConfirmChosenLegendary later pays. The tests replace the authored tiers
 * through Init, so thresholds and amounts are known.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.CumuReward;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Meta.Economy.CumuReward;

public sealed class CumuRewardTests : IDisposable
{
    private readonly RewardWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static CumuRewardDataManager Tiers => CumuRewardDataManager.Instance;

    /// <summary>
    /// Reads the stored record again at each use, so it shows the state after the latest save.
    /// </summary>
    private static PlayerSaveData Saved => RewardWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);

    /// <summary>
    /// The second part is the same for each tier: 50 diamonds with 3 epic, 6 superior and 9 normal
    /// pieces, 18 in all. Only the threshold and the first part vary.
    /// </summary>
    private static MoneyRewardConfigData Tier(int id, int money, CumuFirstPartKind kind, int arg1 = 0, int arg2 = 0) => new()
    {
        Id = id, MoneyCount = money, Piece1Type = (int)kind, Piece1Arg1 = arg1, Piece1Arg2 = arg2,
        Piece2Arg = 50, Piece3Arg = 3, Piece4Arg = 6, Piece5Arg = 9,
    };

    private static int TotalCopies() => RewardWorld.Roster.RoleSaveData.RoleDataDic.Keys.Sum(RewardWorld.Copies);

    [Fact]
    public void A_tier_unlocks_at_its_exact_threshold_and_stays_claimed()
    {
        // With 499 money the first tier is met exactly and the second is missed by one.
        Tiers.Init([Tier(1, 499, CumuFirstPartKind.Currency, 100), Tier(2, 500, CumuFirstPartKind.Currency, 100)]);
        RewardWorld.Currency.ChangeMoney(499, true);

        Assert.Equal([RewardClaims.Claimable, RewardClaims.Locked], Tiers.ConfigDataList.Select(t => t.GetStatus()));
        Assert.True(Tiers.HasRewardCanGet());
        Assert.Null(Tiers.Claim(2));

        Assert.NotNull(Tiers.Claim(1));
        Assert.Equal([RewardClaims.Claimed, RewardClaims.Locked], Tiers.ConfigDataList.Select(t => t.GetStatus()));
        Assert.False(Tiers.HasRewardCanGet());
        Assert.Null(Tiers.Claim(1));
        Assert.Equal([1], Saved.CurrencyData.RewardGotList);
    }

    [Fact]
    public void The_second_part_splits_its_pieces_by_rarity_and_grants_nothing_by_itself()
    {
        // A threshold of 0 makes the tier claimable without adding any money.
        Tiers.Init([Tier(1, 0, CumuFirstPartKind.Currency)]);
        var before = TotalCopies();

        var award = Tiers.OpenCumuSecondReward(1);

        var rares = award.HeroIdList.Select(id => RewardWorld.Roster.ConfigDic[id].Rare).ToList();
        // The id and count lists run in parallel, so the rarity at an index belongs to the count
        // at the same index.
        int Pieces(RoleRareEnum rare) => award.HeroIdList.Select((id, i) => (id, i)).Where(p => rares[p.i] == (int)rare).Sum(p => award.HeroCountList[p.i]);
        Assert.Equal((9, 6, 3), (Pieces(RoleRareEnum.Normal), Pieces(RoleRareEnum.Superior), Pieces(RoleRareEnum.Epic)));
        Assert.Equal((50, 0, 0), (award.Diamond, award.Gold, award.LegendaryHeroId));
        // This call only draws the award; paying it is left to Claim.
        Assert.Equal(before, TotalCopies());
    }

    [Fact]
    public void Claiming_pays_both_parts_in_one_save_then_shows_the_first_part_and_holds_the_second()
    {
        Tiers.Init([Tier(1, 0, CumuFirstPartKind.Currency, 5000, 20)]);
        var before = TotalCopies();

        var first = Tiers.Claim(1)!;

        Assert.Equal((5000, 20), (first.Gold, first.Diamond));
        // The 70 diamonds are 20 from the first part and 50 from the second, already saved
        // although the second has not been shown.
        Assert.Equal((5000, 70), (Saved.CurrencyData.Gold, Saved.CurrencyData.Diamond));
        Assert.Equal(before + 18, TotalCopies());
        Assert.Same(first, Assert.Single(_world.Shown).Award);

        Assert.True(Tiers.ShowSecondAward());
        Assert.Equal(50, _world.Shown[1].Award.Diamond);
        Assert.Equal(18, _world.Shown[1].Award.HeroCountList.Sum());
        // The held part is given up by the first showing, so a second call has nothing to show,
        // and the balance below stays at 70.
        Assert.False(Tiers.ShowSecondAward());
        Assert.Equal(70, Saved.CurrencyData.Diamond);
    }

    [Fact]
    public void A_legendary_first_part_is_random_or_the_players_choice_of_one_copy()
    {
        Tiers.Init([Tier(1, 0, CumuFirstPartKind.RandomLegendary, 2), Tier(2, 0, CumuFirstPartKind.ChosenLegendary)]);
        var legendary = Tiers.GetLegendaryHeroIds();
        Assert.NotEmpty(legendary);

        var random = Tiers.Claim(1)!;
        Assert.Contains(random.LegendaryHeroId, legendary);
        // For this kind the first argument is the number of copies, here 2.
        Assert.Equal(2, RewardWorld.Copies(random.LegendaryHeroId));
        Assert.False(Tiers.needHeroTwice);

        Tiers.Claim(2);
        Assert.True(Tiers.needHeroTwice);
        var normal = RewardWorld.Roster.GetRoleConfigDataListByRare(RoleRareEnum.Normal)[0].Id;
        // A hero that is not legendary is refused without using up the pick, which the valid
        // choice below still needs.
        Assert.False(Tiers.ConfirmChosenLegendary(normal));
        // A different hero from the random one, so its copies go from 0 to 1.
        var pick = legendary.First(id => id != random.LegendaryHeroId);
        Assert.True(Tiers.ConfirmChosenLegendary(pick));
        Assert.Equal(1, RewardWorld.Copies(pick));
        Assert.False(Tiers.ConfirmChosenLegendary(pick));
        Assert.Equal(1, RewardWorld.Copies(pick));
    }

    [Fact]
    public void Each_claimed_pick_waits_in_the_saved_record_until_made_and_pays_one_hero_once()
    {
        Tiers.Init([Tier(1, 0, CumuFirstPartKind.ChosenLegendary), Tier(2, 0, CumuFirstPartKind.ChosenLegendary)]);
        var legendary = Tiers.GetLegendaryHeroIds();
        Tiers.Claim(1);
        Tiers.Claim(2);

        // Claiming stores the tier ids in claim order, so a pick still owed can be read back from
        // the record.
        Assert.Equal([1, 2], Saved.CurrencyData.LegendChoiceList);
        Assert.Equal([true, true], Tiers.ConfigDataList.Select(t => t.IsChoicePending()));
        // Both tiers are already claimed, so the waiting picks alone keep this true.
        Assert.True(Tiers.HasRewardCanGet());

        Assert.True(Tiers.ConfirmChosenLegendary(legendary[0]));
        // Each confirmation settles the pick claimed first, so tier 1 leaves the list and tier 2
        // stays.
        Assert.Equal([2], Saved.CurrencyData.LegendChoiceList);
        Assert.Equal([false, true], Tiers.ConfigDataList.Select(t => t.IsChoicePending()));

        // The same hero may be chosen for both picks, giving 2 copies; the third call is refused
        // because no pick is left.
        Assert.True(Tiers.ConfirmChosenLegendary(legendary[0]));
        Assert.False(Tiers.ConfirmChosenLegendary(legendary[0]));
        Assert.Equal(2, RewardWorld.Copies(legendary[0]));
        Assert.Empty(Saved.CurrencyData.LegendChoiceList!);
        Assert.Equal([RewardClaims.Claimed, RewardClaims.Claimed], Tiers.ConfigDataList.Select(t => t.GetStatus()));
        Assert.False(Tiers.HasRewardCanGet());
    }
}
