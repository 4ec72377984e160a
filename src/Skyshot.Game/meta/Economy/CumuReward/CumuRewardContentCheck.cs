/*
 * Yields a message for each broken rule and carries on, so one row can be reported several times.
 * The method is an iterator: nothing in it runs, the null checks included, until the caller
 * enumerates the result. Rows are sorted by Id first, because the gap and threshold rules compare
 * a row with its position and with the row before it. The other rules judge a row alone or look
 * its references up in the chest and hero tables.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>
/// The rules of "cumulativereward" that claiming relies on, checked when the tables are bundled: tier
/// ids 1..N without gaps, rising thresholds, known first-part kinds (a chest that exists, a legendary
/// hero to give) and no negative amounts.
/// </summary>
public static class CumuRewardContentCheck
{
    public static IEnumerable<RosterContentProblem> Check(
        IReadOnlyDictionary<int, MoneyRewardConfigData> tiers,
        IReadOnlyDictionary<int, ShopChestConfigData> chests,
        IReadOnlyDictionary<int, RoleConfigData> heroes)
    {
        ArgumentNullException.ThrowIfNull(tiers);
        ArgumentNullException.ThrowIfNull(chests);
        ArgumentNullException.ThrowIfNull(heroes);
        const string table = CumuRewardDataManager.TableName;
        var rows = tiers.Values.OrderBy(r => r.Id).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // With ids 1, 2, 4, 5 the row at i = 2 should be 3, so position 3 is reported as
            // holding 4, and the shifted 5 at position 4 is reported as well.
            if (row.Id != i + 1)
            {
                yield return new(table, $"row {row.Id}: tier ids must run 1..N without gaps; position {i + 1} holds {row.Id}");
            }

            // Equal thresholds are reported too, such as 100 after 100. The first row has no tier
            // before it to compare with.
            if (i > 0 && row.MoneyCount <= rows[i - 1].MoneyCount)
            {
                yield return new(table, $"row {row.Id}: MoneyCount {row.MoneyCount} does not rise above the tier before");
            }

            if (new[] { row.MoneyCount, row.Piece1Arg1, row.Piece1Arg2, row.Piece2Arg, row.Piece3Arg, row.Piece4Arg, row.Piece5Arg }.Any(v => v < 0))
            {
                yield return new(table, $"row {row.Id}: amounts must not be below 0");
            }

            switch (row.FirstPartKind)
            {
                case CumuFirstPartKind.Currency:
                    break;
                // The guarded case catches the bad reference; the plain case after it keeps a
                // valid chest row from falling into default.
                case CumuFirstPartKind.Chest when !chests.ContainsKey(row.Piece1Arg1):
                    yield return new(table, $"row {row.Id}: Piece1Arg1 names chest {row.Piece1Arg1}, which shopchest lacks");
                    break;
                case CumuFirstPartKind.Chest:
                    break;
                // The guard applies to both kinds joined by "or", and one legendary hero in the
                // table satisfies it.
                case CumuFirstPartKind.RandomLegendary or CumuFirstPartKind.ChosenLegendary when !heroes.Values.Any(h => h.Rare == (int)RoleRareEnum.Legendary):
                    yield return new(table, $"row {row.Id}: the tier gives a legendary hero, but no hero is legendary");
                    break;
                case CumuFirstPartKind.RandomLegendary or CumuFirstPartKind.ChosenLegendary:
                    break;
                default:
                    yield return new(table, $"row {row.Id}: Piece1Type {row.Piece1Type} is not a known first-part kind (1..4)");
                    break;
            }
        }
    }
}
