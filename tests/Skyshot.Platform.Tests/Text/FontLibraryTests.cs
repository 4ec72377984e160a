using Skyshot.Platform.Text;

namespace Skyshot.Platform.Tests.Text;

public sealed class FontLibraryTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyshot-fonts-" + Guid.NewGuid().ToString("N"));

    public FontLibraryTests()
    {
        Log.AddSink(_log);
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Fonts.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_game_fonts_load_from_the_output_folder()
    {
        // Drops a library loaded by an earlier test, so the fonts load again while this test's
        // sink is listening.
        Fonts.Reset();

        Assert.False(Fonts.Regular.IsFallback);
        Assert.False(Fonts.Bold.IsFallback);
        Assert.NotSame(Fonts.Regular, Fonts.Bold);
        Assert.True(Fonts.Bold.MeasureWidth("Victory 胜利", 44f) > Fonts.Regular.MeasureWidth("Victory 胜利", 44f) - 1f);
        Assert.True(File.Exists(Path.Combine(FontLibrary.DefaultDirectory, "OFL.txt")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Missing_files_are_logged_and_replaced_by_faces_that_still_measure()
    {
        // The folder exists but is empty, so both files are missing and each logs one error.
        using var library = FontLibrary.LoadGameFonts(_folder);

        Assert.True(library.Regular.IsFallback);
        Assert.True(library.Bold.IsFallback);
        Assert.Equal(2, _log.Lines.Count(l => l.Level == LogLevel.Error));
        Assert.True(_log.Contains(FontLibrary.RegularFileName));
        // At size 32 the fallback gives 2 × 32 for the ideographs, 7 for the space and 5 × 18 for
        // the letters, 161 px in all.
        Assert.True(library.Regular.MeasureWidth("开始 Start", 32f) > 100f);

        var layout = new TextLayout("开始游戏 Start", new TextLayoutSettings { Face = library.Regular, BoldFace = library.Bold, BoxWidth = 100f });
        Assert.True(layout.Lines.Length > 1);
    }

    [Fact]
    public void A_damaged_file_is_logged_and_replaced()
    {
        var damaged = Path.Combine(_folder, FontLibrary.RegularFileName);
        File.WriteAllBytes(damaged, TestFonts.RegularBytes()[..5000]);

        using var library = new FontLibrary();
        var face = library.Load(FontLibrary.RegularName, damaged);

        Assert.True(face.IsFallback);
        // Load also registers the replacement under the requested name, so later lookups get the
        // same face.
        Assert.Same(face, library.Regular);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(damaged, StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_face_name_warns_once_and_gets_the_regular_face()
    {
        using var library = new FontLibrary();
        var regular = FontFace.CreateFallback(FontLibrary.RegularName);
        library.Register(FontLibrary.RegularName, regular);

        Assert.Same(regular, library.Get("Italic"));
        // Names are compared without regard to case, so this second lookup is the same unknown
        // name and adds no warning.
        Assert.Same(regular, library.Get("italic"));
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void An_empty_library_still_hands_out_a_face()
    {
        using var library = new FontLibrary();

        var face = library.Get(FontLibrary.BoldName);

        Assert.True(face.IsFallback);
        // The face created for the bold request also serves as the regular one.
        Assert.Same(face, library.Regular);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error);
    }
}
