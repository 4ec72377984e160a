using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;

namespace Skyshot.Game.Battle.Team;

/// <summary>What the other side's manager and the skill engine ask of one side.</summary>
public interface ITeamSide
{
    /// <summary>The living assistants, in line-up order.</summary>
    List<PlayerRole> AssistantRoleList { get; }

    /// <summary>The living assistants' controls by the skill each brings.</summary>
    Dictionary<SkillType, AssistControl> AssistantControlDic { get; }

    List<PlayerRole> ReplicationRoleList { get; }

    PlayerRole? Lead { get; }

    void SkillChangeHandler();

    void CreateReplication();
}
