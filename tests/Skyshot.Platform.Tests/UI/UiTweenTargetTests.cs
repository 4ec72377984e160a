/*
 * Checks that the tween helpers for group opacity, graphic colour and anchored position can run
 * together on one panel and reach their end values.
 */
using System.Numerics;
using Skyshot.Platform.Tweening;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

public sealed class UiTweenTargetTests
{
    [Fact]
    public void Panels_fade_tint_and_slide_through_the_tween_targets()
    {
        var ui = new UiFixture();
        var rt = ui.Create("panel", new Vector2(400, 400));
        var group = ui.Add<CanvasGroup>(rt);
        var image = ui.Add<Image>(rt);
        ui.Step();

        group.FadeTo(0f, 0.25f);
        image.ColorTo(Color.Red, 0.25f);
        rt.AnchoredMoveTo(new Vector2(0, 300), 0.25f);
        // Runs past the 0.25 second duration, so the tweens have finished and exact targets can be
        // compared.
        ui.Test.Run(0.4f);

        Assert.Equal(0f, group.Alpha, 3);
        Assert.Equal(Color.Red, image.Color);
        Assert.Equal(new Vector2(0, 300), rt.AnchoredPosition);
    }
}
