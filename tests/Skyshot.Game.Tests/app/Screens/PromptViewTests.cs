/*
 * Checks the timing of PromptView by running the test engine for set spans and reading the canvas
 * group's alpha, which holds at 1 for one second and then falls to 0 over two. MakePrompt builds
 * the small object tree that the view needs, and each test creates its engine before calling it.
 * One test reaches the view through PromptRelay instead of calling Show, and the last covers the
 * grey material that MaterialManager looks up in the built-in resources.
 */
using System.Numerics;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

public sealed class PromptViewTests
{
    /// <summary>
    /// The view's references are set before AddComponent attaches it, so they are in place from its
    /// first moment on the object.
    /// </summary>
    private static PromptView MakePrompt()
    {
        var root = new GameObject("PromptView");
        root.AddComponent<RectTransform>();
        var group = root.AddComponent<CanvasGroup>();
        var bg = new GameObject("Bg", root.Transform).AddComponent<RectTransform>();
        // The width is replaced to fit the text when a prompt is shown, while the height of 112
        // has to survive, as the first test checks.
        bg.SizeDelta = new Vector2(600f, 112f);
        var text = new GameObject("Txt", bg.Transform).AddComponent<Text>();
        return (PromptView)root.AddComponent(new PromptView { CanvasGroup = group, BgTrans = bg, Txt = text });
    }

    [Fact]
    public void A_prompt_holds_for_a_second_then_fades_out_over_two()
    {
        using var test = new AppTestEngine();
        var prompt = MakePrompt();
        Assert.Equal(0f, prompt.CanvasGroup!.Alpha);

        prompt.Show("Not enough gold");
        test.Run(0.9f);
        Assert.Equal(1f, prompt.CanvasGroup.Alpha);
        // This reaches 2.0 seconds, halfway through the fade, so alpha is near 0.5 and the range
        // leaves room for frame steps. The next run ends at 3.1, just past the end of the fade.
        test.Run(1.1f);
        Assert.InRange(prompt.CanvasGroup.Alpha, 0.3f, 0.7f);
        test.Run(1.1f);

        Assert.Equal(0f, prompt.CanvasGroup.Alpha);
        Assert.Equal(prompt.Txt!.PreferredWidth + PromptView.TextPadding, prompt.BgTrans!.SizeDelta.X, 2);
        Assert.Equal(112f, prompt.BgTrans.SizeDelta.Y);
    }

    [Fact]
    public void The_managers_refusals_reach_the_prompt_screen_while_it_lives()
    {
        // The block disposes the engine before the second ShowText, which then has to pass quietly
        // with no live view.
        using (var test = new AppTestEngine())
        {
            var prompt = MakePrompt();

            PromptRelay.ShowText("Not enough diamonds");

            Assert.Equal("Not enough diamonds", prompt.Txt!.Value);
            Assert.Equal(1f, prompt.CanvasGroup!.Alpha);
        }

        PromptRelay.ShowText("nobody listens");
        Assert.Null(PromptView.Instance);
    }

    [Fact]
    public void A_new_prompt_replaces_a_fading_one_at_full_opacity_and_fades_again_after_a_second()
    {
        using var test = new AppTestEngine();
        var prompt = MakePrompt();
        prompt.Show("first");
        // Two seconds is one second into the fade. The 0.9 seconds after the second Show would
        // still be fading if the hold had not started afresh.
        test.Run(2f);
        Assert.True(prompt.CanvasGroup!.Alpha < 1f, "the first prompt is fading");

        prompt.Show("a much longer second prompt");
        Assert.Equal(1f, prompt.CanvasGroup.Alpha);
        Assert.Equal("a much longer second prompt", prompt.Txt!.Value);
        test.Run(0.9f);
        Assert.Equal(1f, prompt.CanvasGroup.Alpha);
        test.Run(2.2f);

        Assert.Equal(0f, prompt.CanvasGroup.Alpha);
    }

    [Fact]
    public void The_prompt_fades_even_while_the_game_is_paused()
    {
        using var test = new AppTestEngine();
        var prompt = MakePrompt();
        // A time scale of 0 stops scaled time, so the fade can finish only if it runs on unscaled
        // time.
        test.Engine.Clock.TimeScale = 0f;

        prompt.Show("paused");
        test.Run(3.2f);

        Assert.Equal(0f, prompt.CanvasGroup!.Alpha);
    }

    [Fact]
    public void The_grey_material_comes_from_the_built_in_resources_once_or_falls_back()
    {
        using var test = new AppTestEngine();
        // The manager is a singleton, so it is reset before each half to make the lookup start
        // afresh: first with nothing registered, then with the registered material.
        MaterialManager.ResetInstance();
        BuiltInResources.Unregister(MaterialManager.ImageGrayPath);
        var fallback = MaterialManager.Instance.GetImageGray();
        Assert.True(fallback.Grayscale);
        Assert.Contains(test.Log.Lines, l => l.Message.Contains(MaterialManager.ImageGrayPath));

        MaterialManager.ResetInstance();
        var registered = new ImageMaterial("ImageGray", Grayscale: true);
        BuiltInResources.Register(MaterialManager.ImageGrayPath, registered);
        try
        {
            Assert.Same(registered, MaterialManager.Instance.GetImageGray());
            Assert.Same(registered, MaterialManager.Instance.GetImageGray());
        }
        finally
        {
            // The registration is static and would outlive this test, so it is removed even when
            // an assertion fails.
            BuiltInResources.Unregister(MaterialManager.ImageGrayPath);
            MaterialManager.ResetInstance();
        }
    }
}
