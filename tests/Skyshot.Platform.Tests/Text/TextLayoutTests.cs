/*
 * Checks how TextLayout turns a string and a TextLayoutSettings value into lines, runs and
 * sprites, and how TextLayoutEngine measures preferred sizes. Tests start from FixedSettings,
 * Boxed or RealSettings, change single settings with a "with" expression, lay the text out and
 * read the result back. The fixed face keeps the arithmetic simple, while the real face serves the
 * cases that depend on true glyph widths and rounding. Positions are in pixels from the top left
 * of the box, with Y growing downwards.
 */
using Skyshot.Platform.Tests.Core;
using Skyshot.Platform.Text;

namespace Skyshot.Platform.Tests.Text;

/// <summary>Placement on the fixed face at size 100: "ab" is 112 px wide; a line is 150 px with the baseline 113 px down.</summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// The default box holds four ideographs across (400 px) and four lines down (4 x 150 = 600).
    /// </summary>
    private static TextLayoutSettings Boxed(float width = 400f, float height = 600f) =>
        TestFonts.FixedSettings() with { BoxWidth = width, BoxHeight = height };

    /// <summary>
    /// The lines are 112 and 224 px wide in a 400 px box. Centred they start at (400 - 112) / 2 =
    /// 144 and (400 - 224) / 2 = 88; right-aligned at 288 and 176.
    /// </summary>
    [Theory]
    [InlineData(HorizontalTextAlignment.Left, 0f, 0f)]
    [InlineData(HorizontalTextAlignment.Center, 144f, 88f)]
    [InlineData(HorizontalTextAlignment.Right, 288f, 176f)]
    public void Horizontal_alignment_offsets_each_line_in_the_box(HorizontalTextAlignment alignment, float firstX, float secondX)
    {
        var layout = new TextLayout("ab\nabab", Boxed() with { HorizontalAlignment = alignment });

        Assert.Equal(firstX, layout.Lines[0].X);
        Assert.Equal(secondX, layout.Lines[1].X);
        // A run's X is measured from the box, not from its line, so it equals the line's X for the
        // first run.
        Assert.Equal(firstX, layout.Runs[layout.Lines[0].FirstRun].X);
        // ContentLeft is the leftmost start of the lines, which here belongs to the wider second
        // line.
        Assert.Equal(secondX, layout.ContentLeft);
    }

    /// <summary>
    /// One 150 px line in a 600 px box leaves 450 px: none of it above for Top, half (225) for
    /// Middle, all of it for Bottom.
    /// </summary>
    [Theory]
    [InlineData(VerticalTextAlignment.Top, 0f)]
    [InlineData(VerticalTextAlignment.Middle, 225f)]
    [InlineData(VerticalTextAlignment.Bottom, 450f)]
    public void Vertical_alignment_offsets_the_block(VerticalTextAlignment alignment, float expectedTop)
    {
        var layout = new TextLayout("ab", Boxed() with { VerticalAlignment = alignment });

        var line = Assert.Single(layout.Lines.ToArray());
        Assert.Equal(expectedTop, line.Top);
        Assert.Equal(150f, line.Height);
        // Ascent 88 and descent 12 leave 50 px of the 150 px line. Half of that goes above the
        // glyphs, so DrawTop is 25 px down and the baseline 25 + 88 = 113.
        Assert.Equal(expectedTop + 113f, line.Baseline);
        Assert.Equal(expectedTop + 25f, layout.Runs[0].DrawTop);
        Assert.Equal(expectedTop, layout.ContentTop);
    }

    [Fact]
    public void Without_a_box_alignment_is_against_the_widest_line()
    {
        var layout = new TextLayout("ab\nabab", TestFonts.FixedSettings() with { HorizontalAlignment = HorizontalTextAlignment.Right });

        // The widest line, 224 px, stands in for the box width, so the shorter line moves right by
        // 224 - 112 = 112.
        Assert.Equal(112f, layout.Lines[0].X);
        Assert.Equal(0f, layout.Lines[1].X);
        Assert.Equal(224f, layout.Width);
        Assert.Equal(300f, layout.Height);
    }

    [Fact]
    public void Line_spacing_scales_line_heights()
    {
        var layout = new TextLayout("a\nb\nc", TestFonts.FixedSettings() with { LineSpacing = 0.8f });

        // A line becomes 150 x 0.8 = 120 px high. The last line is scaled as well, which gives 360
        // rather than 240 + 150.
        Assert.Equal([0f, 120f, 240f], layout.Lines.ToArray().Select(l => l.Top));
        Assert.Equal(360f, layout.Height);
    }

    [Fact]
    public void Rich_text_splits_runs_by_style()
    {
        var layout = new TextLayout("<color=#FF0000>红</color>白<b>粗</b><size=50>小</size><color=#00FF0080>半</color>", Boxed(width: 2000f));

        var runs = layout.Runs.ToArray();
        Assert.Equal(["红", "白", "粗", "小", "半"], runs.Select((_, i) => layout.GetRunString(i)));
        Assert.Equal(Color.Red, runs[0].Style.Color);
        Assert.Equal(Color.White, runs[1].Style.Color);
        // Bold text is drawn with the settings' BoldFace, and the closing tag returns to Face.
        Assert.Same(TestFonts.FixedBold, runs[2].Style.Face);
        Assert.Same(TestFonts.Fixed, runs[3].Style.Face);
        Assert.Equal(50f, runs[3].Style.Size);
        // The eight-digit colour form ends with alpha: 80 in hex is 128.
        Assert.Equal(Color.FromBytes(0, 255, 0, 128), runs[4].Style.Color);
        // Ideographs advance 100 px at size 100, but the one at size 50 advances only 50, so the
        // last run starts at 350.
        Assert.Equal([0f, 100f, 200f, 300f, 350f], runs.Select(r => r.X));
        // Runs of different sizes on one line share its baseline, so small text sits level with
        // large text.
        Assert.All(runs, r => Assert.Equal(runs[0].Baseline, r.Baseline));
    }

    [Fact]
    public void Tags_nest_and_close_in_order()
    {
        var layout = new TextLayout("<color=red>a<color=blue>b</color>c</color><B>d<size=50>e</size>f</B>", Boxed(width: 2000f));

        var runs = layout.Runs.ToArray();
        Assert.Equal("abcdef", layout.DisplayText.ToString());
        // Closing the inner colour returns to the enclosing red, not to the default white.
        Assert.Equal([Color.FromHex("#FF0000"), Color.FromHex("#0000FF"), Color.FromHex("#FF0000")], runs[..3].Select(r => r.Style.Color));
        Assert.Equal(["d", "e", "f"], new[] { 3, 4, 5 }.Select(i => layout.GetRunString(i)));
        // The upper-case tag pair works like the lower-case one, and bold stays in force through
        // the nested size tag.
        Assert.All(runs[3..], r => Assert.Same(TestFonts.FixedBold, r.Style.Face));
        Assert.Equal([100f, 50f, 100f], runs[3..].Select(r => r.Style.Size));
    }

    /// <summary>
    /// The cases cover unknown names, bad or missing values, a negative size, closing tags with
    /// nothing open, stray angle brackets and a tag that is never finished.
    /// </summary>
    [Theory]
    [InlineData("<i>x</i>")]
    [InlineData("<color=nope>x")]
    [InlineData("<color=#12345>x")]
    [InlineData("</b>x")]
    [InlineData("x</color>")]
    [InlineData("a < b > c")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=-4>x")]
    [InlineData("<sprite>x")]
    [InlineData("<sprite name=>x")]
    [InlineData("<spritename=a>x")]
    [InlineData("<b")]
    public void Unknown_or_malformed_tags_stay_literal(string text)
    {
        var layout = new TextLayout(text, Boxed(width: 2000f));

        Assert.Equal(text, layout.DisplayText.ToString());
        // A single run shows that the rejected tag neither opened nor closed a style.
        Assert.Single(layout.Runs.ToArray());
        Assert.Empty(layout.Sprites.ToArray());
    }

    [Fact]
    public void With_rich_text_off_tags_are_text()
    {
        var layout = new TextLayout("<b>粗</b>", Boxed(width: 2000f) with { RichText = false });

        Assert.Equal("<b>粗</b>", layout.GetRunString(0));
        Assert.Same(TestFonts.Fixed, layout.Runs[0].Style.Face);
    }

    [Theory]
    [InlineData("金币<sprite name=gold>100")]
    [InlineData("金币<sprite name=\"gold\">100")]
    public void An_inline_sprite_reserves_a_square_in_the_line(string text)
    {
        // The two ideographs take 200 px, the sprite a 100 px square matching the font size, and
        // "100" 3 x 56 = 168 px. The sprite divides the text into two runs, the second starting at
        // 300.
        var layout = new TextLayout(text, Boxed(width: 1000f));

        var sprite = Assert.Single(layout.Sprites.ToArray());
        var line = layout.Lines[0];
        // Quotes around the name are optional and are not kept.
        Assert.Equal("gold", sprite.Name);
        Assert.Equal(200f, sprite.X);
        Assert.Equal(100f, sprite.Size);
        // The top of the square lies one ascent, 88 px, above the baseline, level with the top of
        // the glyphs.
        Assert.Equal(line.Baseline - 88f, sprite.Y);
        Assert.Equal(2, layout.Runs.Length);
        Assert.Equal(300f, layout.Runs[1].X);
        Assert.Equal("100", layout.GetRunString(1));
        Assert.Equal(200f + 100f + 3 * 56f, line.Width);
    }

    [Fact]
    public void Sprites_wrap_like_ideographs()
    {
        // Two ideographs and the first sprite take 300 px. The second sprite would reach 400 in a
        // 350 px box, so the line breaks between the sprites although there is no space.
        var layout = new TextLayout("中文<sprite name=a><sprite name=b>", Boxed(width: 350f));

        Assert.Equal(2, layout.Lines.Length);
        Assert.Equal([0, 1], layout.Sprites.ToArray().Select(s => s.LineIndex));
        Assert.Equal(0f, layout.Sprites[1].X);
    }

    [Fact]
    public void A_bigger_size_on_a_line_makes_that_line_taller()
    {
        var layout = new TextLayout("a<size=200>B</size>\nc", TestFonts.FixedSettings());

        // The size 200 letter sets the height of its whole line, 2 x 150 = 300, and pushes the
        // next line down to 300.
        Assert.Equal(300f, layout.Lines[0].Height);
        Assert.Equal(150f, layout.Lines[1].Height);
        Assert.Equal(300f, layout.Lines[1].Top);
        Assert.Equal(layout.Runs[0].Baseline, layout.Runs[1].Baseline);
    }

    [Fact]
    public void Best_fit_shrinks_to_the_largest_size_that_fits()
    {
        const string text = "这是一段需要缩小字号才能放进按钮里的说明文字";
        var settings = TestFonts.RealSettings(44f) with { BoxWidth = 300f, BoxHeight = 120f, BestFit = true, MinSize = 12f };

        // At 44 a 300 px line holds six of these 22 ideographs, so four lines of 66 px need 264 px
        // in a box of 120. The result must therefore be below 44.
        var layout = new TextLayout(text, settings);

        Assert.InRange(layout.AppliedSize, 12f, 43f);
        Assert.False(layout.Overflows);
        Assert.True(layout.Height <= 120f);
        Assert.All(layout.Runs.ToArray(), r => Assert.Equal(layout.AppliedSize, r.Style.Size));
        // Overflow at one pixel more proves that the chosen size is the largest whole size that
        // fits, not merely one that does.
        var oneLarger = new TextLayout(text, settings with { BestFit = false, Size = layout.AppliedSize + 1f });
        Assert.True(oneLarger.Overflows);
    }

    [Fact]
    public void Best_fit_keeps_the_size_when_the_text_fits_and_stops_at_the_minimum()
    {
        var settings = TestFonts.RealSettings(44f) with { BoxWidth = 300f, BoxHeight = 80f, BestFit = true, MinSize = 20f };

        // Two glyphs at 44 need about 88 x 66 px, so nothing has to shrink.
        Assert.Equal(44f, new TextLayout("开始", settings).AppliedSize);
        // At the minimum of 20 about 15 glyphs fit on a line, so 200 need some 14 lines of 30 px.
        // The size stops at 20 and the overflow is reported instead.
        var tooLong = new TextLayout(new string('长', 200), settings);
        Assert.Equal(20f, tooLong.AppliedSize);
        Assert.True(tooLong.Overflows);
    }

    [Fact]
    public void Best_fit_shrinks_a_word_too_wide_for_its_box_rather_than_break_it_between_letters()
    {
        // A short button: two lines fit its height, so the full size would fit as "Clai" over "m".
        var settings = TestFonts.RealSettings(30f) with { BoxWidth = 60f, BoxHeight = 80f, BestFit = true, MinSize = 12f };

        var layout = new TextLayout("Claim", settings);

        Assert.Equal(1, layout.Lines.Length);
        // SplitWord tells a break between letters from one at a word boundary. Best fit must go on
        // shrinking until the word stays whole.
        Assert.False(layout.SplitWord);
        Assert.InRange(layout.AppliedSize, 12f, 29f);
        var fixedSize = new TextLayout("Claim", settings with { BestFit = false });
        Assert.True(fixedSize.SplitWord && fixedSize.Lines.Length == 2, "without best fit the word still breaks, as the box is narrower than it");
    }

    [Fact]
    public void Best_fit_scales_tagged_sizes_with_the_base_size()
    {
        // Wrapping is off and the box is tall, so the width alone decides the size.
        var settings = TestFonts.FixedSettings() with { BoxWidth = 300f, BoxHeight = 1000f, Wrap = false, BestFit = true, MinSize = 10f };

        // At base size 89 the line is 50 + 50 + 199 = 299 px wide; at 90 it is 302.
        var layout = new TextLayout("ab<size=400>c</size>", settings);

        Assert.Equal(89f, layout.AppliedSize);
        // The tagged 400 is four times the base size of 100 and keeps that ratio: 400 x 89 / 100 =
        // 356.
        Assert.Equal(356f, layout.Runs[1].Style.Size);
    }

    [Fact]
    public void Truncate_drops_lines_below_the_box_but_keeps_the_first()
    {
        var settings = Boxed(width: 350f, height: 320f) with { Overflow = TextOverflow.Truncate };

        // Three ideographs fit in 350 px, so the twelve make four lines. Only two lines of 150 px
        // fit in 320.
        var layout = new TextLayout("中文字符测试一二三四五六", settings);
        Assert.Equal(["中文字", "符测试"], TestFonts.LineTexts(layout));
        Assert.True(layout.Truncated);
        Assert.Equal(300f, layout.Height);

        // Even a box lower than one line keeps the first, so truncation does not leave the text
        // empty.
        var tiny = new TextLayout("中文字符", settings with { BoxHeight = 10f });
        Assert.Single(tiny.Lines.ToArray());
    }

    [Fact]
    public void Truncate_without_wrapping_drops_glyphs_past_the_width()
    {
        var layout = new TextLayout("abcdef\nabc", Boxed(width: 200f) with { Wrap = false, Overflow = TextOverflow.Truncate });

        // Three letters take 168 px and a fourth would reach 224 in a 200 px box. Lines are cut
        // separately, so the short second line stays whole.
        Assert.Equal(["abc", "abc"], TestFonts.LineTexts(layout));
        Assert.True(layout.Truncated);
        // What remains after the cut fits the box, so the layout counts as truncated but not as
        // overflowing.
        Assert.False(layout.Overflows);
    }

    [Fact]
    public void Overflowing_text_reports_it_and_keeps_every_line()
    {
        // The same text and box as in the truncation test, but with the default overflow setting:
        // four lines, 600 px, stay in a 320 px box.
        var layout = new TextLayout("中文字符测试一二三四五六", Boxed(width: 350f, height: 320f));

        Assert.Equal(4, layout.Lines.Length);
        Assert.True(layout.Overflows);
        Assert.False(layout.Truncated);
    }

    [Fact]
    public void Preferred_size_measures_without_a_box()
    {
        var settings = TestFonts.FixedSettings() with { BoxWidth = 50f };

        // The 50 px box is ignored and the wider line counts: four letters, a space and two
        // letters make 358 px.
        Assert.Equal(224f + 22f + 112f, TextLayoutEngine.PreferredWidth("abcd ef\nab", settings));
        Assert.Equal(112f + 56f, TextLayoutEngine.PreferredWidth("a<b>b</b><color=red>c</color>", settings));
        Assert.Equal(150f, TextLayoutEngine.PreferredHeight("hello world", 1000f, settings));
        // The width argument does the wrapping here. Both words on one line need 582 px, so 400
        // gives two lines.
        Assert.Equal(300f, TextLayoutEngine.PreferredHeight("hello world", 400f, settings));
        Assert.Equal(450f, TextLayoutEngine.PreferredHeight("中文字符测试一", 350f, settings));
    }

    [Fact]
    public void Preferred_width_of_real_text_equals_the_measured_width()
    {
        var settings = TestFonts.RealSettings(32f);

        // Layout must add the same rounded advances and kerning as MeasureWidth, or the two would
        // drift apart by whole pixels.
        Assert.Equal(TestFonts.Regular.MeasureWidth("Start 开始游戏", 32f), TextLayoutEngine.PreferredWidth("Start 开始游戏", settings));
    }

    [Fact]
    public void Runs_start_where_the_measured_text_before_them_ends()
    {
        var layout = new TextLayout("Tower <color=red>To</color>wer 塔", TestFonts.RealSettings(44f));

        var runs = layout.Runs.ToArray();
        // Only the colour change splits the text. Latin letters and the ideograph after them share
        // one run when their style is the same.
        Assert.Equal(3, runs.Length);
        Assert.Equal(TestFonts.Regular.MeasureWidth("Tower ", 44f), runs[1].X);
        Assert.Equal(TestFonts.Regular.MeasureWidth("To", 44f), runs[1].Width);
        Assert.Equal(runs[1].X + runs[1].Width, runs[2].X);
        Assert.Equal(39f, runs[0].Ascent);
    }

    [Fact]
    public void Update_lays_out_again_only_when_something_changed()
    {
        var layout = new TextLayout();
        var settings = Boxed();

        // Update returns whether it laid the text out, and Version goes up by one when it did, so
        // callers can use either to notice a change.
        Assert.True(layout.Update("ab", settings));
        var version = layout.Version;
        Assert.False(layout.Update("ab", settings));
        Assert.Equal(version, layout.Version);
        // A new colour moves no glyph but still counts as a change, because runs carry their
        // colour in their style.
        Assert.True(layout.Update("ab", settings with { Color = Color.Red }));
        Assert.True(layout.Update("abc", settings with { Color = Color.Red }));
        Assert.Equal(version + 2, layout.Version);
    }

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void Laying_out_again_allocates_nothing_once_warm()
    {
        const string text = "<b>胜利！</b>获得 <color=#FFD700>100</color> 金币<sprite name=coin>，等级提升到 Lv.5。Victory is yours.";
        var layout = new TextLayout();
        var settings = TestFonts.RealSettings(32f) with { BoxWidth = 400f, BoxHeight = 200f, BestFit = true, HorizontalAlignment = HorizontalTextAlignment.Center };

        // Relayout is used because Update would return early for the unchanged text and settings,
        // and the measurement would then cover no layout work.
        Assert.Equal(0, SteadyAllocation.Of(() => layout.Relayout(text, settings)));
    }

    [Fact]
    public void Degenerate_settings_still_lay_out()
    {
        var settings = TestFonts.FixedSettings() with { Size = float.NaN, BoxWidth = -5f, BoxHeight = float.NaN, LineSpacing = 0f };

        var layout = new TextLayout("ab cd", settings);

        // A size that is not a number falls back to 32.
        Assert.Equal(32f, layout.AppliedSize);
        // Nothing fits a box of negative width, yet lines still take one letter apiece, and the
        // space gets no line of its own.
        Assert.Equal(["a", "b", "c", "d"], TestFonts.LineTexts(layout));
    }
}
