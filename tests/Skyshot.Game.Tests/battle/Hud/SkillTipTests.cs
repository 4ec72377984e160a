/*
 * Holds heads in the side panels of a running battle and reads the skill card that opens, then
 * shows every hero's card in turn and collects what the layout check finds. Pointer input is only
 * queued by a test and takes effect in the steps that follow, so each press or release is stepped
 * before anything is asserted. Centre supplies the screen pixels that the pointer needs.
 */
using System.Numerics;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform.UI;
using Skyshot.Platform.UI.Audit;
using Transform = Skyshot.Platform.Transform;

namespace Skyshot.Game.Tests.Battle.Hud;

/// <summary>Holding a head in a side panel names that hero's skill.</summary>
public sealed class SkillTipTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public SkillTipTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, 0, LanguageEnum.En)]
    [InlineData(true, 4, LanguageEnum.Cn)]
    public void Holding_a_head_shows_its_heros_skill_at_its_level_until_the_press_ends(bool computerSide, int cellIndex, LanguageEnum language)
    {
        SystemDataManager.Instance.SystemSaveData!.Language = language;
        // The two cases cover both panels, the first and the last of the five heads, and both
        // languages.
        var panel = computerSide ? _world.Hud.AIPlayInfoView! : _world.Hud.PlayerPlayInfoView!;
        var cell = panel.InfoCellList[cellIndex];
        var role = cell.Role!.RoleData!;
        var tip = cell.SkillTip!;

        var at = Centre(cell.HeadPic!.Transform);
        _world.Input.QueuePointerDown(at);
        _world.Step(2);

        Assert.True(tip.IsShown);
        // A press on the HUD is not a swipe.
        Assert.False(_world.Player.PlayerContrl!.IsAiming);
        Assert.Equal(role.SkillConfigData!.NameStr, tip.ShownName);
        Assert.NotEmpty(tip.ShownName);
        // The card opens with the skill's description, while the value lines may stand anywhere in
        // its text.
        Assert.StartsWith(role.SkillConfigData.DescUse, tip.ShownDesc);
        Assert.All(role.SkillValueStrList, line => Assert.Contains(line, tip.ShownDesc));

        _world.Input.QueuePointerUp(at);
        _world.Step(2);
        Assert.False(tip.IsShown);
    }

    [Fact]
    public void Each_side_has_its_own_tip_and_a_press_off_the_heads_shows_none()
    {
        // Separate tips per panel mean that a card opened on one side cannot replace the text of
        // the other.
        Assert.NotSame(_world.Hud.PlayerPlayInfoView!.InfoCellList[0].SkillTip, _world.Hud.AIPlayInfoView!.InfoCellList[0].SkillTip);

        _world.Press(new Vector2(0f, -2f));
        Assert.False(_world.Hud.PlayerPlayInfoView.InfoCellList[0].SkillTip!.IsShown);
        Assert.False(_world.Hud.AIPlayInfoView.InfoCellList[0].SkillTip!.IsShown);
    }

    [Theory]
    [InlineData(LanguageEnum.En)]
    [InlineData(LanguageEnum.Cn)]
    public void Every_heros_skill_card_holds_its_whole_text_on_the_screen(LanguageEnum language)
    {
        SystemDataManager.Instance.SystemSaveData!.Language = language;
        // One card is reused for all heroes, so only its content changes between checks.
        var tip = _world.Hud.AIPlayInfoView!.InfoCellList[0].SkillTip!;
        var faults = new List<string>();
        foreach (var id in RoleDataManager.Instance.ConfigDic.Keys)
        {
            var role = RoleDataManager.Instance.CreateRoleData(id, 1)!;
            role.Level = 15; // the widest values
            // The record was created at level 1; InitData has to run again after the level is
            // raised, so that the values shown belong to level 15.
            role.InitData();
            tip.Show(role);
            // The new text needs a step to be laid out before the check reads it.
            _world.Step(1);
            // A fault has one part or two. It is kept if either lies inside a skill card, so
            // faults elsewhere on the HUD do not count here, and all heroes are gone through
            // before the test fails.
            faults.AddRange(LayoutAudit.Check(_world.Engine)
                .Where(f => f.First.Owner.GetComponentInParent<PlayInfoSkillTip>() != null || f.Second?.Owner.GetComponentInParent<PlayInfoSkillTip>() != null)
                .Select(f => $"hero {id}: {f}"));
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>Where the centre of a rect is on the screen (pixels, origin bottom-left).</summary>
    private static Vector2 Centre(Transform transform)
    {
        // The centre goes from the rect's own space to the world, then through the root canvas to
        // pixels, because the nearest canvas may be a nested one.
        var rt = (RectTransform)transform;
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        var world = Vector2.Transform(rt.Rect.Center, rt.LocalToWorld);
        return canvas.RootCanvas().CanvasToScreenPoint(world);
    }
}
