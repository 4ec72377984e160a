/*
 * Checks the skill configuration table and the texts its rows show on screen. Each test opens a
 * RosterWorld, which makes the managers ready, then reads rows through SkillDataManager. The texts
 * are looked up by key in the current language, so tests either supply a small dictionary or
 * switch the saved language.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Tests.Roster;

namespace Skyshot.Game.Tests.Skills;

public sealed class SkillTableTests
{
    [Fact]
    public void The_skill_table_has_one_row_per_kind_keyed_by_its_number()
    {
        using var world = new RosterWorld();
        var skills = SkillDataManager.Instance;

        Assert.Equal(41, Enum.GetValues<SkillType>().Length);
        // The numbers must run from 1 to 41 without a gap, since a row is found by its kind's
        // number.
        Assert.Equal(Enumerable.Range(1, 41), Enum.GetValues<SkillType>().Select(k => (int)k));
        Assert.All(Enum.GetValues<SkillType>(), kind =>
        {
            var row = skills.GetSkillConfigData(kind);
            Assert.NotNull(row);
            Assert.Equal(kind, row.SkillType);
        });
        // With a row already found for each kind, an equal count rules out surplus rows.
        Assert.Equal(41, skills.ConfigDic.Count);
    }

    [Fact]
    public void A_missing_skill_is_logged_and_null()
    {
        using var world = new RosterWorld();

        Assert.Null(SkillDataManager.Instance.GetSkillConfigData(99));
        Assert.True(world.Logs.Contains("无此技能：99"));
    }

    [Fact]
    public void Screen_texts_turn_the_bracket_stand_ins_back_and_leave_absent_lines_empty()
    {
        using var world = new RosterWorld();
        // In a description {0} and {1} stand for the angle brackets of a tag, while in S2 the {0}
        // is a real placeholder and must survive.
        LanguageStrManager.Use(new Dictionary<string, LanguageData>
        {
            ["D"] = new() { Id = "D", Cn = "中", En = "A {0}color=#ffc94a{1}hot{0}/color{1} hit" },
            ["S1"] = new() { Id = "S1", Cn = "一", En = "Offense" },
            ["S2"] = new() { Id = "S2", Cn = "二", En = "Chance: {0}%" },
        });
        var row = new SkillConfigData { Id = 3, Name = "N", Desc = "D", Str1 = "S1", Str2 = "S2", Str3 = "", Str4 = null };

        Assert.Equal("A <color=#ffc94a>hot</color> hit", row.DescUse);
        Assert.Equal("Offense", row.Str1Use);
        Assert.Equal("Chance: {0}%", row.Str2Use);
        Assert.Equal(string.Empty, row.Str3Use);
        Assert.Equal(string.Empty, row.Str4Use);
    }

    [Fact]
    public void Every_skill_text_exists_in_both_languages_without_stand_ins_left_over()
    {
        using var world = new RosterWorld();
        foreach (var language in new[] { LanguageEnum.En, LanguageEnum.Cn })
        {
            SystemDataManager.Instance.SystemSaveData!.SwitchLanguage(language);
            Assert.All(SkillDataManager.Instance.ConfigDic.Values, row =>
            {
                Assert.DoesNotContain("Error", row.NameStr + row.DescUse + row.Str1Use + row.Str2Use + row.Str3Use + row.Str4Use);
                // Only the description is searched for braces, because the other lines may rightly
                // keep a placeholder.
                Assert.DoesNotContain("{", row.DescUse);
                Assert.False(string.IsNullOrWhiteSpace(row.NameStr));
            });
        }
    }
}
