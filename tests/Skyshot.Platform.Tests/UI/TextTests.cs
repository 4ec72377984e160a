/*
 * Checks the UI Text component from its layout through to the draw list it emits. Most tests get a
 * label from MakeLabel, which applies the settings and steps one frame, and then read the layout,
 * the preferred sizes or the runs returned by Draw. Layout values are in design units measured
 * down from the box's top left, while runs are in screen pixels; the two scales match until a test
 * changes the screen size. Layout.Version goes up when the text is laid out again, so comparing it
 * shows whether work was repeated.
 */
using System.Numerics;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using UiText = Skyshot.Platform.UI.Text;

namespace Skyshot.Platform.Tests.UI;

public sealed class TextTests
{
    /// <summary>
    /// Setup runs before the frame, so the label is already configured when it is first stepped.
    /// </summary>
    private static (UiFixture Ui, UiText Text) MakeLabel(Vector2 size, Action<UiText> setup)
    {
        var ui = new UiFixture();
        var text = ui.Add<UiText>(ui.Create("label", size));
        setup(text);
        ui.Step();
        return (ui, text);
    }

    [Fact]
    public void A_label_emits_a_run_at_the_top_left_of_its_box_scaled_to_the_screen()
    {
        var (ui, text) = MakeLabel(new Vector2(600, 200), t =>
        {
            t.Value = "Gold";
            t.FontSize = 40;
            t.Color = Color.Yellow;
        });
        // The canvas keeps its design size, so everything is drawn at half scale and the 40-unit
        // font becomes 20 pixels. The following step lets the canvas take up the new screen size.
        Skyshot.Platform.Rendering.RenderSystem.For(ui.Engine).Screen.SetSize(540, 960); // half the design size
        ui.Step();

        var list = ui.Draw();

        var run = Assert.Single(list.Texts.ToArray());
        var layoutRun = text.Layout.Runs[0];
        Assert.Equal("Gold", run.Text);
        Assert.Equal("Regular", run.FontName);
        Assert.Equal(20f, run.PixelSize, 3);
        // The box's top-left is (-300, 100) in canvas space: screen (270 − 150, 480 − 50) at half scale.
        Assert.Equal(120f + layoutRun.X * 0.5f, run.Position.X, 2);
        Assert.Equal(430f + layoutRun.DrawTop * 0.5f, run.Position.Y, 2);
        Assert.Equal(DrawContext.Premultiply(Color.Yellow), run.Color);
    }

    [Fact]
    public void The_layout_is_kept_until_the_text_or_the_size_changes()
    {
        var (ui, text) = MakeLabel(new Vector2(300, 200), t => t.Value = "A fairly long sentence that wraps");
        var version = text.Layout.Version;
        ui.Draw();
        ui.Step(3);
        ui.Draw();
        Assert.Equal(version, text.Layout.Version);

        // Assigning an equal string must not trigger a new layout; only the resize below does, and
        // it raises the version by exactly one.
        text.Value = "A fairly long sentence that wraps";
        ui.Draw();
        Assert.Equal(version, text.Layout.Version);

        text.RectTransform.SizeDelta = new Vector2(500, 200);
        ui.Draw();
        Assert.Equal(version + 1, text.Layout.Version);
    }

    [Fact]
    public void Preferred_sizes_follow_the_font_and_the_width()
    {
        // The box is wide enough for one line, so the height read first is that of a single line
        // and can serve as the unit for the later checks.
        var (_, text) = MakeLabel(new Vector2(10000, 100), t =>
        {
            t.Value = "Hello world";
            t.FontSize = 32;
        });

        Assert.Equal(Fonts.Regular.MeasureWidth("Hello world", 32), text.PreferredWidth);
        var oneLine = text.PreferredHeight;

        // At 70% of its width the text no longer fits on one line but breaks at the space, giving
        // two. With Wrap off the narrow box has no effect and the height is one line again.
        text.RectTransform.SizeDelta = new Vector2(text.PreferredWidth * 0.7f, 100);
        Assert.Equal(2 * oneLine, text.PreferredHeight, 2);

        text.Wrap = false;
        Assert.Equal(oneLine, text.PreferredHeight, 2);
    }

