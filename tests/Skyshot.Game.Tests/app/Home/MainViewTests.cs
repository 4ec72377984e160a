/*
 * Checks the main view of a running game by its measured layout: the bottom bar's slots after a
 * tab is chosen, the backdrop on a tall window, and the badge on the heroes tab. Each test acts
 * through MainView or a data manager, steps frames so that the view can catch up, and then reads
 * positions, sizes and texts off the live objects.
 */
using Skyshot.Platform.Tests.Storage;
using Skyshot.Game.App.Home;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform.Tweening;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

public sealed class MainViewTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(MainView.ShopPage)]
    [InlineData(MainView.HeroPage)]
    public void After_loading_the_battle_page_shows_and_a_tab_lays_the_bar_out_around_the_wide_selected_tab(int selected)
    {
        using var run = HomeRun.Start(_folder);
        var main = MainView.Instance!;
        Assert.Equal(MainView.TotalLoadCount, MainView.CurLoadCount);
        Assert.Equal(MainView.BattlePage, main.CurPage);

        // The handler is called directly; the frames after it let the bar and the page reach their
        // final places, since the checks below expect end values.
        main.OnClickBottomBtn(selected);
        for (var i = 0; i < 80; i++)
        {
            run.Frame();
        }

        // The dividers cut the bar into one slot a tab: the selected tab's slot is as wide as the highlight,
        // the others share the rest evenly, and every tab and the highlight stand in the middle of their slot.
        var bar = ((RectTransform)main.BtnRectTransList[0].Transform.Parent!).Rect;
        // One centre a tab, in tab order, so that index i means the same tab in centres, slots and
        // the button list.
        var centres = main.BtnRectTransList.Select(t => t.AnchoredPosition.X).ToArray();
        // The bar's two ends close the row of dividers: three dividers, for example, give five
        // edges and so four slots.
        var edges = main.LineRectTransList.Select(t => t.AnchoredPosition.X).Prepend(bar.XMin).Append(bar.XMax).ToArray();
        // Pairs each edge with its right neighbour. Zip stops at the shorter sequence, so the last
        // edge opens no slot.
        var slots = edges.Zip(edges.Skip(1), (left, right) => (Left: left, Right: right)).ToArray();
        Assert.Equal(centres.Length, slots.Length);
        for (var i = 0; i < slots.Length; i++)
        {
            // Also catches dividers out of order, which would give a slot of negative width.
            Assert.True(slots[i].Left < slots[i].Right, $"slot {i} has room");
            Assert.Equal((slots[i].Left + slots[i].Right) / 2f, centres[i], 1);
        }

        var highlight = main.BtnSelectTagRectTrans!;
        Assert.Equal(centres[selected], highlight.AnchoredPosition.X, 1);
        Assert.Equal(highlight.Size.X, slots[selected].Right - slots[selected].Left, 1);
        var others = slots.Where((_, i) => i != selected).Select(s => s.Right - s.Left).ToArray();
        Assert.All(others, width => Assert.Equal(others[0], width, 1));
        Assert.True(others[0] < highlight.Size.X, "the selected tab's slot is the widest");
        Assert.All(main.BtnRectTransList.Where((_, i) => i != selected), t => Assert.True(t.LocalScale.X < main.BtnRectTransList[selected].LocalScale.X));
        Assert.Equal(selected, main.CurPage);
        // The scroll position runs from 0 to 1, so page index i is expected at i / 3: index 1 at
        // 0.333, index 3 at 1.
        Assert.Equal(selected / 3f, main.Page!.MainUnit!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void On_a_tall_screen_the_main_backdrop_keeps_its_shape_and_still_covers_the_screen()
    {
        // Starts GameRun itself instead of HomeRun.Start, because the window size has to be set
        // before the main view exists. 1170 / 540 is about 2.17, which meets the ratio of at least
        // 2 checked at the end.
        using var run = new GameRun(_folder, HomeRun.NewPlayer);
        Skyshot.Platform.Rendering.RenderSystem.For(run.Engine).Screen.SetSize(540, 1170);
        run.RunUntil(() => MainView.Instance != null, maxFrames: 60 * 12);
        run.Frame();

        var background = MainView.Instance!.GameObject.GetComponentsInChildren<Skyshot.Game.Battle.Field.MainBg>().Single();
        var backdrop = (RectTransform)background.bg!.Transform;
        var screen = (RectTransform)MainView.Instance!.Transform;
        // A scale of 1 on both axes together with a size equal to the screen's means the backdrop
        // covers by its own rect, not by being stretched.
        Assert.Equal(new System.Numerics.Vector2(1f, 1f), backdrop.LocalScale);
        Assert.Equal(screen.Rect.Size, backdrop.Rect.Size);
        Assert.True(screen.Rect.Height / screen.Rect.Width >= 2f);
    }

    [Fact]
    public void The_heroes_tab_badge_counts_the_heroes_with_the_pieces_to_level_up()
    {
        using var run = HomeRun.Start(_folder);
        var main = MainView.Instance!;
        Assert.False(main.HeroPieceTagObj!.ActiveSelf);

        var roster = RoleDataManager.Instance;
        roster.AddRoleListData([1, 2], [5, 5]);
        run.Frame();

        Assert.True(main.HeroPieceTagObj.ActiveSelf);
        // The badge shows 2 for the two heroes added, not the 10 that the second list adds up to.
        Assert.Equal("2", main.HeroPieceTagTxt!.Value);
    }
}
