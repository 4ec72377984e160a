using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>A kind its assistant casts on its own clock; the cast lands at the cast animation's attack event, unless the assistant is held.</summary>
public abstract class ClockCastSkill : SkillKind
{
    public override bool CastsOnClock => true;

    public override void AssistantAttackEvent(SkillEffectControl engine, PlayerRole assistant, bool held)
    {
        if (!held)
        {
            Cast(engine, assistant);
        }
    }
}