    [Theory]
    [InlineData("Ming", false)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", false)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", true)]
    [InlineData("名字名字名字名字名字名字名字名字名字名字", false)]
    public void An_ellipsis_label_cuts_a_text_too_wide_for_its_box(string value, bool bestFit)
    {
        var (_, text) = MakeLabel(new Vector2(300, 60), t =>
        {
            t.Wrap = false;
            t.RichText = false;
            t.BestFit = bestFit;
            t.Ellipsis = true;
            t.FontSize = 40;
            t.Value = value;
        });

        var shown = text.ShownValue;
        // Whether a row should be cut is worked out from the font and not listed with the data.
        // With BestFit the text is measured at MinFontSize, because cutting is needed only if even
        // the smallest size is too wide.
        var fits = Fonts.Regular.MeasureWidth(value, bestFit ? text.MinFontSize : 40) <= 300;

        // Only ShownValue is shortened; Value keeps the full text.
        Assert.Equal(value, text.Value);
        Assert.Equal(fits, shown == value);
        if (!fits)
        {
            Assert.EndsWith("…", shown);
            Assert.StartsWith(shown[..^1], value);
            Assert.InRange(Fonts.Regular.MeasureWidth(shown, bestFit ? text.MinFontSize : 40), 1, 300);
            // The ellipsis takes one char of shown, so this slice holds one char more than was
            // kept. If shown were "WWW…", length 4, then "WWWW…" must be wider than 300.
            Assert.True(Fonts.Regular.MeasureWidth(value[..shown.Length] + "…", bestFit ? text.MinFontSize : 40) > 300, "as much as fits is kept");
        }
    }

    [Fact]
    public void A_fitter_sizes_a_label_to_its_text()
    {
        var ui = new UiFixture();
        var rt = ui.Create("prompt", new Vector2(10, 10));
        var text = ui.Add<UiText>(rt);
        text.Value = "Not enough gold";
        var fitter = ui.Add<ContentSizeFitter>(rt);
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        ui.Step();

        // The 10 × 10 starting size must be gone after one frame; a later text change needs
        // another frame before the fitter resizes the box again.
        Assert.Equal(new Vector2(text.PreferredWidth, text.PreferredHeight), rt.Size);

        text.Value = "Not enough gold, come back tomorrow";
        ui.Step();
        Assert.Equal(text.PreferredWidth, rt.Size.X);
    }

    [Fact]
    public void Inline_sprites_are_drawn_through_the_resolver_in_their_square()
    {
        var icon = new Sprite(new Texture(4, 4), name: "coin");
        var (ui, text) = MakeLabel(new Vector2(600, 100), t =>
        {
            t.Value = "Cost <sprite name=coin> 50 <sprite name=nothing>";
            t.SpriteResolver = name => name == "coin" ? icon : null;
        });

        var list = ui.Draw();

        // Single requires exactly one triangle command, so the tag whose name resolves to null
        // must draw nothing.
        var quad = list.Commands.ToArray().Single(c => c.Kind == DrawCommandKind.Triangles);
        Assert.Same(icon.Texture, quad.Texture);
        var bounds = UiFixture.CanvasBounds(list);
        var placed = text.Layout.Sprites[0];
        Assert.Equal(placed.Size, bounds.Width, 2);
        // The 600 × 100 box is centred, so its left edge is at x = -300 and its top at y = 50.
        // Layout y grows downwards and canvas y upwards, hence the subtraction.
        Assert.Equal(-300f + placed.X, bounds.X, 2);
        Assert.Equal(50f - placed.Y, bounds.YMax, 2);
    }

    [Fact]
    public void Colour_tags_keep_their_colour_and_the_base_colour_tints_the_rest()
    {
        var (ui, _) = MakeLabel(new Vector2(600, 100), t =>
        {
            t.Value = "Level <color=#FF0000>5</color>";
            t.Color = Color.Green;
        });

        var colors = ui.Draw().Texts.ToArray().Select(r => r.Color).ToArray();

        // The tag splits the line into two runs, "Level " in the label's green and "5" in red, in
        // reading order.
        Assert.Equal([DrawContext.Premultiply(Color.Green), DrawContext.Premultiply(Color.Red)], colors);
    }

    [Fact]
    public void BestFit_shrinks_text_that_does_not_fit()
    {
        var (ui, text) = MakeLabel(new Vector2(200, 60), t =>
        {
            t.Value = "Congratulations";
            t.FontSize = 48;
            t.BestFit = true;
            t.MinFontSize = 12;
        });

        var run = ui.Draw().Texts[0];

        Assert.True(text.Layout.AppliedSize < 48f);
        // The screen matches the design size here, so the fitted size and the drawn pixel size are
        // equal without scaling.
        Assert.Equal(text.Layout.AppliedSize, run.PixelSize, 3);
        Assert.True(Fonts.Regular.MeasureWidth("Congratulations", run.PixelSize) <= 200f);
    }

    [Fact]
    public void A_shadow_is_drawn_first_from_the_fitted_layout_in_its_own_colour_below_the_text()
    {
        var (ui, text) = MakeLabel(new Vector2(200, 60), t =>
        {
            t.Value = "Congratulations <color=#FF0000>!</color>";
            t.FontSize = 48;
            t.BestFit = true;
            t.MinFontSize = 12;
            t.ShadowColor = Color.Black.WithAlpha(0.5f);
        });

        var runs = ui.Draw().Texts.ToArray();

        // The colour tag splits the text into two runs, and each is drawn twice. Both shadows come
        // before the body so that the text covers them, and they ignore the red tag.
        Assert.Equal(4, runs.Length);
        var (shadows, body) = (runs[..2], runs[2..]);
        Assert.All(runs, r => Assert.Equal(text.Layout.AppliedSize, r.PixelSize, 3));
        Assert.All(shadows, r => Assert.Equal(DrawContext.Premultiply(Color.Black.WithAlpha(0.5f)), r.Color));
        Assert.Equal(DrawContext.Premultiply(Color.Red), body[1].Color);
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal((body[i].Text, body[i].Position.X), (shadows[i].Text, shadows[i].Position.X));
            Assert.Equal(body[i].Position.Y + 4f, shadows[i].Position.Y, 3); // 4 design pixels down, screen y grows downwards
        }
    }

    [Fact]
    public void Fading_a_label_changes_its_opacity_without_laying_it_out_again()
    {
        var (ui, text) = MakeLabel(new Vector2(400, 100), t =>
        {
            t.Value = "Fading <color=#FF0000>away</color>";
            t.Color = Color.White;
        });
        // Taken before the fade, so an unchanged version afterwards shows that the new alpha
        // reached the runs without a layout.
        var version = text.Layout.Version;

        text.Alpha = 0.5f;
        // The top byte of the packed colour is its alpha: 0.5 × 255 = 127.5, rounded to 128. The
        // tagged run must fade as well as the plain one.
        var colors = ui.Draw().Texts.ToArray().Select(r => r.Color >> 24).ToArray();

        Assert.Equal(version, text.Layout.Version);
        Assert.Equal([128u, 128u], colors);
    }
}
