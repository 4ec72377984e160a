using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Tests.Economy;

namespace Skyshot.Game.Tests.Meta.Economy;

/// <summary>A claim whose own state cannot be saved pays nothing, so no restart can pay it twice.</summary>
public sealed class PaidOnceTests
{
    public static TheoryData<string, string, Func<GetAwardData?>, Func<EconomyWorld, int>> Claims => new()
    {
        { "sign-in day 1", SignInDataManager.FileName, () => EconomyWorld.SignIn.ClaimDay(1), w => w.Currency.Gold },
        { "currency pack", DailySuperSaleManager.FileName, () => EconomyWorld.Sale.BuyCurrencyPack(), w => w.Currency.Gold },
        { "hero-and-currency pack", DailySuperSaleManager.FileName, () => EconomyWorld.Sale.BuyHeroCurrencyPack(), w => w.Currency.Diamond },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_with_its_state_file_unwritable_pays_nothing_and_pays_once_after_a_restart(
        string claim, string stateFile, Func<GetAwardData?> collect, Func<EconomyWorld, int> balance)
    {
        using var world = new EconomyWorld();
        var before = balance(world);
        var blocked = BlockWrites(world, stateFile);

        Assert.Null(collect());
        Assert.Equal(before, balance(world));
        Assert.NotNull(SaveFailures.Problem);

        world.Relaunch();
        Assert.Equal(before, balance(world));
        File.Delete(blocked);
        Assert.NotNull(collect());
        var paid = balance(world);
        Assert.True(paid > before, claim);

        world.Relaunch();
        Assert.Null(collect());
        Assert.Equal(paid, balance(world));
    }

    [Fact]
    public void A_hero_pack_whose_purchase_cannot_be_saved_grants_no_hero()
    {
        using var world = new EconomyWorld();
        var hero = EconomyWorld.Sale.HeroId;
        BlockWrites(world, DailySuperSaleManager.FileName);

        Assert.Null(EconomyWorld.Sale.BuyHeroPack());

        Assert.False(EconomyWorld.Roster.IsOwned(hero));
        Assert.False(EconomyWorld.Sale.DailySuperSaleSaveData.IsHasBoughtHero);
    }

    // A link to itself where the pending copy of the file is written: opening it fails for any user,
    // and the rest of the folder stays writable.
    private static string BlockWrites(EconomyWorld world, string fileName)
    {
        var pending = world.Game.SaveFile(fileName + SaveDataManager.PendingSuffix);
        File.CreateSymbolicLink(pending, pending);
        return pending;
    }
}
