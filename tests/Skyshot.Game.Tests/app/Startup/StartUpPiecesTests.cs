/*
 * Tests small parts of the start-up one at a time on a bare test engine: the screen adapter, the
 * debug switch text, the floating account button, the camera shake and the relay scene. Each test
 * builds just the objects its part needs, moves time on by steps or seconds, and reads the result
 * from transforms, the camera or static values. The timed checks sample shortly before and after
 * the moment at which something should change.
 */
using System.Numerics;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Tests.App;

public sealed class StartUpPiecesTests
{
    /// <summary>
    /// The design frame is 1080 by 1920, and only one side grows. A 600 by 800 window is wider than
    /// the frame, so the height stays 1920 and the width becomes 1920 * 600 / 800 = 1440. A 1080 by
    /// 2400 window is taller, so the width stays and the height becomes 2400.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080f, 1920f)]
    [InlineData(1080, 2400, 1080f, 2400f)]
    [InlineData(1920, 1080, 3413.333f, 1920f)]
    [InlineData(600, 800, 1440f, 1920f)]
    public void The_screen_adapter_keeps_the_design_frame_whole_and_sizes_the_camera(int w, int h, float trueWidth, float trueHeight)
    {
        using var test = new AppTestEngine();
        RenderSystem.For(test.Engine).Screen.SetSize(w, h);
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        var adjust = go.AddComponent<AdjustScreenControl>();

        adjust.Init();

        Assert.Equal(trueWidth, AdjustScreenControl.TrueWidth, 2);
        Assert.Equal(trueHeight, AdjustScreenControl.TrueHeight, 2);
        // The orthographic size is half the visible height, so a height of 1920 gives 9.6 at 100
        // design pixels to a unit.
        Assert.Equal(trueHeight / 200f, camera.OrthographicSize, 4);
        // This is the extra width on each side of the design frame: 180 for a width of 1440, and 0
        // when the width is 1080.
        Assert.Equal((trueWidth - 1080f) * 0.5f, adjust.OffsetWidthHalf, 2);
        Assert.Contains(test.Log.Lines, l => l.Message == $"{AdjustScreenControl.TrueWidth},{AdjustScreenControl.TrueHeight}");
        // The cast keeps the ratio from being an integer division. 2400 / 1080 is about 2.22 and
        // counts as the tall type, while 960 / 540 is about 1.78 and does not.
        Assert.Equal(h / (float)w >= 2f, ScreenControl.Instance.GetIphoneType());
    }

    [Fact]
    public void The_screen_adapter_follows_a_resized_window()
    {
        using var test = new AppTestEngine();
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        go.AddComponent<AdjustScreenControl>().Init();

        // The size changes after Init, so the new values can come only from the adapter's own
        // check during the next step.
        RenderSystem.For(test.Engine).Screen.SetSize(1920, 1080);
        test.Step();

        Assert.Equal(1920f / 200f, camera.OrthographicSize, 4);
        Assert.Equal(3413.333f, AdjustScreenControl.TrueWidth, 2);
    }

    /// <summary>
    /// Surrounding white space is ignored, but the rest must be exactly 996, so 9960 is refused, as
    /// are null and empty text.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("996", true)]
    [InlineData("  996\r\n", true)]
    [InlineData("0", false)]
    [InlineData("9960", false)]
    [InlineData("debug", false)]
    [InlineData("", false)]
    public void The_debug_switch_file_means_debug_only_for_996(string? text, bool expected) =>
        Assert.Equal(expected, DebugSwitchFile.IsDebug(text));

    [Fact]
    public void The_floating_account_button_slides_out_on_hover_and_tucks_in_two_seconds_after()
    {
        using var test = new AppTestEngine();
        var button = new GameObject("CompanyBtn");
        var expanded = new GameObject("RovuvaBtnOn", button.Transform);
        var mover = button.AddComponent<MoveWithMou>();
        mover.onBtn = expanded;
        // The height of 120 is there to show that sliding changes only the horizontal position.
        button.Transform.LocalPosition = new Vector2(MoveWithMou.TuckedX, 120f);

        mover.OnPointerEnter(new Skyshot.Platform.UI.PointerEventData());
        Assert.Equal(new Vector2(MoveWithMou.OutX, 120f), button.Transform.LocalPosition);
        mover.OnPointerExit(new Skyshot.Platform.UI.PointerEventData());
        // At 1.9 seconds the button must still be out. The further 0.2 passes the two-second
        // delay, after which it is tucked in and its expanded part is hidden.
        test.Run(1.9f);
        Assert.Equal(MoveWithMou.OutX, button.Transform.LocalPosition.X);
        Assert.True(expanded.ActiveSelf);
        test.Run(0.2f);

        Assert.Equal(new Vector2(MoveWithMou.TuckedX, 120f), button.Transform.LocalPosition);
        Assert.False(expanded.ActiveSelf);
        Assert.False(mover.returnX);
    }

    [Fact]
    public void A_camera_shake_moves_the_camera_and_leaves_it_where_it_was_and_a_new_shake_replaces_it()
    {
        using var test = new AppTestEngine();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector2(1f, 2f);
        var game = (GameManager)new GameObject("GameManager").AddComponent(new GameManager { CameraMain = camera });

        game.CameraShake();
        test.Run(0.3f);
        // The offset is taken while the first shake is under way. The lower bound proves that the
        // camera moved, and the upper one limits how far.
        var offset = Vector2.Distance(camera.Transform.LocalPosition, new Vector2(1f, 2f));
        // The second shake starts while the camera may be displaced, so it has to return to the
        // position from before the first shake and not to the one it finds.
        game.CameraShakeSmall();
        test.Run(0.6f);

        Assert.InRange(offset, 0.0001f, 0.1f);
        Assert.Equal(new Vector2(1f, 2f), camera.Transform.LocalPosition);
    }

    [Fact]
    public void The_relay_scene_loads_the_game_scene_again()
    {
        using var test = new AppTestEngine();
        var gameLoads = 0;
        // Loading the game scene only counts here, so a relay that loaded it twice would be
        // noticed.
        test.Engine.Scenes.Register(NullChangeScenes.GameSceneIndex, () => gameLoads++);
        test.Engine.Scenes.Register(NullChangeScenes.RelaySceneIndex, () => new GameObject("NullChangeScenes").AddComponent<NullChangeScenes>());

        test.Engine.Scenes.LoadScene(NullChangeScenes.RelaySceneIndex);
        // The steps give the relay scene time to start its component and the load that it requests
        // time to take place.
        test.Step(2);

        Assert.Equal(1, gameLoads);
        Assert.Equal(NullChangeScenes.GameSceneIndex, test.Engine.Scenes.ActiveSceneIndex);
    }
}
