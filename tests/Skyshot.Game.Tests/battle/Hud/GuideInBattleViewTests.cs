/*
 * Walks the in-battle guide from its first page to its end by tapping the background. The view is
 * instantiated through the asset catalog, so the test must step the world until the handle is done
 * before it can use Instance.
 */
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Hud;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Game.Tests.Battle.Hud;

public sealed class GuideInBattleViewTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Taps_show_pages_1_3_4_5_6_7_and_the_tap_after_the_last_starts_one_battle()
    {
        var handle = AssetCatalog.For(_world.Engine).InstantiateAsync(ScreenAddresses.Ui("GuideInBattleView"), UIManager.Instance!.ContentParentTransList[0]);
        _world.StepUntil(() => handle.IsDone, 10);
        var guide = GuideInBattleView.Instance!;
        var starts = 0;
        guide.StartBattle = () => starts++;
        guide.Show();

        var pages = new List<int>();
        while (guide.IsShown)
        {
            pages.Add(guide.States.FindIndex(p => p.ActiveSelf) + 1);
            guide.OnClickBg();
        }

        // Eight taps run past the six pages of a reopened guide, which proves that StartBattle is
        // not called a second time.
        guide.Show();
        for (var i = 0; i < 8; i++)
        {
            guide.OnClickBg();
        }

        Assert.Equal([1, 3, 4, 5, 6, 7], pages);
        Assert.Equal(1, starts);
        Assert.Equal(GuideInBattleView.ContinueEn, guide.Text!.Value);
    }
}
