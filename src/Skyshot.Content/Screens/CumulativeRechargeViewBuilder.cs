/*
 * Builds the cumulative reward popup: a total at the top, a scrolling column of tier rows and a
 * button below it. Build makes the rows up front through Row, which uses Line for the texts and
 * State for the status labels, and binds them as one ordered list. The rows hold no tier data yet;
 * they are blank cells to be filled later. TierListLayout receives the same row measures that
 * placed them, so both must come from the same constants.
 */
using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Economy.CumuReward;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The cumulative spend reward card, driven by the script "CumulativeRechargeView": the total spent,
/// a scrolling list of tier rows (threshold, first part, second part, claim button or state), the
/// "more below" marker and the button to the legendary list.
/// </summary>
internal static class CumulativeRechargeViewBuilder
{
    public const string ScriptPath = "CumulativeRechargeView";
    /// <summary>
    /// A lower bound on the rows built, whatever the size of the config: 5 tiers still give 8 rows,
    /// while 10 tiers give 10.
    /// </summary>
    public const int MinRows = 8;
    private const float RowHeight = 230f;
    private const float RowGap = 18f;

    // The "more below" mark hides once the list has been scrolled this far.
    private const float MoreMarkHideY = 1160f;

    public static readonly ScreenDeclaration Screen = new("CumulativeRechargeView", Build)
        { Wave = ScreenWave.Background, Place = 1, Layer = 2, Opening = ScreenOpening.Script() };

    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "CumulativeRechargeView");
        // Created before the panel because PopupFrame.Build needs it, but attached to the root
        // only after the last Bind.
        var view = new LuaCommonView { LuaScriptPath = ScriptPath };
        var panel = PopupFrame.Build(root, view, "CumulativeRechargeViewTitle", new Vector2(980f, 1560f), closeButton: true);

        var spent = UiKit.Label(UiKit.Node(panel, "SpentTxt", new Vector2(0f, -130f), new Vector2(860f, 70f), new Vector2(0.5f, 1f)), null, 42f,
            ThemeStyle.HighlightText, bold: true);
        spent.BestFit = true;
        // Insets run left, bottom, right, top. The 170 below clears the list button, which ends at
        // 40 + 110 = 150, and the 220 above clears the total, which ends at 130 + 70 = 200.
        var viewport = UiKit.Fill(panel, "ListView", 30f, 170f, 30f, 220f);
        viewport.Add<HitArea>();
        viewport.Add<RectMask>();
        var content = UiObject.Create("Content", viewport);
        var rows = Math.Max(MinRows, CumuRewardDataManager.Instance.ConfigDataList.Count);
        // Each row takes 230 + 18 = 248, plus one extra gap so that there is space above the first
        // row and below the last: 8 rows give 8 * 248 + 18 = 2002. The width of 920 is the panel's
        // 980 less the two side insets.
        content.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(920f, rows * (RowHeight + RowGap) + RowGap));
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        // The list index equals the row's position from the top, an order that whoever fills the
        // cells can rely on.
        var cells = new List<CumuRewardCell>(rows);
        for (var i = 0; i < rows; i++)
        {
            cells.Add(Row(content, i));
        }

        var more = UiKit.Icon(panel, "MoreMark", new Vector2(0f, 178f), 70f, UiIcons.BackArrow, UiKit.Link);
        // Anchored to the panel's bottom centre with the pivot in its middle, so the quarter turn
        // below spins the arrow in place instead of shifting it. At y = 178 it sits just inside
        // the list's lower edge.
        more.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 178f), new Vector2(70f, 70f));
        more.RectTransform.LocalRotation = 90f;
        var legends = PopupFrame.Button(panel, "LegListButton", "CumulativeRechargeViewLegList", ThemeStyle.SecondaryButton, new Vector2(0f, 40f),
            new Vector2(480f, 110f), new Vector2(0.5f, 0f), 42f);

        view.Bind("SpentTxt", spent);
        view.Bind("Cells", cells);
        // The pitch and top gap repeat the arithmetic in Row. If they differed, positions worked
        // out by the layout would drift from the real rows, further with each row.
        var layout = root.Add<TierListLayout>();
        layout.Content = content;
        layout.MoreMark = more.GameObject;
        layout.RowPitch = RowHeight + RowGap;
        layout.TopGap = RowGap;
        layout.MoreMarkHideY = MoreMarkHideY;
        view.Bind("Layout", layout);
        view.Bind("LegListButton", legends);
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    private static CumuRewardCell Row(RectTransform content, int index)
    {
        // Row 0 starts one gap below the top, at -18; row 2 at -18 - 2 * 248 = -514.
        var rt = UiKit.Node(content, "Tier" + index, new Vector2(0f, -RowGap - index * (RowHeight + RowGap)), new Vector2(900f, RowHeight), new Vector2(0.5f, 1f));
        var face = rt.Add<RoundedRectGraphic>();
        face.SetGradient(Color.White, ThemeStyle.CardBottom);
        face.CornerRadius = 28f;
        face.OutlineWidth = 3f;
        face.OutlineColor = UiKit.FieldOutline;
        var cell = rt.Add<CumuRewardCell>();
        var band = UiKit.Node(rt, "Band", new Vector2(0f, 0f), new Vector2(900f, 68f), new Vector2(0.5f, 1f));
        var bandFace = band.Add<RoundedRectGraphic>();
        bandFace.SetGradient(ThemeStyle.GoldFaceTop, ThemeStyle.GoldFaceBottom);
        bandFace.CornerRadius = 28f;
        cell.TierTxt = UiKit.Label(UiKit.Fill(band, "TierTxt", 30f, 0f, 30f, 0f), null, 38f, Color.White, bold: true, align: HorizontalTextAlignment.Left,
            shadow: ThemeStyle.OnGoldShadow.WithAlpha(0.5f));
        cell.TierTxt.BestFit = true;
        cell.FirstTxt = Line(rt, "FirstTxt", -82f, UiKit.Ink, true);
        cell.SecondTxt = Line(rt, "SecondTxt", -144f, UiKit.InkSoft, false);
        // The claim button, the choose button and both state labels share one spot and size, so
        // only one may be active at a time. The claim button alone starts active; code that fills
        // the cell has to switch the others on and it off.
        var get = UiKit.Button(rt, "GetBtn", "CumulativeRechargeViewGet", ThemeStyle.PositiveButton, new Vector2(-24f, -40f), new Vector2(220f, 100f), null,
            42f, new Vector2(1f, 0.5f));
        cell.GetBtn = get.GameObject.AddComponent<LuaButtonClick>();
        var choose = UiKit.Button(rt, "ChooseBtn", "CumulativeRechargeViewChoose", ThemeStyle.PrimaryButton, new Vector2(-24f, -40f), new Vector2(220f, 100f), null,
            42f, new Vector2(1f, 0.5f));
        cell.ChooseBtn = choose.GameObject.AddComponent<LuaButtonClick>();
        choose.GameObject.SetActive(false);
        cell.GotObj = State(rt, "Got", "CumulativeRechargeViewGot", ThemeStyle.Positive);
        cell.LockedObj = State(rt, "Locked", "CumulativeRechargeViewLocked", UiKit.InkSoft);
        return cell;
    }

    /// <summary>
    /// Makes a left-aligned text line in the row. It runs from x = 30 to 630 and so stops short of
    /// the button area, which begins at 900 - 24 - 220 = 656; BestFit shrinks longer text to fit
    /// that width.
    /// </summary>
    private static Text Line(RectTransform row, string name, float y, Color color, bool bold)
    {
        var text = UiKit.Label(UiKit.Node(row, name, new Vector2(30f, y), new Vector2(600f, 56f), new Vector2(0f, 1f)), null, 36f, color, bold: bold,
            align: HorizontalTextAlignment.Left);
        text.BestFit = true;
        return text;
    }

    /// <summary>
    /// Makes a status label with the buttons' position and size, so that it can replace them
    /// without moving anything. It is returned inactive.
    /// </summary>
    private static GameObject State(RectTransform row, string name, string key, Color color)
    {
        var rt = UiKit.Node(row, name, new Vector2(-24f, -40f), new Vector2(220f, 100f), new Vector2(1f, 0.5f));
        UiKit.Label(rt, key, 42f, color, bold: true).BestFit = true;
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
