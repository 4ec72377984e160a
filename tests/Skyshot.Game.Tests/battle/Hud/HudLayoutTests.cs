using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI.Audit;

namespace Skyshot.Game.Tests.Battle.Hud;

/// <summary>The battle screen as it plays, read by the layout check in both languages and window shapes.</summary>
public sealed class HudLayoutTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public HudLayoutTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_panels_banner_and_buttons_show_their_texts_whole_and_apart_while_the_battle_runs()
    {
        var faults = new List<string>();
        foreach (var language in new[] { LanguageEnum.En, LanguageEnum.Cn })
        {
            SystemDataManager.Instance.SystemSaveData!.Language = language;
            foreach (var (width, height) in new[] { (540, 960), (1280, 720) })
            {
                RenderSystem.For(_world.Engine).Screen.SetSize(width, height);
                // Looked at twice a second for a few seconds: the battlefield's banner comes and goes, throws land.
                for (var i = 0; i < 6; i++)
                {
                    _world.Step(30);
                    faults.AddRange(LayoutAudit.Check(_world.Engine).Where(f => !IsDamageNumber(f.First) && (f.Second == null || !IsDamageNumber(f.Second)))
                        .Select(f => $"{language} {width}x{height}: {f}"));
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct()));
    }

    // Damage numbers rise and fade where the hits land and may cross one another; their placement has its own tests.
    private static bool IsDamageNumber(LayoutPart part) => part.Owner.GetComponentInParent<DamageTip>() != null;
}
