/*
 * Switches the language while the battle HUD is on screen and checks that texts already shown are
 * rewritten at once, with no step in between. The outcome is shown before the switch so that it is
 * covered too, and the computer's panel must keep an empty team tip.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Tests.Battle.Hud;

public sealed class HudLanguageTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose()
    {
        // The save data is reached through a singleton that other tests also use, so English is
        // put back before the world goes.
        SystemDataManager.Instance.SystemSaveData!.SwitchLanguage(LanguageEnum.En);
        _world.Dispose();
    }

    [Fact]
    public void Switching_the_language_in_battle_rewrites_the_team_tip_the_position_labels_and_the_outcome()
    {
        var settings = SystemDataManager.Instance.SystemSaveData!;
        settings.SwitchLanguage(LanguageEnum.En);
        _world.Start();
        var panel = _world.Hud.PlayerPlayInfoView!;
        var lead = panel.InfoCellList[0].HeadPic!.Label!;
        var substitute = panel.InfoCellList[4].HeadPic!.Label!;
        Assert.Equal(("Battle team 1", "Lead", "Sub"), (panel.TipTxt!.Value.Trim(), lead.Value, substitute.Value));
        _world.Hud.ShowResult(won: true);

        settings.SwitchLanguage(LanguageEnum.Cn);

        Assert.Equal(("出战队伍 1", "主将", "替补"), (panel.TipTxt.Value, lead.Value, substitute.Value));
        Assert.Equal(LanguageStrManager.GetStrByKey("BattleResultWin", string.Empty), _world.Hud.ResultText!.Value);
        Assert.Equal(string.Empty, _world.Hud.AIPlayInfoView!.TipTxt?.Value ?? string.Empty);
    }
}
