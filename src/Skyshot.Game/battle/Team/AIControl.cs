using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Team;

/// <summary>
/// A computer hero: its team, hit points and attack. The computer's shooting (waiting for energy,
/// choosing an angle by its aiming behaviour, turning and releasing) is built on this component.
/// </summary>
public class AIControl : RoleControlBase
{
    public const float EventModeFactor = 1.5f;

    public PlayerRole? Role { get; private set; }

    /// <summary>Level-up and collection bonuses of the generated opponent, in thousandths.</summary>
    public static int LevelUpReward { get; set; }

    public static int CollectReward { get; set; }

    /// <summary>The player's first tutorial battle halves the computer's hit points.</summary>
    public static bool HalveHp { get; set; }

    public virtual void Init(RoleData roleData, bool isActive)
    {
        Role = GetComponent<PlayerRole>();
        if (Role == null)
        {
            Log.Error($"{GameObject.Name} has no hero component");
            return;
        }

        Role.RoleType = RoleType.AI;
        Role.RoleData = roleData;
        float attack;
        float hp;
        if (isActive)
        {
            attack = roleData.Attack * EventModeFactor;
            hp = roleData.Hp * EventModeFactor;
        }
        else
        {
            attack = (LevelUpReward / 1000f + 1f) * roleData.Attack;
            hp = (CollectReward / 1000f + 1f) * roleData.Hp;
        }

        if (HalveHp)
        {
            hp /= 2f;
        }

        Role.SetHp((int)hp, (int)attack);
    }

    public virtual void SetAttacker(Dictionary<SkillType, RoleData> skillRoleDataDic, object? aiActionBase)
    {
        _isCanOperate = true;
        Role?.SetAttacker(skillRoleDataDic);
    }

    public virtual void ResetTarget()
    {
    }

    protected override void Start() => Role?.SkeletonAnimation?.AnimationState.SetAnimation(0, RoleBase.AnimNameStart, true);
}
