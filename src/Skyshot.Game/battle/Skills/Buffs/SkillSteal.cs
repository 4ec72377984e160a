using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Battle.Skills.Buffs;

/// <summary>Life stealing: each tick the victim loses a per-mille share of its maximum hit points and the shooter gains as much.</summary>
public sealed class SkillSteal : SkillPoison
{
    private RoleBase? _roleAtk;

    public void Init(RoleBase roleBase, int damage, int duration, DamageTipType damageTipType, RoleBase atkRole)
    {
        Init(roleBase, damage, duration, damageTipType);
        _roleAtk = atkRole;
    }

    protected override void Tick(RoleBase victim)
    {
        var amount = victim.MaxHp * _damage / 1000;
        Strike(victim, amount);
        if (_roleAtk is { IsDestroyed: false })
        {
            _roleAtk.RecoverHp(amount);
        }
    }
}
