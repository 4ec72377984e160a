/*
 * Turns a hero's skill into the value texts shown for it. Format takes the skill row from the
 * hero's record, looks up the lines for its SkillType through For, and pairs each line with a
 * language key by position through LineKey. SkillValueLine then works out the number, and the
 * language manager puts it into the text. The lookup table is the shared state, and the code here
 * only reads it.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// For each skill, which of its hero's values fill the skill's value lines (the language keys Str2,
/// Str3 and Str4 of the "skill" table, in that order). The content check keeps the table's keys and
/// this list in step.
/// </summary>
public static class SkillValueLines
{
    private const int FirstLineStr = 2;

    /// <summary>
    /// Position in each array selects the language key, so swapping two entries puts the numbers
    /// into the wrong sentences. The arguments are the value's source, the argument number and an
    /// optional divisor. For LifeStealing's second line, a raw 125 with divisor 10 shows as "12.5",
    /// and 120 shows as "12". A skill type listed twice would not throw: with this indexer syntax
    /// the later entry replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<SkillType, SkillValueLine[]> _lines = new()
    {
        [SkillType.AttackSpeed] = [new(SkillValueSource.Final, 1)],
        [SkillType.AttackPowerUp] = [new(SkillValueSource.Final, 1)],
        [SkillType.AttackCrit] = [new(SkillValueSource.Table, 2), new(SkillValueSource.Final, 1)],
        [SkillType.Poison] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)],
        [SkillType.Fire] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)],
        [SkillType.FocusOn] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2)],
        [SkillType.Split] = [new(SkillValueSource.Final, 1)],
        [SkillType.Recover] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2, 10)],
        [SkillType.Energy] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2)],
        [SkillType.Angry] = [new(SkillValueSource.Final, 1)],
        [SkillType.Shadow] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)],
        [SkillType.OneKill] = [new(SkillValueSource.Final, 1, 10)],
        [SkillType.ChainLightning] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2), new(SkillValueSource.Final, 3)],
        [SkillType.Replication] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final2, 2, 10)],
        [SkillType.HolyLight] = [new(SkillValueSource.Final, 1)],
        [SkillType.Avatar] = [new(SkillValueSource.Final, 2), new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 4)],
        [SkillType.Corruption] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2), new(SkillValueSource.Table, 3)],
        [SkillType.Thorn] = [new(SkillValueSource.Final, 1)],
        [SkillType.Curse] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)],
        [SkillType.Frostbolt] = [new(SkillValueSource.Table, 2), new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 3)],
        [SkillType.Bloodlust] = [new(SkillValueSource.Final, 1, 10)],
        [SkillType.IceWall] = [new(SkillValueSource.Final, 1)],
        [SkillType.LightDance] = [new(SkillValueSource.Final, 1)],
        [SkillType.Bash] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)],
        [SkillType.Encouragement] = [new(SkillValueSource.Final, 1)],
        [SkillType.Entanglement] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)],
        [SkillType.Lightning] = [new(SkillValueSource.Final, 1)],
        [SkillType.Charm] = [new(SkillValueSource.Final, 1)],
        [SkillType.SoulDrain] = [new(SkillValueSource.Final, 1)],
        [SkillType.DoubleAttack] = [new(SkillValueSource.Final, 1)],
        [SkillType.Through] = [new(SkillValueSource.Final, 1)],
        [SkillType.LifeStealing] = [new(SkillValueSource.Table, 2), new(SkillValueSource.Final, 1, 10), new(SkillValueSource.Table, 3)],
        [SkillType.Blessing] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2, 10)],
        [SkillType.Execute] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final2, 2)],
        [SkillType.DemonThunder] = [new(SkillValueSource.Final, 2), new(SkillValueSource.Final, 1)],
        [SkillType.Incarnation] = [new(SkillValueSource.Final, 1)],
        [SkillType.Unparalleled] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 4), new(SkillValueSource.Table, 3, 10)],
        [SkillType.Woosung] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 4), new(SkillValueSource.Table, 3, 10)],
        [SkillType.EnergyGrowth] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2)],
        [SkillType.Silence] = [new(SkillValueSource.Table, 1), new(SkillValueSource.Final2, 2, 10)],
        [SkillType.HeavenLight] = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2)],
    };

    /// <summary>The value lines of <paramref name="skillType"/> (empty for an unknown kind).</summary>
    public static IReadOnlyList<SkillValueLine> For(SkillType skillType) =>
        _lines.TryGetValue(skillType, out var lines) ? lines : [];

    /// <summary>The language key that line <paramref name="lineIndex"/> (0 to 2) of a skill row reads.</summary>
    public static string? LineKey(SkillConfigData skill, int lineIndex) => skill.GetStrKey(FirstLineStr + lineIndex);

    /// <summary>The hero's value lines in the current language, each key's text with its value put in.</summary>
    public static List<string> Format(RoleData roleData)
    {
        // A new list on each call, so callers may change the result without touching the shared
        // table.
        var texts = new List<string>();
        // A hero without a skill row gets an empty list, not null. The code below relies on this
        // check when it reads SkillType and the keys.
        if (roleData.SkillConfigData == null)
        {
            return texts;
        }

        // A skill type missing from the table yields no lines, so the loop is skipped and the
        // result is empty.
        var lines = For(roleData.SkillConfigData.SkillType);
        // The same index picks both the value line and its key, which keeps number and sentence
        // matched.
        for (var i = 0; i < lines.Count; i++)
        {
            var key = LineKey(roleData.SkillConfigData, i);
            // A line without a key is left out, but later lines keep their own index. If Avatar's
            // Str3 were empty, the result would hold two texts, from Str2 and Str4, so a position
            // in the result is not always the line index.
            if (!string.IsNullOrEmpty(key))
            {
                // The value is passed as finished text in the invariant culture, so a decimal uses
                // a point in every language: Replication's second line turns a raw 45 into "4.5".
                texts.Add(LanguageStrManager.GetStrByKey(key, lines[i].ValueText(roleData)));
            }
        }

        return texts;
    }
}
