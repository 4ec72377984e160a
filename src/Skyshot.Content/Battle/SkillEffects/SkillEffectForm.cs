namespace Skyshot.Content.Battle.SkillEffects;

/// <summary>The shape of a skill effect; each reads differently at a glance.</summary>
public enum SkillEffectForm
{
    /// <summary>A glowing ring about the hero's middle with motes rising: a buff on the shooter.</summary>
    Aura,

    /// <summary>Stars circling above the head (stun).</summary>
    Stars,

    /// <summary>Vines wound about the legs.</summary>
    Vines,

    /// <summary>Hearts rising (charm).</summary>
    Hearts,

    /// <summary>A barred circle above the head (silence).</summary>
    Mute,

    /// <summary>Ice crystals about the body (slow).</summary>
    Frost,

    /// <summary>Dark motes sinking (curse, corruption).</summary>
    Gloom,

    /// <summary>Bubbles rising from a cloud (poison).</summary>
    Cloud,

    /// <summary>Flames licking up (burning).</summary>
    Flame,

    /// <summary>Drops streaming up out of the victim (life stealing).</summary>
    Drain,

    /// <summary>Crosses rising in a ring of light (heals).</summary>
    Heal,

    /// <summary>A column of light from above.</summary>
    Beam,

    /// <summary>A jagged bolt from the sky.</summary>
    Bolt,

    /// <summary>A short jagged arc at a hero (chain).</summary>
    Chain,

    /// <summary>A slab of ice standing upright.</summary>
    Wall,

    /// <summary>A puff of smoke.</summary>
    Puff,

    /// <summary>A crossed slash.</summary>
    Slash,

    /// <summary>A fan of three streaks.</summary>
    Fan,

    /// <summary>The replica's own glow: it tints the hero it sits on so the replica reads as a copy.</summary>
    Ghost,

    /// <summary>A trail of sparks that flies with a weapon.</summary>
    Trail,
}
