/*
 * Hands the aiming rows, the assistant rows and the hero keys to AiActionContentCheck, then
 * reports each problem against the file of the table it names.
 */
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Bundler.Checks;

/// <summary>The aiming tables keep the invariants of <see cref="AiActionContentCheck"/>.</summary>
internal sealed class AiActionTableCheck : ITableCheck
{
    public void Check(ConfigBundleBuilder tables)
    {
        var rows = tables.Get<AiActionConfigDataSave>(AiActionManager.TableName);
        var assistants = tables.Get<AiActionAssistantConfigDataSave>(AiActionManager.AssistantTableName);
        var heroes = tables.Get<RoleConfigDataSave>(RosterTables.Hero);
        // The rules compare the three tables with each other, so one null table skips the whole
        // check without a report.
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
