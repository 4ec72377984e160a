/*
 * Builds the pieces the hero page is made of: two list cell templates, the team position cells and
 * the head that follows a drag. Each method creates a node, adds its cell component, gets a head
 * from HeadPicBuilder and stores the references the component needs. The cells come out without
 * hero data. HeroViewBuilder calls these methods, parks the two templates under an inactive node
 * and keeps the returned cells and ghost in its HeroListView.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Paging;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The hero page's cells: owned and not-owned list cells (templates, copied per hero), position cells and the drag ghost.</summary>
internal static class HeroCellBuilder
{
    /// <summary>
    /// Shared by both list cells and the drag ghost, so a dragged head matches the one in the list
    /// before the ghost's own scaling.
    /// </summary>
    public const float HeadSize = 210f;
    private static readonly Color TrackColor = ThemeStyle.InsetFill;

    /// <summary>An owned cell: the head with its level, the piece bar with its text, and the level-up mark.</summary>
    public static GameObject HasGotTemplate(Transform parent)
    {
        var rt = UiKit.Node(parent, "HeroHasGotCell", Vector2.Zero, new Vector2(240f, 300f), new Vector2(0.5f, 1f));
        // MainViewScrollRect defines this tag for owned cells; the not-owned template is left
        // without it.
        rt.GameObject.Tag = MainViewScrollRect.HeroHasGotCellTag;
        var cell = rt.Add<HeroHasGotCell>();
        cell.HeadPic = HeadPicBuilder.Build(rt, "HeadPic", new Vector2(0f, 38f), HeadSize);

        var track = UiKit.Node(rt, "PieceBar", new Vector2(0f, -112f), new Vector2(220f, 44f));
        var trackFace = track.Add<RoundedRectGraphic>();
        trackFace.Color = TrackColor;
        trackFace.CornerRadius = 22f;
        trackFace.OutlineWidth = 3f;
        trackFace.OutlineColor = ThemeStyle.InsetOutline;
        trackFace.RaycastTarget = false;
        var fill = UiKit.Fill(track, "Fill", 4f, 4f, 4f, 4f).Add<Image>();
        // The sprite is sized to the track minus the 4-unit inset on each side: 220 - 8 = 212 and
        // 44 - 8 = 36. Change it along with the track. As a filled image growing from the left, it
        // shows progress through its fill amount and not its width.
        fill.Sprite = BarSprites.Get(212, 36, ThemeStyle.Positive, ThemeStyle.GreenBarEnd);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        var text = UiKit.Label(UiKit.Fill(track, "PieceTxt", 8f, 2f, 8f, 0f), null, 30f, Color.White, bold: true,
            shadow: ThemeStyle.NumberShadow.WithAlpha(0.8f));
        text.BestFit = true;
        text.Wrap = false;

        var mark = UiKit.Node(rt, "LevelUpMark", new Vector2(88f, 120f), new Vector2(64f, 64f));
        var markFace = mark.Add<RoundedRectGraphic>();
        markFace.SetGradient(ThemeStyle.GreenFaceTop, ThemeStyle.GreenFaceBottom);
        markFace.CornerRadius = 32f;
        markFace.OutlineWidth = 4f;
        markFace.OutlineColor = Color.White;
        markFace.RaycastTarget = false;
        UiKit.Icon(mark, "Arrow", Vector2.Zero, 46f, TabIcons.UpArrow, Color.White);
        mark.GameObject.AddComponent<Pulse>();

        cell.PieceTxt = text;
        cell.PieceBarImg = fill;
        cell.LevelUpMark = mark.GameObject;
        return rt.GameObject;
    }

    /// <summary>A cell for a hero not owned: the grey head with the rarity name.</summary>
    public static GameObject NoGotTemplate(Transform parent)
    {
        var rt = UiKit.Node(parent, "HeroNoGotCell", Vector2.Zero, new Vector2(240f, 260f), new Vector2(0.5f, 1f));
        var cell = rt.Add<HeroNoGotCell>();
        cell.HeadPic = HeadPicBuilder.Build(rt, "HeadPic", new Vector2(0f, 10f), HeadSize);
        return rt.GameObject;
    }

    /// <summary>A position of the team: an empty slot face, the head with its position label and the drop highlight.</summary>
    public static HeroFightCell FightCell(Transform parent, int pos, Vector2 position)
    {
        var rt = UiKit.Node(parent, $"HeroFightCell{pos}", position, new Vector2(188f, 188f));
        var slot = rt.Add<RoundedRectGraphic>();
        slot.Color = ThemeStyle.InsetFill.WithAlpha(0.6f);
        slot.CornerRadius = 30f;
        slot.OutlineWidth = 3f;
        slot.OutlineColor = ThemeStyle.InsetOutline;
        var cell = rt.Add<HeroFightCell>();
        cell.Pos = pos;
        cell.HeadPic = HeadPicBuilder.Build(rt, "HeadPic", Vector2.Zero, 176f);
        // Negative insets push the highlight 10 units past each side, making it 208 wide.
        // HeroViewBuilder spaces cells 202 apart, which leaves gaps of 14, so the overhang stays
        // clear of the neighbouring cell.
        var glow = UiKit.Fill(rt, "Highlight", -10f, -10f, -10f, -10f);
        var glowFace = glow.Add<RoundedRectGraphic>();
        glowFace.Color = ThemeStyle.Accent.WithAlpha(0.18f);
        glowFace.CornerRadius = 38f;
        glowFace.OutlineWidth = 8f;
        glowFace.OutlineColor = ThemeStyle.Accent;
        glowFace.RaycastTarget = false;
        glow.GameObject.AddComponent<Pulse>();
        // Starts hidden; cell.Highlight is the handle for showing it during a drag.
        glow.GameObject.SetActive(false);
        cell.Highlight = glow.GameObject;
        return cell;
    }

    /// <summary>The head that follows the pointer during a drag, above everything of the page and catching no presses.</summary>
    public static HeroDragCell DragGhost(RectTransform page)
    {
        var layer = UiKit.Fill(page, "DragLayer");
        var group = layer.Add<CanvasGroup>();
        // The ghost sits under the pointer, so without this it would take the raycasts meant for
        // the position cell below it.
        group.BlocksRaycasts = false;
        var rt = UiKit.Node(layer, "HeroDragCell", Vector2.Zero, new Vector2(HeadSize, HeadSize));
        var ghost = rt.Add<HeroDragCell>();
        ghost.HeadPic = HeadPicBuilder.Build(rt, "HeadPic", Vector2.Zero, HeadSize);
        // Enlarges the 210-unit head to 231 so that it stands out from the list while dragged.
        rt.LocalScale = new Vector2(1.1f, 1.1f);
        rt.GameObject.SetActive(false);
        return ghost;
    }
}
