/*
 * Steps LoadingView frame by frame with a progress source that the test controls, and counts how
 * often Completed is called. The view polls the source for a completion flag and a fraction, shows
 * the fraction as bar and text, and completes only after enough frames at ninety percent or more.
 * The tests fix the exact frame of completion and the rounding of the text.
 */
using Skyshot.Game.App.Startup;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

public sealed class LoadingViewTests
{
    /// <summary>
    /// The source and callback are set before the view is attached and shown, and the delegates let
    /// a test change progress between frames.
    /// </summary>
    private static (LoadingView View, Image Bar, Text Percent) MakeView(Func<(bool, float)> progress, Action completed)
    {
        var go = new GameObject("LoadingView");
        go.AddComponent<RectTransform>();
        var bar = new GameObject("Bar", go.Transform).AddComponent<Image>();
        var percent = new GameObject("Txt", go.Transform).AddComponent<Text>();
        var view = new LoadingView { CoverImg = bar, Txt = percent, ProgressSource = progress, Completed = completed };
        go.AddComponent(view);
        view.Show();
        return (view, bar, percent);
    }

    [Fact]
    public void Loading_done_at_once_still_dwells_101_frames_at_ninety_percent_or_more()
    {
        using var test = new AppTestEngine();
        var completions = 0;
        var (view, _, percent) = MakeView(() => (true, 1f), () => completions++);

        // After exactly DwellFrames steps login is already allowed but completion is still one
        // frame away. The five extra frames later show that it fires only once.
        test.Step(LoadingView.DwellFrames);
        Assert.Equal(0, completions);
        Assert.True(view.canLogin);
        Assert.Equal("100%", percent.Value);

        test.Step();
        Assert.Equal(1, completions);
        test.Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Frames_below_ninety_percent_do_not_count_towards_the_dwell()
    {
        using var test = new AppTestEngine();
        var progress = 0.5f;
        var complete = false;
        var completions = 0;
        var (view, _, _) = MakeView(() => (complete, progress), () => completions++);

        test.Step(200);
        Assert.Equal(0, view.count);
        progress = 0.95f;
        // These 60 frames count although loading is not complete. The 41 that follow bring the
        // count to 101, and the next frame completes.
        test.Step(60);
        progress = 1f;
        complete = true;
        test.Step(41);
        Assert.Equal(101, view.count);
        Assert.Equal(0, completions);
        test.Step();

        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The text cuts the percentage down and does not round it: 13/14 is 92.86 percent and shows
    /// 92%, and 0.999 shows 99%, so 100% appears only at full progress.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(13f / 14f, "92%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    public void The_bar_and_the_text_show_the_progress(float progress, string expected)
    {
        using var test = new AppTestEngine();
        var (_, bar, percent) = MakeView(() => (false, progress), () => { });

        test.Step();

        Assert.Equal(expected, percent.Value);
        Assert.Equal(progress, bar.FillAmount, 5);
    }
}
