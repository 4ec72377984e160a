using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Woosung: before a shot, Arg1F percent for a buff of Arg3 tenths of a second (cooldown Arg2F2 tenths): damage + Arg4F percent, and a 31 percent chance per shot of a critical for as much again that cannot be dodged.</summary>
public sealed class WoosungSkill : TimedStanceSkill
{
    public override SkillType Type => SkillType.Woosung;

    public const string RateLog = "武圣加攻击";

    /// <summary>A draw of 0 to 99 at or below this makes the shot's next landing hit critical.</summary>
    public const int CritDraw = 30;

    public override float AttackRate(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, RoleBase shooter)
    {
        if (!shooter.IsHasSkillBuff(Type))
        {
            return 0f;
        }

        Log.Info(RateLog);
        if (RandomSource.World.Range(0, 100) <= CritDraw)
        {
            engine.IsCrit = true;
        }

        return record.Arg4Final / 100f;
    }

    public override float DamageRate(SkillEffectControl engine, RoleData record, ref DamageTipType tip)
    {
        if (!engine.IsCrit)
        {
            return 0f;
        }

        tip = DamageTipType.Crit;
        engine.IsCrit = false;
        SkillEffectControl.LightPulse();
        return record.Arg4Final / 100f;
    }
}
