/*
 * Checks how FontFace measures text, reports metrics, rejects damaged font data and behaves after
 * disposal. Apart from the load and disposal tests, the cases use the Regular and Bold faces of
 * TestFonts, which are read lazily from the font directory and then shared. A test must therefore
 * not dispose them; one that needs a face of its own builds it with FontFace.FromBytes. Expected
 * numbers are exact pixels for that font, so replacing the font file means working them out again.
 */
using Skyshot.Platform.Tests.Core;
using Skyshot.Platform.Text;

namespace Skyshot.Platform.Tests.Text;

public sealed class FontFaceTests
{
    // Widths FontStashSharp 1.3.9 returned from MeasureString for the same font bytes and sizes.
    [Theory]
    [InlineData(32f, "Hello, world!", 190f)]
    [InlineData(32f, "中文字符", 128f)]
    [InlineData(32f, "AV", 37f)]
    [InlineData(32f, "Te", 35f)]
    [InlineData(32f, "i", 9f)]
    [InlineData(44f, "Hello, world!", 264f)]
    [InlineData(44f, "To", 50f)]
    [InlineData(17f, "Hello, world!", 102f)]
    [InlineData(32.5f, "Hello", 80f)]
    public void Widths_match_what_the_renderer_measures(float size, string text, float expected)
    {
        // Exact equality works on floats here because widths are sums of whole pixels. Four
        // ideographs at size 32 give 4 x 32 = 128.
        Assert.Equal(expected, TestFonts.Regular.MeasureWidth(text, size));
    }

    /// <summary>
    /// Ascent 880, descent -120 and line gap 500 per 1000 units are scaled and rounded. At 34 that
    /// is 29.92 to 30, 4.08 to 4, and 1.5 x 34 = 51.
    /// </summary>
    [Theory]
    [InlineData(32f, 28f, 4f, 48f)]
    [InlineData(34f, 30f, 4f, 51f)]
    [InlineData(44f, 39f, 5f, 66f)]
    public void Vertical_metrics_are_whole_pixels_with_the_renderers_ascent_and_line_height(float size, float ascent, float descent, float lineHeight)
    {
        Assert.Equal(new FontVerticalMetrics(ascent, descent, lineHeight), TestFonts.Regular.GetVerticalMetrics(size));
    }

    [Theory]
    [InlineData(32f)]
    [InlineData(44f)]
    [InlineData(72f)]
    public void Chinese_glyphs_are_one_em_and_latin_glyphs_narrower(float size)
    {
        foreach (var face in new[] { TestFonts.Regular, TestFonts.Bold })
        {
            foreach (var c in "中文战斗金币，。")
            {
                // One pixel either way leaves room for rounding. The comma and full stop in the
                // string are full-width, so they take one em too.
                Assert.InRange(face.GetAdvance(c, size), size - 1f, size + 1f);
            }

            foreach (var c in "aZ09!")
            {
                Assert.InRange(face.GetAdvance(c, size), 1f, size * 0.8f);
            }
        }
    }

    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog.")]
    [InlineData("战斗开始！获得100金币。")]
    public void Width_grows_linearly_with_size(string text)
    {
        var face = TestFonts.Regular;
        var at32 = face.MeasureWidth(text, 32f);
        var at64 = face.MeasureWidth(text, 64f);
        var at96 = face.MeasureWidth(text, 96f);

        // Widths of zero would satisfy both ranges below, so they are ruled out first.
        Assert.True(at32 > 0f);
        // Each glyph is rounded to whole pixels, so allow a pixel per character.
        Assert.InRange(at64, 2f * at32 - text.Length, 2f * at32 + text.Length);
        Assert.InRange(at96, 3f * at32 - text.Length, 3f * at32 + text.Length);
    }

    [Fact]
    public void Kerning_tightens_pairs_and_is_part_of_the_measured_width()
    {
        var face = TestFonts.Regular;

        Assert.True(face.GetKerningUnits('T', 'o') < 0);
        // The pair sum must equal 50, the width listed for "To" at 44 in the first theory.
        Assert.Equal(
            face.GetAdvance('T', 44f) + face.GetAdvance('o', 44f) + face.GetKerning('T', 'o', 44f),
            face.MeasureWidth("To", 44f));
        Assert.True(face.GetKerning('T', 'o', 44f) < 0f);
    }

    [Fact]
    public void A_character_the_face_lacks_is_measured_as_a_space()
    {
        var face = TestFonts.Regular;

        Assert.True(face.HasGlyph('中'));
        Assert.True(face.HasGlyph('A'));
        Assert.False(face.HasGlyph(0x1F600));
        // The emoji is two chars in the string but one character, so it is as wide as one space,
        // not two. The lone surrogate below also counts as one space.
        Assert.Equal(face.MeasureWidth(" ", 32f), face.MeasureWidth("\U0001F600", 32f));
        Assert.Equal(face.MeasureWidth(" ", 32f), face.MeasureWidth("\uD800", 32f));
    }

    [Fact]
    public void Font_metrics_in_units_come_from_the_file()
    {
        var face = TestFonts.Regular;

        Assert.Equal(1000, face.UnitsPerEm);
        Assert.Equal(880, face.Ascent);
        Assert.Equal(-120, face.Descent);
        Assert.Equal(500, face.LineGap);
        Assert.Equal(0.032f, face.ScaleForPixelSize(32f), 5);
        Assert.False(face.IsFallback);
        Assert.Equal(face.FileData.Length, new FileInfo(face.SourcePath!).Length);
    }

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void Measuring_allocates_nothing_once_warm()
    {
        var face = TestFonts.Regular;
        const string text = "Victory! 胜利！获得 100 金币。";
        var i = 0;

        // The size cycles through 32, 33 and 34, so the zero has to hold when consecutive calls
        // use different sizes.
        Assert.Equal(0, SteadyAllocation.Of(() => face.MeasureWidth(text, 32f + (i++ % 3)), times: 100));
    }

    /// <summary>
    /// Rows hold a label, the bytes and a fragment of the expected message. The label is also the
    /// face name given to the loader, which is how the test can look for it in the error.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles()
    {
        var random = new RandomSource(7);
        var noise = new byte[4096];
        for (var i = 0; i < noise.Length; i++)
        {
            noise[i] = (byte)random.Range(0, 256);
        }

        var real = TestFonts.RegularBytes();
        // The 60 padding bytes take the short samples past the length complaint that "empty" gets.
        // "truncated" keeps a valid start whose tables point past byte 20000, and "no tables"
        // keeps the real signature but sets the table count after it to zero.
        return new TheoryData<string, byte[], string>
        {
            { "empty", [], "bytes long" },
            { "noise", noise, "not a TrueType or OpenType font" },
            { "collection", [.. "ttcf"u8, .. new byte[60]], "font collection" },
            { "web font", [.. "wOFF"u8, .. new byte[60]], "WOFF" },
            { "truncated", real[..20000], "lies outside the file" },
            { "no tables", [.. real[..4], 0, 0, .. new byte[60]], "table directory" },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_a_clear_reason(string label, byte[] data, string reason)
    {
        var error = Assert.Throws<FontLoadException>(() => FontFace.FromBytes(data, label));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.Contains(label, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_disposed_face_refuses_further_use_instead_of_reading_freed_memory()
    {
        // A private face, since disposing a shared one would break other tests. It has measured
        // nothing yet, so no earlier result can answer the call below.
        var face = FontFace.FromBytes(TestFonts.RegularBytes(), "Disposable");
        face.Dispose();

        Assert.Throws<ObjectDisposedException>(() => face.MeasureWidth("新字", 32f));
    }
}
