/*
 * Runs battles on chosen battlefields and reads what the HUD's FieldNews shows: a card at the
 * start, then single news lines. Tests that need a battle start it themselves, then step it by
 * hand and read the card or line after the step that should change it. The language lives in save
 * data reached through a singleton, so each test that depends on it sets it first and disposal
 * puts it back.
 */
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Tests.Battle.Hud;

/// <summary>The battlefield's card and news line, on running battles.</summary>
public sealed class FieldNewsTests : IDisposable
{
    private readonly BattleWorld _world = new(skills: new ScriptedSkills());

    public void Dispose()
    {
        // The language outlives this world, so a Chinese case has to restore English or it could
        // leak into later tests.
        SystemDataManager.Instance.SystemSaveData!.Language = LanguageEnum.En;
        _world.Dispose();
    }

    private FieldNews News => _world.Hud.FieldNews!;

    [Theory]
    [InlineData(LanguageEnum.En, 3, "Desert", "Energy refills twice as fast")]
    [InlineData(LanguageEnum.Cn, 6, "风暴之海", "海浪")]
    public void The_card_names_the_battlefield_and_its_rule_then_goes(LanguageEnum language, int field, string title, string rule)
    {
        SystemDataManager.Instance.SystemSaveData!.Language = language;
        _world.Start(battlefield: field);

        Assert.True(News.IsCardShown);
        Assert.Equal(title, News.CardTitle!.Value);
        Assert.Contains(rule, News.CardRule!.Value);
        _world.Run(FieldNews.CardSeconds);
        Assert.False(News.IsCardShown);
    }

    [Fact]
    public void Every_battlefield_has_a_name_a_rule_and_a_pickup_name_in_both_languages()
    {
        foreach (var language in new[] { LanguageEnum.En, LanguageEnum.Cn })
        {
            SystemDataManager.Instance.SystemSaveData!.Language = language;
            // Battlefields are numbered from 1 and FieldCount is the last one, hence the inclusive
            // end.
            for (var field = 1; field <= BgControl.FieldCount; field++)
            {
                foreach (var key in new[] { FieldNews.NameKey(field), FieldNews.RuleKey(field), "FieldPickupName" + field })
                {
                    var text = LanguageStrManager.GetStrByKey(key, string.Empty);
                    // A text that is blank or begins with "Error" counts as missing; the message
                    // names the key and language that failed.
                    Assert.False(string.IsNullOrWhiteSpace(text) || text.StartsWith("Error", StringComparison.Ordinal), $"{key} in {language}: {text}");
                }
            }
        }
    }

    [Fact]
    public void A_pickup_is_named_as_it_appears_and_the_side_that_took_it_is_told()
    {
        _world.Start(battlefield: 1);
        // The wait is counted in steps at 60 to the second, so this allows up to 40 seconds for
        // the first pickup.
        _world.StepUntil(() => News.ShownLine.Length > 0, 40 * 60);
        Assert.Contains("Healing spring", News.ShownLine);

        // The tally is told directly, so no weapon has to hit the pickup; one step is enough for
        // the news to read it.
        PickupTally.Current.Took(1, isAI: true);
        _world.Step();
        Assert.Equal("The enemy took Healing spring", News.ShownLine);
        // The extra tenth of a second keeps the check off the exact step at which the line runs
        // out.
        _world.Run(FieldNews.LineSeconds + 0.1f);
        Assert.Equal(string.Empty, News.ShownLine);

        // Once the battle is decided the field tells nothing more.
        _world.Control.Success();
        PickupTally.Current.Took(1, isAI: false);
        _world.Step();
        Assert.Equal(string.Empty, News.ShownLine);
    }

    [Fact]
    public void Battlefield_six_warns_of_the_wave_before_it_rises()
    {
        _world.Start(battlefield: 6);
        // Waiting for the card to go as well makes sure the line read next is one shown after the
        // opening card.
        _world.StepUntil(() => News.ShownLine.Length > 0 && !News.IsCardShown, 60 * 60);
        Assert.Equal(LanguageStrManager.GetStrByKey("FieldWaveWarning", string.Empty), News.ShownLine);
        // The warning must come first: the wave flag is still down here and is then awaited for
        // the warning time plus 0.2 seconds.
        Assert.False(BgControl.Instance!.bg6Buf);

        _world.StepUntil(() => BgControl.Instance.bg6Buf, (int)((FieldNews.WaveWarningSeconds + 0.2f) * 60));
    }
}
