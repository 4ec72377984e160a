using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Battle.Skills;

/// <summary>
/// A row of the "skill" table; <see cref="Id"/> is the <see cref="SkillType"/> number. Arg1..Arg4 are the
/// skill's numbers at its hero's start level and Add1..Add4 their change per level above it (the hero's
/// record scales them). Name, Desc and Str1..Str4 are language keys.
/// </summary>
public sealed class SkillConfigData
{
    public int Id;
    public string Name = string.Empty;
    public string Desc = string.Empty;
    public int Arg1;
    public int Arg2;
    public int Arg3;
    public int Arg4;
    public int Add1;
    public int Add2;
    public int Add3;
    public int Add4;
    public string Str1 = string.Empty;
    public string? Str2;
    public string? Str3;
    public string? Str4;

    public SkillType SkillType => (SkillType)Id;

    public string NameStr => LanguageStrManager.GetStrByKey(Name, string.Empty);

    /// <summary>The description, with the table's stand-ins {0} and {1} turned back into the rich-text brackets.</summary>
    public string DescUse => LanguageStrManager.GetStrByKey(Desc, string.Empty).Replace("{0}", "<").Replace("{1}", ">");

    public string Str1Use => LanguageStrManager.GetStrByKey(Str1, string.Empty);

    public string Str2Use => OptionalText(Str2);

    public string Str3Use => OptionalText(Str3);

    public string Str4Use => OptionalText(Str4);

    /// <summary>Arg<paramref name="index"/> (1 to 4); 0 for any other index.</summary>
    public int GetArg(int index) => index switch
    {
        1 => Arg1,
        2 => Arg2,
        3 => Arg3,
        4 => Arg4,
        _ => 0,
    };

    /// <summary>Add<paramref name="index"/> (1 to 4); 0 for any other index.</summary>
    public int GetAdd(int index) => index switch
    {
        1 => Add1,
        2 => Add2,
        3 => Add3,
        4 => Add4,
        _ => 0,
    };

    /// <summary>The language key Str<paramref name="index"/> (1 to 4), or null.</summary>
    public string? GetStrKey(int index) => index switch
    {
        1 => Str1,
        2 => Str2,
        3 => Str3,
        4 => Str4,
        _ => null,
    };

    private static string OptionalText(string? key) =>
        string.IsNullOrEmpty(key) ? string.Empty : LanguageStrManager.GetStrByKey(key, string.Empty);
}
