using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills;

/// <summary>Holds the "skill" table for the run. <see cref="Init"/> runs first in the roster's start-up.</summary>
public sealed class SkillDataManager : Singleton<SkillDataManager>
{
    private Dictionary<int, SkillConfigData> _configDic = new();

    public IReadOnlyDictionary<int, SkillConfigData> ConfigDic => _configDic;

    public void Init() => Load(ConfigDataManager.LoadData<SkillConfigDataSave>(RosterTables.Skill).Dic);

    /// <summary>Takes the rows of an already read table (start-up and tests).</summary>
    public void Load(Dictionary<int, SkillConfigData> configDic)
    {
        ArgumentNullException.ThrowIfNull(configDic);
        _configDic = configDic;
    }

    /// <summary>The skill's row, or null after logging "无此技能：" and the id.</summary>
    public SkillConfigData? GetSkillConfigData(int id)
    {
        if (_configDic.TryGetValue(id, out var configData))
        {
            return configData;
        }

        Log.Error("无此技能：" + id);
        return null;
    }

    public SkillConfigData? GetSkillConfigData(SkillType skillType) => GetSkillConfigData((int)skillType);
}
