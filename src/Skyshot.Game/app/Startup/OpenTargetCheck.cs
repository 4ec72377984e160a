using System.Globalization;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core.Config;

namespace Skyshot.Game.App.Startup;

/// <summary>
/// Checks the argument of "--open NAME:ARG" before the game starts, by the check the screen declares with
/// its opening (a tab, a shop section, a hero or a chest that exists, in the form the screen takes). Ids are
/// looked up in the config tables; when those cannot be read the check leaves ids alone (the run then fails
/// on the tables).
/// </summary>
public static class OpenTargetCheck
{
    /// <summary>Why <paramref name="target"/> names nothing that can be opened, or null when it is fine.</summary>
    public static string? Problem(string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var parts = target.Split(':');
        var name = parts[0];
        var args = parts[1..];
        if (args.Length == 0)
        {
            return null;
        }

        return ScreenRegistry.Named(name)?.Opening is { } opening
            ? opening.ArgumentProblem(target, name, args)
            : $"--open {target}: {name} takes no argument";
    }

    /// <summary>Whether there are exactly <paramref name="count"/> arguments, each a whole number.</summary>
    public static bool Whole(string[] args, int count, out int[] numbers)
    {
        ArgumentNullException.ThrowIfNull(args);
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

    /// <summary>Why <paramref name="id"/> is no row of <paramref name="table"/>, or null when it is one (or the table cannot be read).</summary>
    public static string? Row(string target, string what, int id, string table, Func<IEnumerable<int>> ids)
    {
        var known = ConfigTableIds.Read(ids);
        return known == null || known.Contains(id)
            ? null
            : $"--open {target}: no {what} {id} in the \"{table}\" table (its ids run from {known.Min()} to {known.Max()})";
    }
}
