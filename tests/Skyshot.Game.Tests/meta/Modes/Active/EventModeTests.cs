/*
 * Tests the event mode's rules without screens: hero offers, ticket, team picks, opponent level,
 * results, rewards and the end of a run. A ModesWorld supplies the managers; tests set wins,
 * losses or currency on the live record, call one manager and compare the outcome with the live
 * data or with what Stored and StoredRoster return. The picked team lives in the roster save and
 * the rest of the run in the player save, so ending a run has to clear both.
 */
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Meta.Modes.Active;

public sealed class EventModeTests
{
    [Fact]
    public void The_leads_offers_are_epic_or_legendary_shooters_and_the_substitutes_any_shooter_never_a_picked_hero_or_twice()
    {
        using var world = new ModesWorld();
        var heroes = RoleDataManager.Instance.ConfigDic;
        // The number of heroes already picked decides the kind of offer: none draws a lead, one an
        // assistant, four a substitute.
        int[] fourPicked = [13, 8, 22, 6];
        var assistantOffers = new List<int>();
        for (var seed = 1UL; seed <= 150; seed++)
        {
            // A fixed seed per round makes a failure repeatable, and 150 of them cover many
            // different draws.
            RandomSource.Shared.Reseed(seed);
            var lead = ActiveHeroOffers.Draw([], 3, heroes);
            var substitute = ActiveHeroOffers.Draw(fourPicked, 3, heroes);
            assistantOffers.AddRange(ActiveHeroOffers.Draw([13], 3, heroes));

            Assert.All(lead, id => Assert.True(heroes[id].IsShooter && heroes[id].Rare >= 3, $"lead offer {id}"));
            Assert.All(substitute, id => Assert.True(heroes[id].IsShooter && !fourPicked.Contains(id), $"substitute offer {id}"));
            Assert.Equal(3, lead.Distinct().Count());
            Assert.Equal(3, substitute.Distinct().Count());
        }

        Assert.DoesNotContain(13, assistantOffers);
        // Shows that an assistant need not be a shooter. A single draw may hold shooters alone, so
        // the offers of the whole loop are searched.
        Assert.Contains(assistantOffers, id => !heroes[id].IsShooter);
    }

    [Fact]
    public void The_ticket_costs_its_diamonds_once_and_is_refused_with_the_prompt_when_they_do_not_reach()
    {
        using var world = new ModesWorld();
        var prompts = new List<string>();
        ModesWorld.Event.PromptRequested += prompts.Add;
        // One diamond below the price is the closest case that must be refused.
        world.Record.CurrencyData.Diamond = ActiveDataManager.TicketDiamond.ReadNumber() - 1;

        Assert.False(ModesWorld.Event.BuyActiveTicket());
        Assert.Single(prompts);
        Assert.False(world.Record.IsBuyActiveTicket);

        world.Record.CurrencyData.Diamond = ActiveDataManager.TicketDiamond.ReadNumber() + 5;
        Assert.True(ModesWorld.Event.BuyActiveTicket());
        // Buying again succeeds without charge: price + 5 minus one price leaves the 5 checked
        // below.
        Assert.True(ModesWorld.Event.BuyActiveTicket());
        Assert.Equal((5, true), (world.Stored().CurrencyData.Diamond, world.Stored().IsBuyActiveTicket));
    }

    [Fact]
    public void Offers_run_short_rather_than_hang_when_too_few_heroes_can_lead()
    {
        using var world = new ModesWorld();
        // Keeps one hero able to lead, number 12, beside those of too low rarity. Three offers are
        // asked for and one comes back, so the draw has to stop when candidates run out.
        var heroes = RoleDataManager.Instance.ConfigDic.Values.Where(h => h.Rare < 3 || h.Id == 12).ToDictionary(h => h.Id);

        Assert.Equal([12], ActiveHeroOffers.Draw([], 3, heroes));
    }

    [Fact]
    public void Five_confirmed_picks_fill_the_team_in_order_and_are_saved_in_the_roster()
    {
        using var world = new ModesWorld();
        var completed = 0;
        ModesWorld.Event.TeamCompleted += () => completed++;
        ModesWorld.Event.OpenHeroSelection();
        Assert.True(world.Stored().IsGetChance);

        // Takes the first hero id that is not on offer; confirming it must be refused and must not
        // use up a pick.
        Assert.False(ModesWorld.Event.ConfirmPick(Enumerable.Range(1, 41).First(id => !ModesWorld.Event.OfferIdList.Contains(id))));
        var picked = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // Walks through offer places 0, 1, 2, 0, 1. The id is kept before confirming, because
            // a confirmed pick changes the offers.
            var id = ModesWorld.Event.OfferIdList[i % 3];
            Assert.True(ModesWorld.Event.ConfirmPick(id));
            picked.Add(id);
        }

