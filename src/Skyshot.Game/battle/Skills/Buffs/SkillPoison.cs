using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Buffs;

/// <summary>
/// Damage over time (poison, burning, battlefield 2's fire): one tick a second for a number of ticks;
/// a Corruption on the victim makes every tick larger. Ticks are counted while the battle is paused or
/// the victim is dead too; a late frame catches up one tick per frame.
/// </summary>
public class SkillPoison : Component
{
    protected RoleBase? _roleBase;
    protected int _damage;
    protected int _duration;
    protected float _lastTime;
    protected int _curCount;
    protected bool isFirstTime = true;
    protected DamageTipType _damageTipType;

    public int Damage => _damage;

    public int Ticks => _duration;

    public void Init(RoleBase roleBase, int damage, int duration, DamageTipType damageTipType)
    {
        _roleBase = roleBase;
        _damage = damage;
        _duration = duration;
        _damageTipType = damageTipType;
        _lastTime = Time.time;
        _curCount = 0;
    }

    protected override void Update()
    {
        if (Time.time - _lastTime < 1f)
        {
            return;
        }

        if (GameControl.Instance is { IsStart: true } && _roleBase is { IsDestroyed: false, IsDead: false } victim)
        {
            Tick(victim);
        }

        _lastTime += 1f;
        _curCount++;
        if (_curCount >= _duration)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected virtual void Tick(RoleBase victim)
    {
        var factor = 1f;
        if (victim.IsHasSkillBuff(SkillType.Corruption) && victim.GetSkillBuff(SkillType.Corruption) is { } corruption)
        {
            factor = 1f + corruption.EffectArg1 / 100f;
        }

        Strike(victim, (int)(factor * _damage));
    }

    protected void Strike(RoleBase victim, int amount)
    {
        if (isFirstTime)
        {
            isFirstTime = false;
            victim.PlayHurtVoice();
        }

        if (victim.DotHit(amount, _damageTipType, false))
        {
            victim.SetStatus(true);
            GameControl.Instance?.RoleDead(victim);
        }
    }
}
