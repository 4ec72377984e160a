/*
 * Assembles one team's HUD panel in code and returns the PlayInfoView whose fields point at its
 * parts. Build lays out the panel and its labels, then has Energy make the energy bar, SkillTip
 * the description card and Cell the five hero cells, and wires the results into the view. The isAi
 * flag puts the panel in the right or left top corner and picks the team colour. Parts that depend
 * on battle state (dead tags, frozen marker, refusal flash, skill card) are created inactive, so
 * the panel starts with full bars and no overlays.
 */
using System.Numerics;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Content.Screens;
using Skyshot.Game.Battle.Hud;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Screens;

/// <summary>One side's HUD panel: a title, five hero cells with hit point bars and the segmented energy bar.</summary>
internal static class SidePanelBuilder
{
    /// <summary>
    /// Both out values can also be reached from the returned view: energy is its PlayEnergyView,
    /// and frozen is that view's FrozenMarker. They are the same objects, so a change through one
    /// path shows through the other.
    /// </summary>
    public static PlayInfoView Build(RectTransform parent, bool isAi, out PlayEnergyView energy, out GameObject frozen)
    {
        var anchor = isAi ? new Vector2(1f, 1f) : new Vector2(0f, 1f);
        // Offsets count from the anchored corner, so the right-hand panel needs a negative x to
        // move inwards, while y is negative on both sides because both hang from the top.
        var x = isAi ? -BattleHudStyle.Margin : BattleHudStyle.Margin;
        var panel = UiKit.Node(parent, isAi ? "AIPlayInfoView" : "PlayerPlayInfoView", new Vector2(x, -BattleHudStyle.Margin),
            new Vector2(BattleHudStyle.PanelWidth, BattleHudStyle.PanelHeight), anchor);
        TeamFace(panel, BattleHudStyle.PanelFill, 28f, isAi);
        panel.GameObject.With(new SidePanelPlacement
        {
            IsAi = isAi,
            Margin = BattleHudStyle.Margin,
            Gap = BattleHudStyle.Margin,
            Corner = new Vector2(BattleHudStyle.Margin, -BattleHudStyle.Margin),
        });
        panel.GameObject.With(new PanelSeeThrough { Group = panel.Add<CanvasGroup>() });

        var title = UiKit.Node(panel, "Title", new Vector2(22f, -12f), new Vector2(200f, 48f), new Vector2(0f, 1f));
        UiKit.Label(title, isAi ? "PlayViewEnemySide" : "PlayViewPlayerSide", ThemeStyle.BodySize, BattleHudStyle.Team(isAi), bold: true,
            align: HorizontalTextAlignment.Left);
        var tipRt = UiKit.Node(panel, "TipTxt", new Vector2(-22f, -12f), new Vector2(250f, 48f), new Vector2(1f, 1f));
        // The label starts without text; it is filled later through view.TipTxt.
        var tip = UiKit.Label(tipRt, null, 30f, ThemeStyle.TextDim, align: HorizontalTextAlignment.Right);

        var view = panel.GameObject.AddComponent<PlayInfoView>();
        view.TipTxt = tip;
        energy = Energy(panel, isAi, out frozen);
        view.PlayEnergyView = energy;
        var skillTip = SkillTip(panel, isAi);
        for (var i = 0; i < 5; i++)
        {
            // Cells run left to right from 22, and the fifth is set apart by 12 more: the first
            // sits at 22, the last at 22 + 4 * (CellSize + CellGap) + 12. A change to the cell
            // size or gap has to keep that last cell inside PanelWidth.
            var cx = 22f + i * (BattleHudStyle.CellSize + BattleHudStyle.CellGap) + (i == 4 ? 12f : 0f);
            // Cell numbers start at 1 while InfoCellList starts at 0, so the cell with Index 3 is
            // InfoCellList[2].
            var cell = Cell(panel, i + 1, new Vector2(cx, -68f));
            // The five cells share a single card, so only one hero's skill can be shown per side
            // at a time.
            cell.SkillTip = skillTip;
            view.InfoCellList.Add(cell);
        }

        // Last among the panel's children, so the card draws over the battlefield below it.
        skillTip.Transform.SetAsLastSibling();
        return view;
    }

    /// <summary>A card in <paramref name="fill"/> outlined in its team's colour, with the theme's soft shadow; it takes no clicks.</summary>
    private static void TeamFace(RectTransform rt, Color fill, float cornerRadius, bool isAi)
    {
        var face = rt.Add<RoundedRectGraphic>();
        face.Color = fill;
        face.CornerRadius = cornerRadius;
        face.OutlineWidth = 3f;
        face.OutlineColor = BattleHudStyle.Team(isAi).WithAlpha(0.7f);
        face.ShadowColor = UiKit.ShadowColor;
        face.ShadowOffset = new Vector2(0f, -6f);
        face.ShadowSoftness = 16f;
        face.RaycastTarget = false;
    }

