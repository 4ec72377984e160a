/*
 * Checks how a button looks while it is pressed, released or overtaken by a drag. Pointer input is
 * queued through the fixture and frames are run, after which the selection state, the local scale
 * and the image's tint are read.
 */
using System.Numerics;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

public sealed class SelectableTests
{
    [Fact]
    public void A_pressed_button_shrinks_and_darkens_then_recovers()
    {
        var ui = new UiFixture();
        var rt = ui.Create("button", new Vector2(300, 120));
        var image = ui.Add<Image>(rt);
        var button = ui.Add<Button>(rt);
        ui.Step();

        ui.Input.QueuePointerDown(UiFixture.ToScreen(Vector2.Zero));
        // Long enough for the press transition to finish, so exact end values can be compared.
        ui.Test.Run(0.3f);
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Assert.Equal(new Vector2(0.95f), rt.LocalScale);
        Assert.Equal(button.PressedColor, image.Tint);
        // The state colour goes into Tint, leaving the Color set by the owner untouched.
        Assert.Equal(Color.White, image.Color);

        ui.Input.QueuePointerUp(UiFixture.ToScreen(Vector2.Zero));
        ui.Test.Run(0.3f);
        Assert.Equal(Vector2.One, rt.LocalScale);
        // The pointer is still over the button after release, so it ends highlighted.
        Assert.Equal(button.HighlightedColor, image.Tint);
    }

    [Fact]
    public void A_button_under_a_started_drag_stops_looking_pressed()
    {
        var ui = new UiFixture();
        var (_, content) = ScrollRectTests.MakeList(ui, rows: 20);
        var rt = ui.Create("row button", new Vector2(300, 100), parent: (RectTransform)content.GetChild(2));
        ui.Add<Image>(rt);
        var button = ui.Add<Button>(rt);
        ui.Step(2);
        var start = rt.Position;

        // The finger stays down, so the press must be dropped because the list took over the drag,
        // not because of a release.
        ui.Drag(start, start + new Vector2(0, 100), release: false);
        ui.Step();

        Assert.NotEqual(SelectionState.Pressed, button.CurrentState);
        Assert.Equal(Vector2.One, rt.LocalScale);
    }
}
