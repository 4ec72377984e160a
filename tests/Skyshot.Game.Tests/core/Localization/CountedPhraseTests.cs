/*
 * Tests how a text such as "{0:battle|battles}" picks its noun by the count, and how the build
 * finds English texts that lack this rule. Apply is tested directly and then through
 * LanguageStrManager. UncountedPlurals is tested directly and then through a run of the bundler on
 * a damaged language table.
 */
using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Tests.Core;

public sealed class CountedPhraseTests
{
    /// <summary>
    /// The whole number decides, not its last digit: 11, 21 and 1,000 take the plural. Colour tags
    /// around a 1 are ignored for the choice but kept in the result. The arguments are split at
    /// "|", so "1|3" fills two phrases, while a phrase whose index has no argument stays as
    /// written, and so does a plain {0}.
    /// </summary>
    [Theory]
    [InlineData("Fight {0:PvP battle|PvP battles}", "1", "Fight 1 PvP battle")]
    [InlineData("Fight {0:PvP battle|PvP battles}", "2", "Fight 2 PvP battles")]
    [InlineData("Fight {0:PvP battle|PvP battles}", "0", "Fight 0 PvP battles")]
    [InlineData("{0:day|days} left", "11", "11 days left")]
    [InlineData("+{0:diamond|diamonds}", "1,000", "+1,000 diamonds")]
    [InlineData("Win {0:battle|battles}", "<color=#AF50E3>1</color>", "Win <color=#AF50E3>1</color> battle")]
    [InlineData("Win {0:battle|battles}", "<color=#AF50E3>21</color>", "Win <color=#AF50E3>21</color> battles")]
    [InlineData("{0:win|wins} and {1:loss|losses}", "1|3", "1 win and 3 losses")]
    [InlineData("{1:key|keys}", "5", "{1:key|keys}")]
    [InlineData("Season {0}", "1", "Season {0}")]
    public void A_counted_phrase_takes_the_singular_for_exactly_one_and_the_plural_otherwise(string text, string args, string expected) =>
        Assert.Equal(expected, CountedPhrase.Apply(text, args.Split('|')));

    [Fact]
    public void A_looked_up_text_puts_its_counted_phrase_into_words()
    {
        // No settings loaded: the texts are English.
        Skyshot.Platform.Singletons.ResetAll();
        // The English text holds both forms of placeholder, so the lookup has to choose the noun
        // and also fill the plain {0}.
        LanguageStrManager.Use(new(StringComparer.Ordinal) { ["K"] = new LanguageData { Id = "K", Cn = "{0}场", En = "Fight {0:battle|battles} ({0})" } });

        Assert.Equal("Fight 1 battle (1)", LanguageStrManager.GetStrByKey("K", "1"));
        Assert.Equal("Fight 3 battles (3)", LanguageStrManager.GetStrByKey("K", "3"));
    }

    /// <summary>
    /// The result is the suspicious part of the text, or nothing. The plural may follow other
    /// words, as in "{0} key chests", while "has" after a count is not taken for a noun.
    /// </summary>
    [Theory]
    [InlineData("Fight {0} PvP battles", "{0} PvP battles")]
    [InlineData("+{0} diamonds", "{0} diamonds")]
    [InlineData("Reward at {0} wins:", "{0} wins")]
    [InlineData("Open {0} key chests", "{0} key chests")]
    [InlineData("Fight {0:PvP battle|PvP battles}", "")]
    [InlineData("Season {0} has ended", "")]
    [InlineData("{0} gold a minute", "")]
    [InlineData("A {0}color=#ffc94a{1}critical hit{0}/color{1} that deals damage", "")]
    public void The_build_check_finds_a_count_put_before_a_plural_noun_without_the_rule(string english, string found) =>
        Assert.Equal(found, string.Join(",", CountedPhrase.UncountedPlurals(english)));

    [Fact]
    public void The_bundler_refuses_an_english_count_before_a_plural_noun()
    {
        // The shipped phrase is swapped for one without the rule. The run must end with exit code
        // 1, name the text's key and write no bundle.
        var (exitCode, output, bundleWritten) = BundlerProcess.RunOnDamagedCopy("language.xml", "<En>Fight {0:PvP battle|PvP battles}</En>", "<En>Fight {0} PvP battles</En>");

        Assert.Equal(1, exitCode);
        Assert.Contains("DailyTaskDesc1", output);
        Assert.Contains("without the plural rule", output);
        Assert.False(bundleWritten);
    }
}
