using System.Globalization;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// One value line of a skill on the hero screens: the text of the skill's Str2, Str3 or Str4 key with
/// {0} replaced by argument <see cref="Arg"/> of the hero's record, divided by <see cref="Divisor"/>
/// (10 turns tenths of a second into seconds and per mille into percent).
/// </summary>
public readonly record struct SkillValueLine(SkillValueSource Source, int Arg, int Divisor = 1)
{
    public int RawValue(RoleData roleData) => Source switch
    {
        SkillValueSource.Final => roleData.GetArgFinal(Arg),
        SkillValueSource.Final2 => roleData.GetArgFinal2(Arg),
        _ => roleData.SkillConfigData?.GetArg(Arg) ?? 0,
    };

    /// <summary>The value as the line shows it: a whole number, or one decimal place when the division leaves one.</summary>
    public string ValueText(RoleData roleData)
    {
        var raw = RawValue(roleData);
        if (Divisor <= 1 || raw % Divisor == 0)
        {
            return (raw / Math.Max(Divisor, 1)).ToString(CultureInfo.InvariantCulture);
        }

        return ((double)raw / Divisor).ToString("0.0", CultureInfo.InvariantCulture);
    }
}
