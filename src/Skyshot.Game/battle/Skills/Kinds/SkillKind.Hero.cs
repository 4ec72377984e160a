using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>The hooks of a lead's own life with the kind: armed, landing its shots, throwing, each frame, and losing the kind.</summary>
public abstract partial class SkillKind
{
    /// <summary>A lead (not a replica) was given its side's skills, the kind among them.</summary>
    public virtual void Armed(PlayerRole lead, RoleData record)
    {
    }

    /// <summary>A weapon of the living <paramref name="shooter"/> carrying the kind landed on an enemy; <paramref name="fromHiding"/>: thrown while hidden.</summary>
    public virtual void ShooterLanded(PlayerRole shooter, RoleData record, bool fromHiding)
    {
    }

    /// <summary>The hero threw, whether or not it carries the kind.</summary>
    public virtual void Threw(PlayerRole shooter)
    {
    }

    /// <summary>Each frame of a lead (not a replica) carrying the kind.</summary>
    public virtual void Tick(PlayerRole lead, RoleData record)
    {
    }

    /// <summary>The side's skills changed and the hero no longer carries the kind.</summary>
    public virtual void Lost(PlayerRole role)
    {
    }
}
