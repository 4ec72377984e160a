/*
 * Finds the first reason a parsed set of options cannot run and returns it as a message, so only
 * one problem is reported at a time. Checks that need nothing but the options come first, and the
 * aiming behaviour table is read only once they pass.
 */
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Core.Config;

namespace Skyshot.Game.Battle.Launch;

/// <summary>Checks the battle options against each other and against the tables before the run starts.</summary>
public static class BattleOptionChecks
{
    /// <summary>Options that cannot go together: each runs its own headless loop.</summary>
    private static readonly (string First, Func<BattleLaunchOptions, bool> HasFirst, string Second, Func<BattleLaunchOptions, bool> HasSecond)[] Exclusive =
    [
        ("--simulate", o => o.Simulate != null, "--ladder", o => o.Ladder != null),
        ("--simulate", o => o.Simulate != null, "--progression", o => o.Progression != null),
        ("--ladder", o => o.Ladder != null, "--progression", o => o.Progression != null),
        ("--replay", o => o.Replay != null, "--simulate", o => o.Simulate != null),
        ("--replay", o => o.Replay != null, "--ladder", o => o.Ladder != null),
        ("--replay", o => o.Replay != null, "--progression", o => o.Progression != null),
    ];

    /// <summary>Why the options cannot run, or null when they can.</summary>
    public static string? Problem(BattleLaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.ReportProblem() is { } report)
        {
            return report;
        }

        if (options.SaveReplays != null && options.Simulate == null)
        {
            return "--save-replays needs --simulate";
        }

        foreach (var (first, hasFirst, second, hasSecond) in Exclusive)
        {
            // With --simulate 10 and --ladder 5 both set, the first pair matches and names those
            // two.
            if (hasFirst(options) && hasSecond(options))
            {
                return $"{first} and {second} cannot go together";
            }
        }

        var rows = ConfigTableIds.Read(() => ConfigDataManager.LoadData<AiActionConfigDataSave>(AiActionManager.TableName).Dic.Keys);
        if (rows == null)
        {
            // Without row ids there is nothing to compare with, so the options pass with their
            // aiming rows unchecked.
            return null;
        }

        // PlayerAi has a default, so row 4 is looked up even when the option was not given; a null
        // ComputerAi is skipped. Parsing accepts 1 to 1000, so a number in that range but absent
        // from the table is caught here.
        foreach (var (name, id) in new[] { ("--player-ai", (int?)options.PlayerAi), ("--computer-ai", options.ComputerAi) })
        {
            if (id is { } row && !rows.Contains(row))
            {
                return $"{name} {row}: no such aiming behaviour; the rows of \"{AiActionManager.TableName}\" are {string.Join(", ", rows.Order())}";
            }
        }

        return null;
    }
}
