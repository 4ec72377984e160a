/*
 * Builds two popups from one layout: a grid of legendary heads that is either chosen from or just
 * looked at. BuildSelection and BuildShow call Build with their script, title and a flag; the flag
 * decides between a confirm button and a close button and sets the height left for it. Build makes
 * the empty cells and binds them as one list to a LuaCommonView, whose script is left to fill
 * them.
 */
using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Economy.CumuReward;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The two legendary hero screens: "LegendSelfSelectionView" (tap a hero to tick it, confirm to take
/// it; no way out without a choice) and "LegChestShowView" (the legendary heroes to look at, with a
/// close button). Both show their heroes four per row.
/// </summary>
internal static class LegendHeroListBuilder
{
    public const string SelectionScript = "LegendSelfSelectionView";
    public const string ShowScript = "LegChestShowView";
    private const int PerRow = 4;
    private const float CellSize = 190f;
    private const float CellGap = 28f;

    public static readonly ScreenDeclaration SelectionScreen = new("LegendSelfSelectionView", BuildSelection)
        { Wave = ScreenWave.Background, Place = 24, Layer = 3, Opening = ScreenOpening.Script() };

    public static GameObject BuildSelection(Transform? parent) => Build(parent, SelectionScript, "LegendSelfSelectionViewTitle", selection: true);

    public static readonly ScreenDeclaration ShowScreen = new("LegChestShowView", BuildShow)
        { Wave = ScreenWave.Background, Place = 25, Layer = 3, Opening = ScreenOpening.Script() };

    public static GameObject BuildShow(Transform? parent) => Build(parent, ShowScript, "LegChestShowViewTitle", selection: false);

    private static GameObject Build(Transform? parent, string script, string titleKey, bool selection)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), script);
        var view = new LuaCommonView { LuaScriptPath = script };
        // The number of cells is fixed here from the reward data, so that data must be ready
        // before the screen is built. With fewer than four heroes a full row is still made.
        var count = Math.Max(PerRow, CumuRewardDataManager.Instance.GetLegendaryHeroIds().Count);
        // Rounds up: 4 heroes give 1 row, 5 give (5 + 3) / 4 = 2. The selection popup is then 200
        // + 2 * 218 + 220 = 856 high.
        var rows = (count + PerRow - 1) / PerRow;
        var height = 200f + rows * (CellSize + CellGap) + (selection ? 220f : 60f);
        var panel = PopupFrame.Build(root, view, titleKey, new Vector2(960f, height), closeButton: !selection);
        var cells = new List<LegendHeroCell>(count);
        for (var i = 0; i < count; i++)
        {
            // Centres the four columns at -327, -109, 109 and 327. The divisor must stay a float,
            // since whole division would turn 1.5 into 1 and shift the grid.
            var x = (i % PerRow - (PerRow - 1) / 2f) * (CellSize + CellGap);
            var y = -150f - (i / PerRow) * (CellSize + CellGap);
            var head = HeadPicBuilder.Build(panel, "Hero" + i, new Vector2(x, y), CellSize, new Vector2(0.5f, 1f));
            var cell = head.GameObject.AddComponent<LegendHeroCell>();
            cell.HeadPic = head;
            var button = head.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            cell.Button = head.GameObject.AddComponent<LuaButtonClick>();
            var tick = UiKit.Node(head.GameObject.GetComponent<RectTransform>()!, "Tick", new Vector2(-6f, -6f), new Vector2(70f, 70f), new Vector2(1f, 1f));
            UiKit.Face(tick, ThemeStyle.PositiveButton, 35f, shadow: false);
            UiKit.Icon(tick, "Mark", Vector2.Zero, 60f, UiIcons.Check, Color.White);
            // Ticks are made for both popups and start hidden, so the viewing popup shows none
            // unless its script switches them on.
            tick.GameObject.SetActive(false);
            cell.TickObj = tick.GameObject;
            cells.Add(cell);
        }

        view.Bind("Cells", cells);
        // ConfirmButton is bound for the selection alone, so the other popup's script cannot count
        // on that name.
        if (selection)
        {
            view.Bind("ConfirmButton", PopupFrame.Button(panel, "ConfirmButton", "LegendSelfSelectionViewConfirm", ThemeStyle.PrimaryButton,
                new Vector2(0f, 60f), new Vector2(440f, 130f), new Vector2(0.5f, 0f)));
        }

        root.GameObject.AddComponent(view);
        return root.GameObject;
    }
}
