using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>
/// The rules of "shopchest" that opening a chest relies on, checked when the tables are bundled: one
/// row per chest kind and no other, no negative amounts, something inside every chest, heroes of every
/// rarity a chest gives pieces of, and a name in both languages.
/// </summary>
public static class ShopChestContentCheck
{
    public static IEnumerable<RosterContentProblem> Check(
        IReadOnlyDictionary<int, ShopChestConfigData> chests,
        IReadOnlyDictionary<int, RoleConfigData> heroes,
        Func<string, bool> hasBothTexts)
    {
        ArgumentNullException.ThrowIfNull(chests);
        ArgumentNullException.ThrowIfNull(heroes);
        ArgumentNullException.ThrowIfNull(hasBothTexts);
        const string table = ShopChestDataManager.TableName;
        foreach (var kind in Enum.GetValues<ChestEnum>().Where(k => !chests.ContainsKey((int)k)))
        {
            yield return new(table, $"there is no row for the chest {kind} ({(int)kind})");
        }

        foreach (var row in chests.Values.OrderBy(r => r.Id))
        {
            if (!Enum.IsDefined((ChestEnum)row.Id))
            {
                yield return new(table, $"row {row.Id}: no chest kind has this number");
            }

            var pieces = new[] { row.Piece1, row.Piece2, row.Piece3, row.Piece4 };
            if (pieces.Any(p => p < 0) || row.Gold < 0 || row.Diamond < 0)
            {
                yield return new(table, $"row {row.Id}: pieces, Gold and Diamond must not be below 0");
            }

            if (pieces.All(p => p <= 0) && row.Gold <= 0)
            {
                yield return new(table, $"row {row.Id}: the chest holds nothing");
            }

            for (var rare = 1; rare <= pieces.Length; rare++)
            {
                if (pieces[rare - 1] > 0 && !heroes.Values.Any(h => h.Rare == rare))
                {
                    yield return new(table, $"row {row.Id}: Piece{rare} gives pieces of rarity {rare}, which no hero has");
                }
            }

            if (string.IsNullOrEmpty(row.Name) || !hasBothTexts(row.Name))
            {
                yield return new(table, $"row {row.Id}: Name names \"{row.Name}\", which lacks a Chinese or an English text");
            }
        }
    }
}