    /// <summary>
    /// Makes the card that hangs under the panel, on the panel's own side of the screen, and
    /// returns it hidden with its two labels empty.
    /// </summary>
    private static PlayInfoSkillTip SkillTip(RectTransform panel, bool isAi)
    {
        var anchor = isAi ? new Vector2(1f, 0f) : new Vector2(0f, 0f);
        var rt = UiObject.Create("SkillTip", panel);
        // Anchored to the panel's bottom edge but pivoted at its own top, the card keeps its upper
        // edge SkillTipGap below the panel however tall it becomes. SkillTipHeight is just the
        // starting height, since the fitter below sets it from the content.
        rt.Place(anchor, new Vector2(anchor.X, 1f), new Vector2(0f, -BattleHudStyle.SkillTipGap), new Vector2(BattleHudStyle.PanelWidth, BattleHudStyle.SkillTipHeight));
        TeamFace(rt, BattleHudStyle.SkillTipFill, 24f, isAi);
        // The card grows downwards with its description (the longest skills take six lines), so no text leaves it.
        var column = rt.Add<VerticalLayoutGroup>();
        column.Padding = new LayoutPadding(22f, 22f, 12f, 18f);
        column.Spacing = 4f;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // Without forced expansion each label keeps its preferred height, so the name line does
        // not take a share of the space meant for the description.
        column.ChildForceExpandHeight = false;
        rt.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var name = UiKit.Label(UiObject.Create("NameTxt", rt), null, 36f, BattleHudStyle.Team(isAi), bold: true, align: HorizontalTextAlignment.Left);
        name.Wrap = false;
        // The name may not wrap, so a long one is made to fit by its font size instead of by a
        // second line.
        name.BestFit = true;
        var desc = UiKit.Label(UiObject.Create("DescTxt", rt), null, 26f, ThemeStyle.Text,
            align: HorizontalTextAlignment.Left, vertical: VerticalTextAlignment.Top);
        desc.Wrap = true;
        desc.RichText = true;
        var tip = rt.GameObject.With(new PlayInfoSkillTip { NameTxt = name, DescTxt = desc });
        rt.GameObject.SetActive(false);
        return tip;
    }

    /// <summary>
    /// Makes one hero cell, stacked from the top: head picture, label, hit point bar. The returned
    /// PlayInfoCell holds the parts that change in battle.
    /// </summary>
    private static PlayInfoCell Cell(RectTransform panel, int index, Vector2 position)
    {
        var size = BattleHudStyle.CellSize;
        // The extra 40 under the head holds the other two rows: the label starts 2 below the head
        // and is 24 high, ending at 26; the bar starts at 28 and is 10 high, ending at 38. Raise
        // the 40 if either row grows.
        var rt = UiKit.Node(panel, "Cell" + index, position, new Vector2(size, size + 40f), new Vector2(0f, 1f));
        var picRt = UiKit.Node(rt, "HeadPic", new Vector2(0f, 0f), new Vector2(size, size), new Vector2(0.5f, 1f));
        var background = picRt.Add<Image>();
        // The head takes presses: holding it shows the hero's skill, and it starts no swipe.
        background.RaycastTarget = true;
        // The inset of 4 on each side leaves a rim of the background visible around the head.
        var pic = UiKit.Fill(picRt, "Pic", 4f, 4f, 4f, 4f).Add<Image>();
        pic.PreserveAspect = true;
        pic.RaycastTarget = false;
        var labelRt = UiKit.Node(rt, "Label", new Vector2(0f, -size - 2f), new Vector2(size + 6f, 24f), new Vector2(0.5f, 1f));
        var label = UiKit.Label(labelRt, null, 22f, ThemeStyle.TextDim, bold: true);
        var head = picRt.GameObject.With(new HeroHeadPic { Pic = pic, Background = background, Label = label });

        var barRt = UiKit.Node(rt, "HpBar", new Vector2(0f, -size - 28f), new Vector2(size, 10f), new Vector2(0.5f, 1f));
        UiKit.Solid(barRt, BattleHudStyle.BarBack);
        // A horizontally filled image is cropped by FillAmount, from 0 for empty to 1 for full, so
        // the bar shortens without its rectangle being resized.
        var hp = UiKit.Fill(barRt, "Fill", 1f, 1f, 1f, 1f).Add<Image>();
        hp.Color = BattleHudStyle.HpFill;
        hp.Type = ImageType.Filled;
        hp.FillMethod = FillMethod.Horizontal;
        hp.FillAmount = 1f;
        hp.RaycastTarget = false;

        // Added to the head after its picture, so the dark veil and the cross draw over the hero.
        var dead = UiKit.Fill(picRt, "DeadTag");
        UiKit.Solid(dead, new Skyshot.Platform.Color(0.05f, 0.05f, 0.1f, 0.55f));
        UiKit.Icon(dead, "Cross", Vector2.Zero, size * 0.62f, UiIcons.Close, BattleHudStyle.DeadTint);
        dead.GameObject.SetActive(false);
        // HeadPicColor and HeadPic.Pic are the same Image, so a tint set through one is seen by
        // the other.
        return rt.GameObject.With(new PlayInfoCell { Index = index, HeadPic = head, HeadPicColor = pic, HpImg = hp, DeadTag = dead.GameObject });
    }

