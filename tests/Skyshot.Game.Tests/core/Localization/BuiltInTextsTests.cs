/*
 * Checks that the login texts built into the code match the language table in both languages, and
 * that they still appear when no table is loaded. The first test opens the real bundle, the second
 * relies on the empty table the fixture installs.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Tests.Core;

namespace Skyshot.Game.Tests.Core.Localization;

public sealed class BuiltInTextsTests
{
    [Fact]
    public void The_built_in_login_texts_say_what_the_language_table_says()
    {
        using var game = new GameDataFixture();
        game.OpenConfig();
        SystemDataManager.Instance.Init();
        LanguageStrManager.Instance.Init();

        foreach (var language in new[] { LanguageEnum.Cn, LanguageEnum.En })
        {
            // GetStrByKey takes the language from the settings while TryGet gets it as an
            // argument, so the setting is changed first to compare like with like.
            SystemDataManager.Instance.SystemSaveData!.Language = language;
            foreach (var key in BuiltInTexts.Keys)
            {
                Assert.True(BuiltInTexts.TryGet(key, language, out var builtIn));
                Assert.Equal(LanguageStrManager.GetStrByKey(key, string.Empty), builtIn);
            }
        }
    }

    [Fact]
    public void Without_a_language_table_the_login_texts_are_built_in_and_other_keys_show_the_error()
    {
        using var game = new GameDataFixture();

        Assert.Equal("Hero duels, one perfect shot", LanguageStrManager.GetStrByKey("GameTagLine", string.Empty));
        // Only the built-in keys survive without a table; this one is not among them and gives the
        // error text with its key.
        Assert.Equal("Error：HomeViewTitle", LanguageStrManager.GetStrByKey("HomeViewTitle", string.Empty));
    }
}
