/*
 * Opens senior chests until both a new and an already owned hero have been drawn, and compares
 * three accounts of each chest: the change in the roster, the reveal list and the tags on the
 * award screen. The roster is copied before and after each opening, so the difference between the
 * copies is the measure that the reveal has to match.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.App;
using Skyshot.Game.Tests.Meta.Economy.Screens;
using Skyshot.Platform.Tests.Storage;
using static Skyshot.Game.Tests.App.PointerTaps;

namespace Skyshot.Game.Tests.Meta.Economy.Chests;

public sealed class ChestRevealTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_chests_reveal_lists_every_hero_and_copy_it_paid_and_marks_exactly_the_heroes_that_were_new()
    {
        using var run = HomeRun.Start(_temp.Path);
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.GetAwardView) != null);
        var roster = RoleDataManager.Instance;
        var sawNew = false;
        var sawOwned = false;
        // Draws vary, so up to six chests are tried and the loop stops early once both cases were
        // seen; the assertion after it fails if either never came.
        for (var chest = 0; chest < 6 && !(sawNew && sawOwned); chest++)
        {
            var before = Copies(roster);
            var award = ShopChestDataManager.Instance.OpenChestGetAward(ChestEnum.Senior, isShowGetAwardView: true);
            var reveal = ShopChestDataManager.Instance.LastReveal;
            var after = Copies(roster);

            Assert.NotEmpty(reveal);
            // Only heroes whose number changed are kept: 2 copies before and 5 after must appear
            // as 3 in the reveal, summed over repeated entries.
            Assert.Equal(
                after.Where(h => h.Value != before.GetValueOrDefault(h.Key)).ToDictionary(h => h.Key, h => h.Value - before.GetValueOrDefault(h.Key)),
                reveal.GroupBy(e => e.HeroId).ToDictionary(g => g.Key, g => g.Sum(e => e.Count)));
            // The right side is deliberately not made distinct, so a hero marked new on two
            // entries makes it longer and fails.
            Assert.Equal(reveal.Select(e => e.HeroId).Distinct().Where(id => !before.ContainsKey(id)).Order(),
                reveal.Where(e => e.IsNew).Select(e => e.HeroId).Order());
            Assert.Equal(award!.LegendaryHeroId != 0, reveal[^1].IsLegendary);
            sawNew |= reveal.Any(e => e.IsNew);
            sawOwned |= reveal.Any(e => !e.IsNew);

            // The award screen marks the same heroes "New!", a hero drawn twice only the first time.
            new ScreenTaps(run).PlayOutChestMoment();
            Frames(run, 30);
            var screen = LuaCommonView.GetInstance(ScreenNames.GetAwardView)!;
            for (var i = 0; i < award.HeroIdList.Count; i++)
            {
                // Cells are named from Hero1, while the reveal counts from 0. The same index fits
                // both lists because the legendary, absent from HeroIdList, comes last in the
                // reveal.
                var tag = screen.Transform.FindDeep("Hero" + (i + 1))!.FindDeep("NewTag")!;
                Assert.Equal(reveal[i].IsNew, tag.GameObject.ActiveSelf);
            }

            // Closes the award so that the next chest starts without it on screen.
            screen.Hide();
            Frames(run, 2);
        }

        Assert.True(sawNew && sawOwned, "the chests opened held both new and owned heroes");
        Assert.Empty(run.Errors);
    }

    private static Dictionary<int, int> Copies(RoleDataManager roster) =>
        roster.RoleSaveData.RoleDataDic.Values.ToDictionary(r => r.Id, r => r.Count + 1);
}
