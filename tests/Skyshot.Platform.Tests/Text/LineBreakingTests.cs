/*
 * Checks where TextLayout starts new lines. The theories lay text out on the fixed face, whose
 * round widths let each break be worked out by hand, and compare the lines joined with "|". The
 * last test repeats the check on a real paragraph in the real font, where it looks at properties
 * of the lines and not at exact breaks.
 */
using Skyshot.Platform.Text;

namespace Skyshot.Platform.Tests.Text;

/// <summary>Wrapping cases on the fixed face at size 100: Latin 56 px, space 22 px, CJK and full-width 100 px.</summary>
public sealed class LineBreakingTests
{
    /// <summary>
    /// "hello world" is 280 + 22 + 280 = 582 px, so at 400 it breaks at the space, which belongs to
    /// neither line. "abcdefghij" has no break point and is cut after 3 letters, as 168 fits in 200
    /// and 224 does not. In "中文字，符" the comma would end at 400 in a 350 box; it may not start a
    /// line, so 字 moves down with it.
    /// </summary>
    [Theory]
    [InlineData("hello world", 400f, "hello|world")]
    [InlineData("a b c d", 150f, "a b|c d")]
    [InlineData("hello   world", 300f, "hello|world")]
    [InlineData("abcdefghij", 200f, "abc|def|ghi|j")]
    [InlineData("go abcdefghij", 200f, "go|abc|def|ghi|j")]
    [InlineData("well-known", 300f, "well-|known")]
    [InlineData("中文字符测试", 350f, "中文字|符测试")]
    [InlineData("中文字，符", 350f, "中文|字，符")]
    [InlineData("中文字。」", 350f, "中文|字。」")]
    [InlineData("中文《书", 350f, "中文|《书")]
    [InlineData("中文（注）", 350f, "中文|（注）")]
    [InlineData("中文abc", 300f, "中文|abc")]
    [InlineData("ab中文", 300f, "ab中|文")]
    [InlineData("获得gold coins", 500f, "获得gold|coins")]
    [InlineData("ab\ncd", 1000f, "ab|cd")]
    [InlineData("a\n\nb", 1000f, "a||b")]
    [InlineData("a\r\nb\rc", 1000f, "a|b|c")]
    [InlineData("  indent", 1000f, "  indent")]
    [InlineData("中", 50f, "中")]
    [InlineData("", 100f, "")]
    public void Lines_break_where_the_rules_allow(string text, float width, string expected)
    {
        var layout = new TextLayout(text, TestFonts.FixedSettings() with { BoxWidth = width });

        Assert.Equal(expected, string.Join("|", TestFonts.LineTexts(layout)));
    }

    [Theory]
    [InlineData("中文字，符", 350f)]
    [InlineData("hello world again", 400f)]
    public void No_line_is_wider_than_the_box_when_a_break_exists(string text, float width)
    {
        var layout = new TextLayout(text, TestFonts.FixedSettings() with { BoxWidth = width });

        foreach (var line in layout.Lines)
        {
            // The lower bound of 1 also rejects empty lines.
            Assert.InRange(line.Width, 1f, width);
        }
    }

    [Fact]
    public void Without_wrapping_only_newlines_start_lines()
    {
        // The box is narrower than both lines, so leaving them whole shows that Wrap = false
        // overrides the width.
        var layout = new TextLayout("hello world\n中文字符测试", TestFonts.FixedSettings() with { BoxWidth = 100f, Wrap = false });

        Assert.Equal(["hello world", "中文字符测试"], TestFonts.LineTexts(layout));
    }

    [Fact]
    public void A_supplementary_character_is_never_split()
    {
        // Each character is a surrogate pair of 100 px. Two fit in 250 and three do not, so the
        // break must fall between pairs.
        var text = "\U00020000\U00020001\U00020002";
        var layout = new TextLayout(text, TestFonts.FixedSettings() with { BoxWidth = 250f });

        Assert.Equal(["\U00020000\U00020001", "\U00020002"], TestFonts.LineTexts(layout));
    }

    [Fact]
    public void Real_font_paragraph_wraps_within_the_box()
    {
        const string text = "英雄 Aria 释放了技能「星落」，对范围内的敌人造成 250% 攻击力的伤害，并在 3 秒内降低其移动速度。";
        var layout = new TextLayout(text, TestFonts.RealSettings(32f) with { BoxWidth = 480f });

        Assert.True(layout.Lines.Length >= 3);
        foreach (var line in layout.Lines)
        {
            Assert.True(line.Width <= 480f, $"line {line.Start} is {line.Width} px wide");
            var first = layout.DisplayText[line.Start];
            // Closing punctuation must stay on the line of the character before it.
            Assert.DoesNotContain(first, "，。！？、：；）》」");
        }

        // Spaces at a break are left out of the lines, so both sides are compared without spaces;
        // this shows that no other character is lost or repeated.
        Assert.Equal(text.Replace(" ", ""), string.Concat(TestFonts.LineTexts(layout)).Replace(" ", ""));
    }
}
