using System.Globalization;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes;

/// <summary>
/// The five computer heroes of an opponent row, each written as "hero id,level" in line-up order
/// (lead, three assistants, substitute), split into ids and levels.
/// </summary>
public sealed class OpponentLineUp
{
    public const int HeroCount = 5;

    public List<int> HeroIdList { get; } = [];

    public List<int> HeroLevelList { get; } = [];

    /// <summary>
    /// Splits the five texts of row <paramref name="rowId"/>. A text that does not read as two numbers is
    /// logged and gives hero 0 at level 0; repeated ids log <paramref name="repeatedLog"/> and the row
    /// is used as it stands.
    /// </summary>
    public static OpponentLineUp Parse(string table, int rowId, string repeatedLog, params string?[] heroes)
    {
        var lineUp = new OpponentLineUp();
        for (var i = 0; i < heroes.Length; i++)
        {
            var (id, level) = ParseHero(heroes[i]);
            if (id <= 0)
            {
                Log.Error($"{table} {rowId}: Hero{i + 1} \"{heroes[i]}\" is not a hero id and a level separated by \",\"");
            }

            lineUp.HeroIdList.Add(id);
            lineUp.HeroLevelList.Add(level);
        }

        if (lineUp.HeroIdList.Distinct().Count() != lineUp.HeroIdList.Count)
        {
            Log.Error(repeatedLog + rowId);
        }

        return lineUp;
    }

    /// <summary>Reads "id,level"; (0, 0) when the text is not two whole numbers.</summary>
    public static (int Id, int Level) ParseHero(string? text)
    {
        var parts = (text ?? string.Empty).Split(',');
        if (parts.Length == 2
            && int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            && int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            return (id, level);
        }

        return (0, 0);
    }

    /// <summary>Five new, unsaved hero records at the row's levels, linked to their tables, with no pieces.</summary>
    public List<RoleData> CreateRoleDataList()
    {
        var list = new List<RoleData>(HeroIdList.Count);
        for (var i = 0; i < HeroIdList.Count; i++)
        {
            var roleData = new RoleData { Id = HeroIdList[i], Level = HeroLevelList[i], Count = 0 };
            roleData.InitData();
            list.Add(roleData);
        }

        return list;
    }
}
