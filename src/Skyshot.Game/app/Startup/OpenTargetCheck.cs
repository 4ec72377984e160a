using System.Globalization;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.App.Startup;

/// <summary>
/// Checks the argument of "--open NAME:ARG" before the game starts: a tab, a shop section, a hero or a
/// chest that exists, in the form the screen takes. The hero and chest ids are looked up in the config
/// tables; when those cannot be read the check leaves ids alone (the run then fails on the tables).
/// </summary>
public static class OpenTargetCheck
{
    /// <summary>Why <paramref name="target"/> names nothing that can be opened, or null when it is fine.</summary>
    public static string? Problem(string target)
    {
        var parts = target.Split(':');
        var name = parts[0];
        var args = parts[1..];
        var argument = string.Join(':', args);
        if (args.Length == 0)
        {
            return null;
        }

        return name switch
        {
            "HeroView" => Whole(args, 1, out var tab) && tab[0] is HeroView.ListTab or HeroView.LineUpTab ? null
                : $"--open {target}: HeroView takes tab {HeroView.ListTab} (the collection) or {HeroView.LineUpTab} (the line-up), not '{argument}'",
            "ShopView" => Whole(args, 1, out var section) && section[0] >= 0 ? null
                : $"--open {target}: ShopView takes a section 0, 1 or a scroll distance in design pixels, not '{argument}'",
            HeroLevelUpView.ViewName => Whole(args, 1, out var hero) ? Row(target, "hero", hero[0], RosterTables.Hero, HeroIds)
                : $"--open {target}: HeroLevelUpView takes one hero id, not '{argument}'",
            GetAwardView.ViewName => Whole(args, 1, out var award) ? Row(target, "chest", award[0], ShopChestDataManager.TableName, ChestIds)
                : $"--open {target}: GetAwardView takes one chest id, not '{argument}'",
            ChestShowView.ViewName => Chest(target, args, argument),
            _ => $"--open {target}: {name} takes no argument",
        };
    }

    private static string? Chest(string target, string[] args, string argument)
    {
        if (args.Length > 2 || !Whole(args, args.Length, out var numbers))
        {
            return $"--open {target}: ChestShowView takes a chest id and a button tag, not '{argument}'";
        }

        if (numbers.Length > 1 && numbers[1] is < ChestShowView.DiamondButton or > ChestShowView.AdsButton)
        {
            return $"--open {target}: the button tag is {ChestShowView.DiamondButton} (diamonds), {ChestShowView.KeyButton} (keys) or {ChestShowView.AdsButton} (advertisement), not {numbers[1]}";
        }

        return Row(target, "chest", numbers[0], ShopChestDataManager.TableName, ChestIds);
    }

    private static bool Whole(string[] args, int count, out int[] numbers)
    {
        numbers = new int[args.Length];
        if (args.Length != count)
        {
            return false;
        }

        for (var i = 0; i < args.Length; i++)
        {
            if (!int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static string? Row(string target, string what, int id, string table, Func<IEnumerable<int>> ids)
    {
        var known = ConfigTableIds.Read(ids);
        return known == null || known.Contains(id)
            ? null
            : $"--open {target}: no {what} {id} in the \"{table}\" table (its ids run from {known.Min()} to {known.Max()})";
    }

    private static IEnumerable<int> HeroIds() => ConfigDataManager.LoadData<RoleConfigDataSave>(RosterTables.Hero).Dic.Keys;

    private static IEnumerable<int> ChestIds() => ConfigDataManager.LoadData<ShopChestConfigDataSave>(ShopChestDataManager.TableName).Dic.Keys;

}
