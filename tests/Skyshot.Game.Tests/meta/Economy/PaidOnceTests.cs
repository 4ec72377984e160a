using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Tests.Economy;

namespace Skyshot.Game.Tests.Meta.Economy;

/// <summary>
/// A claim whose commit cannot be written is paid in the running game and written later; until then no
/// part of it is on the disk, so a restart finds the claim unmade and claimable, never marked and unpaid.
/// </summary>
public sealed class PaidOnceTests
{
    public static TheoryData<string, string, Func<GetAwardData?>, Func<EconomyWorld, int>> Claims => new()
    {
        { "sign-in day 1", SignInDataManager.FileName, () => EconomyWorld.SignIn.ClaimDay(1), w => w.Currency.Gold },
        { "currency pack", DailySuperSaleManager.FileName, () => EconomyWorld.Sale.BuyCurrencyPack(), w => w.Currency.Gold },
        { "hero-and-currency pack", DailySuperSaleManager.FileName, () => EconomyWorld.Sale.BuyHeroCurrencyPack(), w => w.Currency.Diamond },
        // The pay lands in the player record, which fails here while the claim's own file could be written.
        { "currency pack, player record blocked", SaveDataManager.PlayerSaveFileName, () => EconomyWorld.Sale.BuyCurrencyPack(), w => w.Currency.Gold },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_whose_commit_fails_reaches_the_disk_whole_or_not_at_all(
        string claim, string blockedFile, Func<GetAwardData?> collect, Func<EconomyWorld, int> balance)
    {
        using var world = new EconomyWorld();
        var before = balance(world);
        var blocked = BlockWrites(world, blockedFile);

        Assert.NotNull(collect());
        Assert.True(balance(world) > before, claim);
        Assert.NotNull(SaveFailures.Problem);

        world.Relaunch();
        Assert.Equal(before, balance(world));
        File.Delete(blocked);
        Assert.NotNull(collect());
        var paid = balance(world);
        Assert.True(paid > before, claim);
        Assert.Null(SaveFailures.Problem);

        world.Relaunch();
        Assert.Null(collect());
        Assert.Equal(paid, balance(world));
    }

    [Fact]
    public void A_failed_claim_commit_is_written_whole_by_the_next_save_of_any_one_of_its_files()
    {
        using var world = new EconomyWorld();
        var blocked = BlockWrites(world, DailySuperSaleManager.FileName);
        Assert.NotNull(EconomyWorld.Sale.BuyHeroPack());
        var hero = EconomyWorld.Sale.HeroId;
        Assert.True(EconomyWorld.Roster.IsOwned(hero));

        File.Delete(blocked);
        // An unrelated save of the player record takes the whole unwritten claim with it.
        DataManager.Instance.SaveData();
        Assert.Null(SaveFailures.Problem);

        world.Relaunch();
        Assert.True(EconomyWorld.Roster.IsOwned(hero));
        Assert.True(EconomyWorld.Sale.DailySuperSaleSaveData.IsHasBoughtHero);
        Assert.Null(EconomyWorld.Sale.BuyHeroPack());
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
