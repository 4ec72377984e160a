using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>The hooks of the assistant that brings the kind: how it shows the skill, its casts, its attack event, its start and its death.</summary>
public abstract partial class SkillKind
{
    /// <summary>How the assistant that brings the skill shows it triggering (its attack unless the kind says otherwise).</summary>
    public virtual AssistantAnimation TriggerAnimation => AssistantAnimation.Attack;

    /// <summary>The assistant casts the skill on its own clock (every Arg2 tenths of a second), with <see cref="CastAnimation"/>.</summary>
    public virtual bool CastsOnClock => false;

    /// <summary>The animation of a cast on the assistant's clock; its attack event casts.</summary>
    public virtual string CastAnimation => RoleBase.AnimNameAbility;

    /// <summary>An assistant bringing the kind casts it on its own clock.</summary>
    public virtual void Cast(SkillEffectControl engine, PlayerRole assistant)
    {
    }

    /// <summary>The attack event of an assistant bringing the kind; <paramref name="held"/> while a charm or a silence holds it.</summary>
    public virtual void AssistantAttackEvent(SkillEffectControl engine, PlayerRole assistant, bool held)
    {
    }

    /// <summary>An assistant bringing the kind enters the battle.</summary>
    public virtual void AssistantStarted(SkillEffectControl engine, PlayerRole assistant)
    {
    }

    /// <summary>Every frame an assistant bringing the kind lies dead.</summary>
    public virtual void AssistantDown(SkillEffectControl engine, PlayerRole assistant)
    {
    }
}
