using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// One reward as the award screen shows it: gold, diamonds, a legendary hero shown on its own and the
/// other heroes in two parallel lists. Not saved. Whoever grants it has already paid it
/// (<see cref="AwardDataManager.Grant"/>); the screen only shows it.
/// </summary>
public sealed class GetAwardData
{
    public int Gold;

    public int Diamond;

    /// <summary>A legendary hero shown separately; 0 when there is none.</summary>
    public int LegendaryHeroId;

    /// <summary>Copies of <see cref="LegendaryHeroId"/>.</summary>
    public int LegendaryHeroCount;

    /// <summary>The other heroes, parallel to <see cref="HeroCountList"/>.</summary>
    public List<int> HeroIdList = [];

    /// <summary>Copies of each hero of <see cref="HeroIdList"/>.</summary>
    public List<int> HeroCountList = [];

    /// <summary>The heroes of this award the player did not have before it was paid (set by whoever pays it, for the "New!" marks).</summary>
    public List<int> NewHeroIdList = [];

    public bool HasCurrency => Gold > 0 || Diamond > 0;

    public bool HasHeroes => LegendaryHeroId != 0 || HeroIdList.Count > 0;

    public static GetAwardData CreateAwardDataCurrency(int gold, int diamond) => new() { Gold = gold, Diamond = diamond };

    /// <summary>An award of one hero: in the legendary fields when the hero is legendary, in the lists otherwise.</summary>
    public static GetAwardData CreateAwardDataOneHero(int heroId, int count)
    {
        var award = new GetAwardData();
        award.AddHero(heroId, count);
        return award;
    }

    public static GetAwardData CreateAwardDataOneHeroCurrency(int heroId, int count, int gold, int diamond)
    {
        var award = CreateAwardDataOneHero(heroId, count);
        award.Gold = gold;
        award.Diamond = diamond;
        return award;
    }

    /// <summary>
    /// Adds a hero to be shown: a legendary hero goes to the legendary fields while they are free, any
    /// other hero (or a second legendary) to the lists.
    /// </summary>
    public void AddHero(int heroId, int count)
    {
        var isLegendary = RoleDataManager.Instance.ConfigDic.TryGetValue(heroId, out var row) && row.Rare == (int)RoleRareEnum.Legendary;
        if (isLegendary && LegendaryHeroId == 0)
        {
            LegendaryHeroId = heroId;
            LegendaryHeroCount = count;
            return;
        }

        HeroIdList.Add(heroId);
        HeroCountList.Add(count);
    }
}
