/*
 * Finds faults in the sign-in calendar and the shop offers and returns them as problems that each
 * name their table. Check joins two lazy iterators, calendar first, so rows are examined only
 * while the caller enumerates the result. Heroes and chests serve only as lookups for the ids and
 * rarities that the rows refer to. One pass can return many problems, but too few offer rows end
 * the offer part early.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Economy;

/// <summary>
/// The invariants of the sign-in calendar and the offer table that the managers rely on: calendar days
/// numbered 1..N, each with a reward that can be given; at least five offer rows of known rarities
/// weighing 100 in all, with the two replacement rows below epic so a reroll keeps its caps.
/// </summary>
public static class EconomyContentCheck
{
    public static IEnumerable<RosterContentProblem> Check(
        IReadOnlyDictionary<int, SignInConfigData> signIn,
        IReadOnlyDictionary<int, ShopTimeLimitConfigData> offers,
        IReadOnlyDictionary<int, RoleConfigData> heroes,
        IReadOnlyDictionary<int, ShopChestConfigData> chests)
    {
        // Check is not an iterator itself, so a null argument throws at the call and not at the
        // first enumeration.
        ArgumentNullException.ThrowIfNull(signIn);
        ArgumentNullException.ThrowIfNull(offers);
        ArgumentNullException.ThrowIfNull(heroes);
        ArgumentNullException.ThrowIfNull(chests);
        return CheckSignIn(signIn, heroes, chests).Concat(CheckOffers(offers, heroes));
    }

    private static IEnumerable<RosterContentProblem> CheckSignIn(
        IReadOnlyDictionary<int, SignInConfigData> signIn, IReadOnlyDictionary<int, RoleConfigData> heroes, IReadOnlyDictionary<int, ShopChestConfigData> chests)
    {
        var days = signIn.Values.OrderBy(r => r.Id).ToList();
        if (days.Count == 0)
        {
            yield return new(SignInDataManager.TableName, "the calendar has no days");
        }

        for (var i = 0; i < days.Count; i++)
        {
            var row = days[i];
            // Rows are sorted by id, so the row at index i must have id i + 1. After a gap the
            // later rows fail too: ids 1, 2, 4, 5 report rows 4 and 5.
            if (row.Id != i + 1)
            {
                yield return new(SignInDataManager.TableName, $"row {row.Id}: days must be numbered 1, 2, 3 … without gaps");
            }

            // The meaning of Arg depends on the type: an amount for gold and diamonds, a hero id
            // or a chest id otherwise. Count matters only for heroes, and an unknown type is
            // invalid.
            var valid = (SignInRewardType)row.Type switch
            {
                SignInRewardType.Gold or SignInRewardType.Diamond => row.Arg > 0,
                SignInRewardType.Hero => row.Count > 0 && heroes.ContainsKey(row.Arg),
                SignInRewardType.Chest => chests.ContainsKey(row.Arg),
                _ => false,
            };
            if (!valid)
            {
                yield return new(SignInDataManager.TableName, $"row {row.Id}: type {row.Type} with Arg {row.Arg} and Count {row.Count} is not a reward that can be given");
            }
        }
    }

    private static IEnumerable<RosterContentProblem> CheckOffers(IReadOnlyDictionary<int, ShopTimeLimitConfigData> offers, IReadOnlyDictionary<int, RoleConfigData> heroes)
    {
        var rows = offers.Values.OrderBy(r => r.Id).ToList();
        // The position is a zero-based index, so the row count must exceed it. Stopping here keeps
        // the lookup by that position below from running past the end of the list.
        if (rows.Count <= ShopDataManager.LegendaryReplacementPosition)
        {
            yield return new(ShopDataManager.TableName, $"{rows.Count} rows; at least {ShopDataManager.LegendaryReplacementPosition + 1} are needed");
            yield break;
        }

        // The sum alone is not enough: weights of 120 and -20 also add up to 100.
        if (rows.Sum(r => r.Weight) != ShopDataManager.WeightTotal || rows.Any(r => r.Weight < 0))
        {
            yield return new(ShopDataManager.TableName, $"the weights must be at least 0 and add up to {ShopDataManager.WeightTotal}");
        }

        // A price of 0 is accepted, but a Count of 0 is not.
        foreach (var row in rows.Where(r => r.Count < 1 || r.CurrencyCount < 0 || !heroes.Values.Any(h => h.Rare == r.Rare)))
        {
            yield return new(ShopDataManager.TableName, $"row {row.Id}: needs a Count of at least 1, a price of at least 0 and a rarity some hero has");
        }

        // Positions index the rows in id order and are not ids: with ids 1, 2, 3 …, position p is
        // row p + 1. Adding or removing a row with a lower id therefore changes which rows are
        // tested.
        foreach (var position in new[] { ShopDataManager.EpicReplacementPosition, ShopDataManager.LegendaryReplacementPosition })
        {
            if (rows[position].Rare >= (int)RoleRareEnum.Epic)
            {
                yield return new(ShopDataManager.TableName, $"row {rows[position].Id} replaces surplus epic and legendary draws and must be below epic");
            }
        }
    }
}
