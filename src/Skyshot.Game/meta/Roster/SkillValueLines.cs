using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// The skills' value lines on the hero screens: each kind declares which of its hero's values fill them
/// (<see cref="SkillKind.ValueLines"/>); the content check keeps the table's keys and those in step.
/// </summary>
public static class SkillValueLines
{
    private const int FirstLineStr = 2;

    /// <summary>The value lines of <paramref name="skillType"/> (empty for an unknown kind).</summary>
    public static IReadOnlyList<SkillValueLine> For(SkillType skillType) => SkillKinds.Get(skillType)?.ValueLines ?? [];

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
