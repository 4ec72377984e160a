/*
 * Holds two fixed tables that map skills to looks: one for effects keyed by skill and number, one
 * for weapon effects keyed by skill alone. Lookups return null for a key that is missing, while
 * the key lists let a caller walk what exists. SkillEffectCatalog does the latter, so a new table
 * entry is registered without any change there.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.SkillEffects;

/// <summary>The look of every skill effect template and every weapon effect, by skill kind and effect number.</summary>
public static class SkillEffectLooks
{
    /// <summary>
    /// Effect numbers start at 0 and run without gaps within a skill. Angry, for example, has 0 to
    /// 2, the same Aura growing through scales 0.8, 1 and 1.25, and Replication goes Puff, Ghost,
    /// Puff. Entries are set through the indexer, so repeating a key would replace the earlier look
    /// without an error.
    /// </summary>
    private static readonly Dictionary<(SkillType, int), SkillEffectLook> Effects = new()
    {
        [(SkillType.Poison, 0)] = new(SkillEffectForm.Cloud, Color.FromHex("#7CD63A"), true),
        [(SkillType.Fire, 0)] = new(SkillEffectForm.Flame, Color.FromHex("#FF8A1E"), true),
        [(SkillType.Split, 0)] = new(SkillEffectForm.Fan, Color.FromHex("#7FE8FF"), false),
        [(SkillType.Recover, 0)] = new(SkillEffectForm.Heal, Color.FromHex("#5BF08A"), false),
        [(SkillType.Angry, 0)] = new(SkillEffectForm.Aura, Color.FromHex("#FF9B6B"), true, 0.8f),
        [(SkillType.Angry, 1)] = new(SkillEffectForm.Aura, Color.FromHex("#FF5A3A"), true, 1f),
        [(SkillType.Angry, 2)] = new(SkillEffectForm.Aura, Color.FromHex("#D8141E"), true, 1.25f),
        [(SkillType.Shadow, 0)] = new(SkillEffectForm.Puff, Color.FromHex("#3A3350"), false),
        [(SkillType.OneKill, 0)] = new(SkillEffectForm.Slash, Color.FromHex("#FF2436"), false, 1.3f),
        [(SkillType.ChainLightning, 0)] = new(SkillEffectForm.Chain, Color.FromHex("#8DF2FF"), false),
        [(SkillType.Replication, 0)] = new(SkillEffectForm.Puff, Color.FromHex("#9FD8FF"), false, 1.4f),
        [(SkillType.Replication, 1)] = new(SkillEffectForm.Ghost, Color.FromHex("#8FC8FF"), true),
        [(SkillType.Replication, 2)] = new(SkillEffectForm.Puff, Color.FromHex("#B8BCC8"), false),
        [(SkillType.Avatar, 0)] = new(SkillEffectForm.Aura, Color.FromHex("#FFD447"), true, 1.1f),
        [(SkillType.Corruption, 0)] = new(SkillEffectForm.Gloom, Color.FromHex("#6DA03A"), true),
        [(SkillType.Curse, 0)] = new(SkillEffectForm.Gloom, Color.FromHex("#8A3FC8"), true),
        [(SkillType.Frostbolt, 0)] = new(SkillEffectForm.Frost, Color.FromHex("#A8E6FF"), true),
        [(SkillType.Bloodlust, 0)] = new(SkillEffectForm.Drain, Color.FromHex("#C8102E"), true, 0.8f),
        [(SkillType.IceWall, 0)] = new(SkillEffectForm.Wall, Color.FromHex("#BFEFFF"), true),
        [(SkillType.Bash, 0)] = new(SkillEffectForm.Stars, Color.FromHex("#FFE35A"), true),
        [(SkillType.Entanglement, 0)] = new(SkillEffectForm.Vines, Color.FromHex("#3F9B3A"), true),
        [(SkillType.Charm, 0)] = new(SkillEffectForm.Hearts, Color.FromHex("#FF6FB5"), true),
        [(SkillType.LifeStealing, 0)] = new(SkillEffectForm.Drain, Color.FromHex("#FF4D6A"), true),
        [(SkillType.Blessing, 0)] = new(SkillEffectForm.Beam, Color.FromHex("#FFF1A8"), false),
        [(SkillType.Execute, 0)] = new(SkillEffectForm.Slash, Color.FromHex("#FF7A1A"), false),
        [(SkillType.DemonThunder, 0)] = new(SkillEffectForm.Bolt, Color.FromHex("#B46BFF"), false, 1.2f),
        [(SkillType.Unparalleled, 0)] = new(SkillEffectForm.Aura, Color.FromHex("#4FA8FF"), true, 1.1f),
        [(SkillType.Woosung, 0)] = new(SkillEffectForm.Aura, Color.FromHex("#FF6A1A"), true, 1.2f),
        [(SkillType.Silence, 0)] = new(SkillEffectForm.Mute, Color.FromHex("#C9B6FF"), true),
        [(SkillType.HeavenLight, 0)] = new(SkillEffectForm.Beam, Color.FromHex("#FFE27A"), false, 1.3f),
    };

    /// <summary>
    /// These looks share the Trail form and last; colour tells them apart, and OneKill is also
    /// larger at 1.4. The table is independent of the one above: FocusOn and DoubleAttack appear
    /// only here, while Split has an entry in both.
    /// </summary>
    private static readonly Dictionary<SkillType, SkillEffectLook> WeaponEffects = new()
    {
        [SkillType.FocusOn] = new(SkillEffectForm.Trail, Color.FromHex("#FFD447"), true),
        [SkillType.Split] = new(SkillEffectForm.Trail, Color.FromHex("#7FE8FF"), true),
        [SkillType.Angry] = new(SkillEffectForm.Trail, Color.FromHex("#FF3A2A"), true),
        [SkillType.Shadow] = new(SkillEffectForm.Trail, Color.FromHex("#4A3F6B"), true),
        [SkillType.OneKill] = new(SkillEffectForm.Trail, Color.FromHex("#FF1030"), true, 1.4f),
        [SkillType.DoubleAttack] = new(SkillEffectForm.Trail, Color.FromHex("#F4F4FF"), true),
    };

    /// <summary>Effect <paramref name="k"/> (from 0) of a skill, or null when the skill has no such effect.</summary>
    public static SkillEffectLook? Effect(SkillType skill, int k) => Effects.GetValueOrDefault((skill, k));

    /// <summary>
    /// Gives null for a skill without a weapon effect, such as Poison, so callers with an arbitrary
    /// skill must check the result.
    /// </summary>
    public static SkillEffectLook? WeaponEffect(SkillType skill) => WeaponEffects.GetValueOrDefault(skill);

    /// <summary>
    /// Every key listed here has a look, which is what lets the catalog use the result of Effect
    /// without a null check.
    /// </summary>
    public static IEnumerable<(SkillType Skill, int K)> EffectKeys => Effects.Keys;

    /// <summary>
    /// Pairs with WeaponEffect in the same way: a skill taken from this list never gives null
    /// there.
    /// </summary>
    public static IEnumerable<SkillType> WeaponEffectKeys => WeaponEffects.Keys;
}
