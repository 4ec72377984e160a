using System.Numerics;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Team;

/// <summary>A replica of the lead: it fires at what the lead's weapons hit.</summary>
public class ReplicationControl : RoleControlBase
{
    public PlayerRole? Role { get; private set; }

    public virtual void Init(RoleData roleData, RoleType side, Dictionary<SkillType, RoleData> skillRoleDataDic, int attack)
    {
        Role = GetComponent<PlayerRole>();
        if (Role == null)
        {
            return;
        }

        Role.RoleType = side;
        Role.RoleData = roleData;
        Role.IsReplication = true;
        Role.SetHp(roleData.Hp, attack);
        Role.SetAttacker(skillRoleDataDic);
    }

    /// <summary>Fires at <paramref name="pos"/>; the replica skill gives the aim.</summary>
    public virtual void AttackTarget(Vector2 pos)
    {
    }
}
