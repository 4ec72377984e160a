/*
 * Fetches the two aiming tables and the hero table from the bundle, runs the content rules over
 * them and reports each problem against the file of the table it names.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Ai;

/// <summary>The aiming tables keep the invariants of <see cref="AiActionContentCheck"/>.</summary>
public static class AiActionTableCheck
{
    public static void Check(ConfigBundleBuilder tables)
    {
        var rows = tables.Get<AiActionConfigDataSave>(AiActionManager.TableName);
        var assistants = tables.Get<AiActionAssistantConfigDataSave>(AiActionManager.AssistantTableName);
        var heroes = tables.Get<RoleConfigDataSave>(RosterTables.Hero);
        // Nothing is judged unless all three tables were obtained, as the preferred heroes are
        // compared with the hero table's keys.
        if (rows == null || assistants == null || heroes == null)
        {
            return;
        }

        foreach (var problem in AiActionContentCheck.Check(rows.Dic, assistants.Dic, heroes.Dic.Keys))
        {
            tables.Report(tables.FileOf(problem.Table), 0, problem.Message);
        }
    }
}
