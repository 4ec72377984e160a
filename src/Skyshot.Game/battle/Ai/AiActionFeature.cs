/*
 * Registers the aiming behaviours with the game: Declare ties the manager's Init to the AiAction
 * start-up step, describes both tables as int-keyed dictionaries read and replaced through Dic,
 * and adds the check of their contents.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Battle.Ai;

/// <summary>The computer's aiming behaviours: their two tables.</summary>
public sealed class AiActionFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.Startup(StartupStep.AiAction, () => AiActionManager.Instance.Init());
        feature.Table(new IntKeyedConfigTable<AiActionConfigDataSave, AiActionConfigData>(AiActionManager.TableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.Table(new IntKeyedConfigTable<AiActionAssistantConfigDataSave, AiActionAssistantConfigData>(
            AiActionManager.AssistantTableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.TableCheck(AiActionTableCheck.Check);
        // The columns of AiActionConfigData are public fields, while AttackTimeUse is a getter
        // computed from AttackTime and holds no data of its own.
        feature.Records(library =>
        {
            library.Record<AiActionConfigData>(nameof(AiActionConfigData)).PublicFields();
            library.Record<AiActionConfigDataSave>(nameof(AiActionConfigDataSave)).PublicFields();
            library.Record<AiActionAssistantConfigData>(nameof(AiActionAssistantConfigData)).PublicFields();
            library.Record<AiActionAssistantConfigDataSave>(nameof(AiActionAssistantConfigDataSave)).PublicFields();
        });
    }
}
