/*
 * Checks the main screen of a running game: the tab bar with its pages, the backdrop on a tall
 * screen and the badge on the heroes tab. Each test starts the game on a temp folder, waits for
 * the main view, acts on it or on the roster data, and steps frames before it reads positions and
 * texts.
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

    [Fact]
    public void After_loading_the_battle_page_shows_and_a_tab_lays_the_bar_out_around_the_wide_selected_tab()
    {
        using var run = HomeRun.Start(_folder);
        var main = MainView.Instance!;
        Assert.Equal(MainView.TotalLoadCount, MainView.CurLoadCount);
        Assert.Equal(MainView.BattlePage, main.CurPage);

        main.OnClickBottomBtn(MainView.ShopPage);
        // The tab change is animated, so enough frames are run for the positions to settle before
        // they are compared.
        for (var i = 0; i < 80; i++)
        {
            run.Frame();
        }

        // 1080 wide, the selected tab as wide as the 360 highlight, the other three 240 each.
        Assert.Equal([-360f, -60f, 180f, 420f], main.BtnRectTransList.Select(t => MathF.Round(t.AnchoredPosition.X)));
        Assert.Equal([1f, 0.67f, 0.67f, 0.67f], main.BtnRectTransList.Select(t => MathF.Round(t.LocalScale.X, 2)));
        // The lines sit on the edges between tabs. Counting from the left end at -540, the edges
        // are -540 + 360 = -180, then 60 and 300. The tab centres above follow from the same
        // widths, for example (-180 + 60) / 2 = -60.
        Assert.Equal([-180f, 60f, 300f], main.LineRectTransList.Select(t => MathF.Round(t.AnchoredPosition.X)));
        Assert.Equal(-360f, MathF.Round(main.BtnSelectTagRectTrans!.AnchoredPosition.X));
        Assert.Equal(MainView.ShopPage, main.CurPage);
        // Zero is the left end of the scroll range, where the shop page lies.
        Assert.Equal(0f, main.Page!.MainUnit!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void On_a_tall_screen_the_main_backdrop_keeps_its_shape_and_still_covers_the_screen()
    {
        // The run is created directly because the screen size has to be set before the main view
        // exists, so that the view is built for the tall screen.
        using var run = new GameRun(_folder, HomeRun.NewPlayer);
        Skyshot.Platform.Rendering.RenderSystem.For(run.Engine).Screen.SetSize(540, 1170);
        run.RunUntil(() => MainView.Instance != null, maxFrames: 60 * 12);
        run.Frame();

        var background = MainView.Instance!.GameObject.GetComponentsInChildren<Skyshot.Game.Battle.Field.MainBg>().Single();
        var backdrop = (RectTransform)background.bg!.Transform;
        var screen = (RectTransform)MainView.Instance!.Transform;
        Assert.Equal(new System.Numerics.Vector2(1f, 1f), backdrop.LocalScale);
        Assert.Equal(screen.Rect.Size, backdrop.Rect.Size);
        // This guards the test itself: 1170 / 540 is about 2.17, and on a squarer screen the
        // checks above would prove little.
        Assert.True(screen.Rect.Height / screen.Rect.Width >= 2f);
    }

    [Fact]
    public void The_heroes_tab_badge_counts_the_heroes_with_the_pieces_to_level_up()
    {
        using var run = HomeRun.Start(_folder);
        var main = MainView.Instance!;
        // The badge must start hidden, or its being visible later would prove nothing.
        Assert.False(main.HeroPieceTagObj!.ActiveSelf);

        var roster = RoleDataManager.Instance;
        // Heroes 1 and 2 are added with 5 each. The badge must read 2, the number of heroes, and
        // not the sum of 10.
        roster.AddRoleListData([1, 2], [5, 5]);
        run.Frame();

        Assert.True(main.HeroPieceTagObj.ActiveSelf);
        Assert.Equal("2", main.HeroPieceTagTxt!.Value);
    }
}
