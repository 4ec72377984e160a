/*
 * Checks a loaded roster record section by section and overwrites whatever breaks the rules,
 * reporting through one flag whether the record changed. Repair handles the heroes first and the
 * line-ups second, because a line-up is judged against the heroes that survive. The selected team
 * and the event line-up follow. All helpers work on the same record in place, so their order is
 * part of the logic.
 */
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// Mends a roster record read from disk so that every later rule can trust it: heroes the table does
/// not know are dropped, levels and pieces are brought into range, the starting heroes are always
/// owned, and a missing or broken line-up is replaced by the starting one. Each repair is logged.
/// </summary>
public static class RoleSaveDataRepair
{
    /// <summary>Repairs <paramref name="data"/> in place; true when anything had to change.</summary>
    public static bool Repair(RoleSaveData data, RoleDataManager roster)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(roster);
        // RepairHeroes must run before RepairLineUps: it leaves a non-null hero dictionary, and
        // dropping a hero here lets the ownership test below see that it is gone.
        var changed = RepairHeroes(data, roster);
        // The |= operator evaluates its right side even when changed is already true; a
        // short-circuiting || would skip the line-up repair after a hero repair.
        changed |= RepairLineUps(data, roster);
        if (data.AttackerIndex is < 1 or > RoleSaveData.TeamCount)
        {
            Log.Warning($"RoleData.save: team {data.AttackerIndex} does not exist; team 1 is selected");
            data.AttackerIndex = 1;
            changed = true;
        }

        // The null-conditional test catches both a missing ActiveData and one whose FightIdList is
        // null.
        if (data.ActiveData?.FightIdList == null)
        {
            Log.Warning("RoleData.save: the event line-up was missing; it starts empty");
            data.ActiveData = new RoleActiveData();
            changed = true;
        }

        return changed;
    }

    private static bool RepairHeroes(RoleSaveData data, RoleDataManager roster)
    {
        var changed = false;
        var heroes = new Dictionary<int, RoleData>();
        // A null dictionary is read as an empty one, so the starting heroes are then created
        // below.
        foreach (var (key, record) in data.RoleDataDic ?? [])
        {
            if (record == null || record.Id != key || record.ConfigData == null)
            {
                Log.Error($"RoleData.save: the hero record under {key} names no known hero; it is dropped");
                changed = true;
                continue;
            }

            changed |= ClampRecord(record);
            heroes[key] = record;
        }

        // This runs after the surviving records are copied, so a starting hero whose record was
        // dropped above is created anew.
        foreach (var id in RoleDataManager.DefaultOwnRoleIdList)
        {
            // The property pattern skips a null result, so no null record enters the dictionary.
            if (!heroes.ContainsKey(id) && roster.CreateRoleData(id, 0) is { } restored)
            {
                Log.Warning($"RoleData.save: the starting hero {id} was missing; it is owned again");
                heroes[id] = restored;
                changed = true;
            }
        }

        data.RoleDataDic = heroes;
        return changed;
    }

    /// <summary>
    /// Brings the level into the range from StartLevel to MaxLevel and lifts negative pieces to 0;
    /// pieces have no upper limit here. With a start level of 3, a stored level 1 becomes 3.
    /// </summary>
    private static bool ClampRecord(RoleData record)
    {
        var changed = false;
        // Math.Clamp throws when its lower bound is above its upper one, so StartLevel must not
        // exceed MaxLevel.
        var level = Math.Clamp(record.Level, record.StartLevel, RoleData.MaxLevel);
        if (level != record.Level)
        {
            Log.Warning($"RoleData.save: hero {record.Id} had level {record.Level}; it is set to {level}");
            record.Level = level;
            changed = true;
        }

        if (record.Count < 0)
        {
            Log.Warning($"RoleData.save: hero {record.Id} had {record.Count} pieces; it is set to 0");
            record.Count = 0;
            changed = true;
        }

        return changed;
    }

    private static bool RepairLineUps(RoleSaveData data, RoleDataManager roster)
    {
        var changed = false;
        data.AttackerDataDic ??= new Dictionary<int, RoleAttackerData>();
        // ToList copies the stray keys first, so the loop does not remove entries from the
        // collection it is enumerating.
        foreach (var key in data.AttackerDataDic.Keys.Where(k => k is < 1 or > RoleSaveData.TeamCount).ToList())
        {
            data.AttackerDataDic.Remove(key);
            changed = true;
        }

        // After this loop the keys 1 to 3 all hold a line-up, which RoleSaveData.AttackerData
        // needs because it indexes the dictionary directly.
        for (var team = 1; team <= RoleSaveData.TeamCount; team++)
        {
            data.AttackerDataDic.TryGetValue(team, out var lineUp);
            if (lineUp != null && LineUpRules.IsValidLineUp(lineUp.FightIdList, data.RoleDataDic.ContainsKey, roster.IsShooter))
            {
                continue;
            }

            Log.Warning($"RoleData.save: team {team} was missing or broken; it gets the starting line-up");
            data.AttackerDataDic[team] = RoleDataManager.CreateDefaultAttackerData();
            changed = true;
        }

        return changed;
    }
}