    /// <summary>
    /// Builds the energy bar along the panel's bottom edge, with its icon, separators and two
    /// hidden overlays. The frozen marker goes out both as the out value and on the view.
    /// </summary>
    private static PlayEnergyView Energy(RectTransform panel, bool isAi, out GameObject frozen)
    {
        // The icon covers 18 to 58 and the bar starts at 62, so with 88 taken off the width it
        // ends at 62 + PanelWidth - 88, which is 26 short of the panel's right edge.
        var width = BattleHudStyle.PanelWidth - 44f - 44f;
        var iconRt = UiKit.Node(panel, "EnergyIcon", new Vector2(18f, 16f), new Vector2(40f, 40f), new Vector2(0f, 0f));
        var icon = iconRt.Add<Image>();
        icon.Sprite = BattleHudStyle.EnergyIcon;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var bar = UiKit.Node(panel, "EnergyBar", new Vector2(62f, 22f), new Vector2(width, BattleHudStyle.EnergyHeight), new Vector2(0f, 0f));
        var back = bar.Add<RoundedRectGraphic>();
        back.Color = BattleHudStyle.BarBack;
        back.CornerRadius = BattleHudStyle.EnergyHeight / 2f;
        back.RaycastTarget = false;
        // The inset of 3 lets the back show as a border and makes the cover EnergyHeight - 6 high,
        // the height the separators use below; change them together.
        var coverRt = UiKit.Fill(bar, "Cover", 3f, 3f, 3f, 3f);
        var cover = coverRt.Add<Image>();
        cover.Color = BattleHudStyle.EnergyFill;
        cover.Type = ImageType.Filled;
        cover.FillMethod = FillMethod.Horizontal;
        cover.FillAmount = 1f;
        cover.RaycastTarget = false;
        var energy = bar.GameObject.With(new PlayEnergyView { CoverImg = cover, CoverTrans = coverRt, isAi = isAi });
        for (var i = 0; i < BattleHudStyle.SeparatorCount; i++)
        {
            var line = UiObject.Create("Split" + i, coverRt);
            // The separators all start at the same point, the middle of the cover's left edge.
            // This loop does not spread them out; it only lists them in SplitLineTransList in
            // creation order.
            line.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4f, BattleHudStyle.EnergyHeight - 6f));
            UiKit.Solid(line, BattleHudStyle.Separator);
            energy.SplitLineTransList.Add(line);
        }

        // Negative insets make the marker reach 4 beyond the bar on each side, and its corner
        // radius grows by the same 4 so that the two curves stay parallel.
        var frozenRt = UiKit.Fill(bar, "Frozen", -4f, -4f, -4f, -4f);
        var frost = frozenRt.Add<RoundedRectGraphic>();
        frost.Color = BattleHudStyle.Frozen.WithAlpha(0.35f);
        frost.OutlineColor = BattleHudStyle.Frozen;
        frost.OutlineWidth = 3f;
        frost.CornerRadius = BattleHudStyle.EnergyHeight / 2f + 4f;
        frost.RaycastTarget = false;
        frozenRt.GameObject.SetActive(false);
        frozen = frozenRt.GameObject;
        // This one reaches 5 out, with 5 more radius, so it covers the frozen marker too; being
        // created later, it also draws above it.
        var refusalRt = UiKit.Fill(bar, "RefusalFlash", -5f, -5f, -5f, -5f);
        var refusal = refusalRt.Add<RoundedRectGraphic>();
        refusal.Color = BattleHudStyle.EnergyRefused;
        refusal.OutlineColor = Color.White;
        refusal.OutlineWidth = 3f;
        refusal.CornerRadius = BattleHudStyle.EnergyHeight / 2f + 5f;
        refusal.RaycastTarget = false;
        refusalRt.GameObject.SetActive(false);
        energy.RefusalFlashImg = refusal;
        energy.FrozenMarker = frozen;
        return energy;
    }
}
