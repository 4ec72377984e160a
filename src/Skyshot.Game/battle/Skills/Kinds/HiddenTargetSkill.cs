using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>A kind whose shots may land on a hidden hero, Arg1F percent harder and with the holy-light tip.</summary>
public abstract class HiddenTargetSkill : SkillKind
{
    /// <summary>The log line of a hit on a hidden hero.</summary>
    protected abstract string HiddenHitLog { get; }

    public override bool HitsHidden(SkillEffectControl engine, RoleData record, ref float damageRate, ref DamageTipType tip)
    {
        Log.Info(HiddenHitLog);
        damageRate += record.Arg1Final / 100f;
        tip = DamageTipType.HolyLight;
        SkillTriggerStats.Count(Type);
        return true;
    }
}
