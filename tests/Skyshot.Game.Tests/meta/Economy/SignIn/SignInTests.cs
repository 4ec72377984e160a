/*
 * Drives the sign-in calendar in a fresh EconomyWorld, by claiming days or planting a list of day
 * states, and checks the award, the current day and what reached storage. ClaimDay counts days
 * from 1 while DataList counts from 0; an entry is 0 while locked, 1 when claimable and 2 once
 * claimed. Tests of stored data go through Relaunch, which loads the save again and can move the
 * date forward.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Tests.Core;

namespace Skyshot.Game.Tests.Economy;

public sealed class SignInTests
{
    [Fact]
    public void Claiming_credits_the_day_once_and_refuses_locked_and_claimed_days()
    {
        using var world = new EconomyWorld();
        var signIn = EconomyWorld.SignIn;

        Assert.Null(signIn.ClaimDay(2));
        var award = signIn.ClaimDay(1);

        Assert.Equal(2000, award?.Gold);
        Assert.Equal(2000, world.Currency.Gold);
        Assert.Null(signIn.ClaimDay(1));
        // Days 0 and 8 lie just outside the seven-day table and are refused with null, not an
        // exception.
        Assert.Null(signIn.ClaimDay(0));
        Assert.Null(signIn.ClaimDay(8));
        Assert.Equal(2000, world.Currency.Gold);
        Assert.Same(award, Assert.Single(world.Awards));
        // With day 1 claimed and the rest locked, no index is claimable (-1), yet the current day
        // stays 1.
        Assert.Equal((-1, 1), (signIn.GetOldestIndexCanGet(), signIn.GetCurDay()));

        world.Relaunch();
        Assert.Equal([2, 0, 0, 0, 0, 0, 0], EconomyWorld.SignIn.SignInSaveData.DataList);
        Assert.Equal(2000, PlayerWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold);
    }

    [Fact]
    public void A_hero_day_grants_the_hero_with_its_pieces()
    {
        using var world = new EconomyWorld();
        var signIn = EconomyWorld.SignIn;
        // Index 2 is day 3; planting the state avoids waiting for days 1 and 2.
        signIn.SignInSaveData.DataList[2] = SignInSaveData.Claimable;

        var award = signIn.ClaimDay(3);

        Assert.Equal((6, 10), (Assert.Single(award!.HeroIdList), Assert.Single(award.HeroCountList)));
        // Ten pieces are granted but 9 remain, because one goes into owning the hero.
        Assert.Equal(9, EconomyWorld.Roster.GetRoleData(6)!.Count);
        Assert.Equal(SignInSaveData.Claimed, signIn.SignInSaveData.DataList[2]);
    }

    /// <summary>
    /// The current day is the last unlocked one, counted from 1, and the oldest claimable is an
    /// index: 2, 2, 1, 1 gives day 4 and index 2. A fully claimed calendar gives -1 for both.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 0, 0 }, 2, 1)]
    [InlineData(new[] { 1, 0, 0, 0 }, 1, 0)]
    [InlineData(new[] { 2, 2, 2, 2 }, -1, -1)]
    [InlineData(new[] { 2, 2, 1, 1 }, 4, 2)]
    [InlineData(new[] { 2, 2, 2, 1 }, 4, 3)]
    public void The_current_day_and_the_oldest_claimable_day(int[] states, int curDay, int oldest)
    {
        using var world = new EconomyWorld();
        EconomyWorld.SignIn.SignInSaveData.DataList = [.. states];

        Assert.Equal((curDay, oldest), (EconomyWorld.SignIn.GetCurDay(), EconomyWorld.SignIn.GetOldestIndexCanGet()));
    }

    [Fact]
    public void Each_new_day_unlocks_one_day_and_the_calendar_does_not_start_over()
    {
        using var world = new EconomyWorld();
        // Nine days pass over seven entries, so a calendar that started over would show locked
        // days again.
        for (var day = 1; day <= 9; day++)
        {
            world.Relaunch(daysLater: 1);
        }

        Assert.Equal(Enumerable.Repeat(1, 7), PlayerWorld.Stored<SignInSaveData>(SignInDataManager.FileName).DataList);
        Assert.Equal(7, EconomyWorld.SignIn.GetCurDay());
    }

    [Fact]
    public void A_stored_calendar_of_another_length_is_fitted_to_the_table()
    {
        using var world = new EconomyWorld();
        // The short list is padded with locked days, and the unknown state 9 becomes 0.
        SaveDataManager.SaveData(new SignInSaveData { DataList = [2, 2, 9] }, SignInDataManager.FileName);

        world.Relaunch();

        Assert.Equal([2, 2, 0, 0, 0, 0, 0], PlayerWorld.Stored<SignInSaveData>(SignInDataManager.FileName).DataList);
    }
}
