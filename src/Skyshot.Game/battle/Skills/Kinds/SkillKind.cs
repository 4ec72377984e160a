using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>
/// The rules of one skill kind. Every hook gives the answer of a skill that does nothing there; a kind
/// overrides the hooks where it acts. <c>record</c> is the hero record stored under the kind in the
/// dictionary being read: its level-scaled values are the skill's numbers.
/// </summary>
public abstract partial class SkillKind
{
    public abstract SkillType Type { get; }

    /// <summary>Place in a shot's roll order (1 first); 0 for a kind that takes part without a roll.</summary>
    public virtual int TriggerRank => 0;

    /// <summary>Place in the after-hit order (1 first); 0 for a kind with no after-hit action.</summary>
    public virtual int HitRank => 0;

    /// <summary>Place in the order a hidden target is tried (1 first); 0 for a kind that never hits a hidden hero.</summary>
    public virtual int HiddenHitRank => 0;

    /// <summary>Place in the order of a weapon's extra weapons (1 first); 0 for a kind that adds none.</summary>
    public virtual int ExtraWeaponRank => 0;

    /// <summary>Place in the order that picks a landing hit's tip (1 first); 0 for a kind with no say in it.</summary>
    public virtual int ShotTipRank => 0;

    /// <summary>
    /// Which of the hero's values fill the skill's value lines on the hero screens (the language keys Str2,
    /// Str3 and Str4 of the "skill" table, in that order).
    /// </summary>
    public virtual IReadOnlyList<SkillValueLine> ValueLines => [];

    /// <summary>The arguments the battle reads as they stand, whatever the level (tick counts, fixed chances, durations): their Add must be 0.</summary>
    public virtual IReadOnlyList<int> UnscaledArgs => [];

    /// <summary>The arguments the battle reads shrunk with the level (cooldowns, thresholds): they must stay above 0 at the top level.</summary>
    public virtual IReadOnlyList<int> ShrinkingArgs => [];

    /// <summary>How many effect templates the skill shows (effect 0 is the status a hero carries, where there is one).</summary>
    public virtual int EffectCount => 0;

    /// <summary>The skill puts an effect on the weapons it acts on.</summary>
    public virtual bool HasWeaponEffect => false;

    /// <summary>A weapon of a shot with the kind flies on through the heroes it hits.</summary>
    public virtual bool WeaponPassesThrough => false;

    /// <summary>The kind's mark on a hero is harmful and a cleanse (Blessing) takes it away.</summary>
    public virtual bool Cleansable => false;

    /// <summary>The kind's status effect sits on the hero's head rather than on its body.</summary>
    public virtual bool StatusOnHead => false;

    /// <summary>The status component of the kind's effect on a hero (a plain timed mark unless the kind changes the hero's state).</summary>
    public virtual Buffs.SkillBuffBase CreateBuff() => new();
}
