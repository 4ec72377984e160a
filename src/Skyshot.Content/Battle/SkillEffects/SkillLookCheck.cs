using Skyshot.Content.Battle.Art;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;

namespace Skyshot.Content.Battle.SkillEffects;

/// <summary>
/// Holds the looks to the skill kinds the game declares: every kind has its hero's look, a look for each
/// effect it shows and for its weapon effect, and no look is left over for an effect no kind shows.
/// A kind added without its looks would otherwise fight with empty effects and a plain stand-in hero.
/// </summary>
public static class SkillLookCheck
{
    public static List<string> Problems(IEnumerable<SkillKind> kinds)
    {
        var problems = new List<string>();
        var declared = new HashSet<(SkillType, int)>();
        var weapons = new HashSet<SkillType>();
        foreach (var kind in kinds)
        {
            if (!HeroLooks.IsKnown((int)kind.Type))
            {
                problems.Add($"skill kind {kind.Type}: its hero {(int)kind.Type} has no look");
            }

            for (var k = 0; k < kind.EffectCount; k++)
            {
                declared.Add((kind.Type, k));
                if (SkillEffectLooks.Effect(kind.Type, k) == null)
                {
                    problems.Add($"skill kind {kind.Type}: effect {k + 1} of {kind.EffectCount} has no look");
                }
            }

            if (kind.HasWeaponEffect)
            {
                weapons.Add(kind.Type);
                if (SkillEffectLooks.WeaponEffect(kind.Type) == null)
                {
                    problems.Add($"skill kind {kind.Type}: its weapon effect has no look");
                }
            }
        }

        foreach (var (skill, k) in SkillEffectLooks.EffectKeys.Where(key => !declared.Contains(key)))
        {
            problems.Add($"skill kind {skill}: a look for effect {k + 1}, which the kind does not show");
        }

        foreach (var skill in SkillEffectLooks.WeaponEffectKeys.Where(key => !weapons.Contains(key)))
        {
            problems.Add($"skill kind {skill}: a look for a weapon effect, which the kind does not show");
        }

        return problems;
    }
}
