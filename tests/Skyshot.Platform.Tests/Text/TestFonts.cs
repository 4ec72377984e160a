using Skyshot.Platform.Text;

namespace Skyshot.Platform.Tests.Text;

/// <summary>
/// Faces shared by the text tests. <see cref="Fixed"/> has round numbers at size 100 — Latin 56 px, space 22 px,
/// CJK 100 px, ascent 88, descent 12, line height 150 — so wrapping and alignment cases can be worked out by hand.
/// </summary>
internal static class TestFonts
{
    public const float FixedSize = 100f;

    private static readonly Lazy<FontFace> RegularFace = new(() => Load(FontLibrary.RegularFileName, FontLibrary.RegularName));
    private static readonly Lazy<FontFace> BoldFace = new(() => Load(FontLibrary.BoldFileName, FontLibrary.BoldName));

    public static FontFace Regular => RegularFace.Value;

    public static FontFace Bold => BoldFace.Value;

    public static FontFace Fixed { get; } = FontFace.CreateFallback("Fixed");

    public static FontFace FixedBold { get; } = FontFace.CreateFallback("FixedBold");

    public static string FontPath(string fileName) => Path.Combine(FontLibrary.DefaultDirectory, fileName);

    public static byte[] RegularBytes() => File.ReadAllBytes(FontPath(FontLibrary.RegularFileName));

    /// <summary>Settings on the fixed face at size 100 with no box.</summary>
    public static TextLayoutSettings FixedSettings() => new()
    {
        Face = Fixed,
        BoldFace = FixedBold,
        Size = FixedSize,
    };

    public static TextLayoutSettings RealSettings(float size = 32f) => new()
    {
        Face = Regular,
        BoldFace = Bold,
        Size = size,
    };

    /// <summary>The display text of each line.</summary>
    public static string[] LineTexts(TextLayout layout)
    {
        var lines = new string[layout.Lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = layout.Lines[i];
            lines[i] = layout.DisplayText.Slice(line.Start, line.Length).ToString();
        }

        return lines;
    }

    private static FontFace Load(string fileName, string name) => FontFace.FromFile(FontPath(fileName), name);
}