        Assert.Equal(1, completed);
        Assert.Equal(picked, world.StoredRoster().ActiveData.FightIdList);
        Assert.Empty(ModesWorld.Event.OfferIdList);
        // With five picked the team is closed, and even a hero who is in it is refused.
        Assert.False(ModesWorld.Event.ConfirmPick(picked[0]));
    }

    /// <summary>
    /// The level grows with the wins and stops at 8, the last row: 4 and 5 wins both give level 5,
    /// while 15 and 400 both give 8.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(15, 8)]
    [InlineData(400, 8)]
    public void The_event_level_follows_the_runs_wins(int wins, int level)
    {
        using var world = new ModesWorld();
        world.Active.WinCount = wins;

        // Generate reads the win count when called, so the wins are set first.
        ActiveHeroGenterate.Instance.Generate();

        Assert.Equal(level, ActiveHeroGenterate.Instance.LevelConfig!.Id);
        Assert.Equal(level, ActiveHeroGenterate.Instance.HeroConfigData!.Level);
        Assert.Equal(5, ActiveHeroGenterate.Instance.GetGenerateRoleDataList().Count);
    }

    [Fact]
    public void Wins_and_losses_are_saved_and_the_second_chance_takes_one_loss_back_once()
    {
        using var world = new ModesWorld();
        var results = new List<bool>();
        ActiveResuleManager.Instance.ResultShown += results.Add;
        // This flag is the unused second chance; the first TryAgain spends it, so the second
        // returns false.
        world.Record.IsGetChance = true;

        ActiveResuleManager.Instance.Success();
        ActiveResuleManager.Instance.Fail();

        Assert.Equal([true, false], results);
        Assert.Equal((1, 1), (world.Stored().ActiveData.WinCount, world.Stored().ActiveData.FailCount));
        Assert.Contains(world.Game.Logged.Lines, l => l.Message == "失败结算");
        Assert.Contains(world.Game.Logged.Lines, l => l.Message == "1失败次数");
        Assert.True(ActiveResuleManager.Instance.TryAgain());
        Assert.False(ActiveResuleManager.Instance.TryAgain());
        Assert.Equal(0, world.Active.FailCount);
    }

    [Fact]
    public void Ending_a_run_with_a_claimable_reward_shows_the_notice_and_keeps_the_team_and_after_claiming_clears_everything()
    {
        using var world = new ModesWorld();
        var notices = 0;
        ModesWorld.Event.NoticeRequested += () => notices++;
        RoleDataManager.Instance.RoleSaveData.ActiveData.FightIdList.AddRange([13, 8, 22, 6, 1]);
        world.Record.IsBuyActiveTicket = true;
        // One win reaches the first reward, and leaving it unclaimed is what holds the run open.
        world.Active.WinCount = 1;
        world.Active.FailCount = 2;

        Assert.False(ModesWorld.Event.EndActiveRun());
        Assert.Equal(1, notices);
        Assert.Equal(5, RoleDataManager.Instance.RoleSaveData.ActiveData.FightIdList.Count);

        var gold = world.Record.CurrencyData.Gold;
        Assert.True(ActiveRewardDataManager.Instance.ClaimReward(1));
        // ClaimReward takes a reward id from 1, while ConfigDataList counts from 0, so reward 1 is
        // entry 0.
        Assert.Equal(gold + ActiveRewardDataManager.Instance.ConfigDataList[0].NormalArg1, world.Stored().CurrencyData.Gold);
        Assert.True(ModesWorld.Event.EndActiveRun());

        Assert.Empty(world.StoredRoster().ActiveData.FightIdList);
        var stored = world.Stored();
        Assert.Equal((0, 0, false), (stored.ActiveData.WinCount, stored.ActiveData.FailCount, stored.IsBuyActiveTicket));
        Assert.Empty(stored.ActiveData.RewardGotList!);
    }

    [Fact]
    public void Refreshing_the_event_data_from_a_script_also_clears_the_picked_team()
    {
        using var world = new ModesWorld();
        RoleDataManager.Instance.RoleSaveData.ActiveData.FightIdList.AddRange([13, 8, 22, 6, 1]);

        // Called on the player's event data, yet it must also reach the team kept in the roster
        // save.
        world.Active.RefreshActiveData();

        Assert.Empty(world.StoredRoster().ActiveData.FightIdList);
    }

    /// <summary>
    /// The stage is a row index from 0. With 3 wins and row 1 claimed, row 2 is claimable, so the
    /// index is 1. With nothing to claim it stays on the last row reached: 4 wins with rows 1 and 2
    /// claimed also give 1, and no wins give -1.
    /// </summary>
    [Theory]
    [InlineData(0, "", false, -1)]
    [InlineData(1, "", true, 0)]
    [InlineData(3, "1", true, 1)]
    [InlineData(4, "1,2", false, 1)]
    [InlineData(400, "1,2,3,4,5,6,7,8", false, 7)]
    public void The_reward_badge_and_scroll_position_find_the_first_claimable_row(int wins, string claimed, bool badge, int stage)
    {
        using var world = new ModesWorld();
        world.Active.WinCount = wins;
        // An empty string stands for a missing list, so the null case is covered as well.
        world.Active.RewardGotList = claimed.Length == 0 ? null : [.. claimed.Split(',').Select(int.Parse)];

        Assert.Equal((badge, stage), (world.Active.IsHasCanGetReward(), world.Active.GetCanGetRewardStage()));
    }
}
