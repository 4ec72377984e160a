/*
 * Carries the loaded rows to SkillDataManager, which looks them up by id.
 */
namespace Skyshot.Game.Battle.Skills;

/// <summary>The "skill" table.</summary>
public sealed class SkillConfigDataSave
{
    public Dictionary<int, SkillConfigData> Dic = new();
}
