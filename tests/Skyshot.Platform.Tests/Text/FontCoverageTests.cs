/*
 * Compares the characters used in the repository's own files with the glyphs in the regular and
 * bold faces. The scan climbs from the test output folder to the solution file, walks the data and
 * src folders, and decodes each file that passes as UTF-8 text. A second test checks fixed sets of
 * common characters, whether or not a scanned file uses them.
 */
using System.Text;
using Skyshot.Platform.Text;

namespace Skyshot.Platform.Tests.Text;

/// <summary>
/// The fonts are subsets: every CJK character in the game's own texts must be in them, or it would draw
/// as a blank. When this fails, run tools/make-font-subset.sh and commit the new font files.
/// </summary>
public sealed class FontCoverageTests
{
    private static readonly string[] ScannedFolders = ["data", "src"];
    private static readonly HashSet<string> SkippedFolders = ["bin", "obj"];

    [Fact]
    public void Every_character_in_the_games_texts_is_in_both_faces()
    {
        var root = FindRepositoryRoot();
        // Fails when no solution file is found above the output folder, so the test cannot pass by
        // scanning nothing.
        Assert.NotNull(root);

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var text in ReadTextFiles(root))
        {
            // Runes keep a surrogate pair together as one code point, which is what HasGlyph
            // takes.
            foreach (var rune in text.EnumerateRunes())
            {
                if (!LineBreakRules.IsWide(rune.Value))
                {
                    continue;
                }

                if (!TestFonts.Regular.HasGlyph(rune.Value) || !TestFonts.Bold.HasGlyph(rune.Value))
                {
                    missing.Add(rune.ToString());
                }
            }
        }

        Assert.True(missing.Count == 0, "Characters missing from the fonts (run tools/make-font-subset.sh): " + string.Concat(missing));
    }

    [Theory]
    [InlineData("的一是不了人我在有他这中大来上国个到说们为子和你地出道也时年")]
    [InlineData("战斗胜利失败英雄技能攻击防御生命金币钻石等级经验任务奖励商店背包设置")]
    [InlineData("，。！？、：；“”‘’（）《》「」【】…—·￥％０１２ＡＢ")]
    [InlineData("ABCxyz0123456789 !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~ ÀÉñü©®°±×÷")]
    public void Common_characters_are_in_both_faces(string characters)
    {
        foreach (var c in characters)
        {
            Assert.True(TestFonts.Regular.HasGlyph(c), $"Regular lacks '{c}'");
            Assert.True(TestFonts.Bold.HasGlyph(c), $"Bold lacks '{c}'");
        }
    }

    private static string? FindRepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Skyshot.sln")))
            {
                return directory.FullName;
            }
        }

        return null;
    }

    private static IEnumerable<string> ReadTextFiles(string root)
    {
        // The throwing decoder turns invalid bytes into an exception; the default one would put
        // U+FFFD in the text and hide that the file is not UTF-8.
        var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        // Missing folders are filtered out first because enumerating them would throw.
        var pending = new Stack<string>(ScannedFolders.Select(f => Path.Combine(root, f)).Where(Directory.Exists));
        while (pending.Count > 0)
        {
            var folder = pending.Pop();
            foreach (var sub in Directory.EnumerateDirectories(folder))
            {
                if (!SkippedFolders.Contains(Path.GetFileName(sub)) && !Path.GetFileName(sub).StartsWith('.'))
                {
                    pending.Push(sub);
                }
            }

            foreach (var file in Directory.EnumerateFiles(folder))
            {
                var bytes = File.ReadAllBytes(file);
                // A zero byte marks the file as binary, which skips it before decoding.
                if (Array.IndexOf(bytes, (byte)0) >= 0)
                {
                    continue;
                }

                // Declared outside the try because C# does not allow yield return inside a try
                // block that has a catch.
                string text;
                try
                {
                    text = strict.GetString(bytes);
                }
                catch (DecoderFallbackException)
                {
                    continue;
                }

                yield return text;
            }
        }
    }
}
