/*
 * Measures that tweens allocate nothing while they run, start and finish, provided the capacity
 * set beforehand is large enough, and that going beyond it only logs a warning. Tests reserve
 * capacity first, create tweens on new game objects and then step the engine under
 * SteadyAllocation.
 */
using System.Numerics;
using Skyshot.Platform.Tests.Core;
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Tests.Tweening;

public class TweenAllocationTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the engine and the TweenManager found through
    /// it are not shared between tests.
    /// </summary>
    private readonly TestEngine _t = new();

    private TweenManager Tweens => TweenManager.For(_t.Engine);

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void A_thousand_running_tweens_allocate_nothing_per_frame()
    {
        // The reserve must cover tweens nested in sequences too: nine tweens and one sequence per
        // item, so 900 and 100.
        Tweens.SetCapacity(2000, 100);
        var counter = 0f;
        for (var i = 0; i < 100; i++)
        {
            var go = new GameObject($"item {i}");
            var fader = go.AddComponent<FadeProbe>();
            var tint = go.AddComponent<ColorProbe>();
            go.Transform.LocalMoveTo(new Vector2(i, 1f), 0.7f).SetLoops(-1, LoopType.Yoyo);
            go.Transform.ScaleXTo(2f, 0.3f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.OutElastic);
            go.Transform.LocalRotateTo(90f, 0.9f).SetLoops(-1).SetEase(Ease.InOutBounce).SetUpdate(true);
            fader.FadeTo(0f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetDelay(0.1f);
            tint.ColorTo(Color.Red, 0.4f).SetLoops(-1);
            Tween.To(() => counter, v => counter = v, 100f, 1.1f).SetLoops(-1).SetEase(Ease.InOutBack);
            go.Transform.ShakePosition(0.6f, 1f, 10, 45f).SetLoops(-1);
            // The two tweens and the callback inside belong to the sequence and are not counted on
            // their own.
            Sequence.Create()
                .Append(go.Transform.MoveYTo(2f, 0.2f))
                .AppendCallback(() => counter++)
                .Join(fader.FadeTo(1f, 0.2f))
                .SetLoops(-1, LoopType.Yoyo);
        }

        // Seven free tweens and one sequence per item, times 100. Checking again after the steps
        // shows that the measured frames really had them running.
        Assert.Equal(800, Tweens.ActiveCount);
        Assert.Equal(0, SteadyAllocation.Of(() => _t.Step(), times: 120));
        Assert.Equal(800, Tweens.ActiveCount);
    }

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void Starting_and_finishing_tweens_within_the_capacity_allocates_nothing_in_the_library()
    {
        Tweens.SetCapacity(600, 10);
        var transforms = Enumerable.Range(0, 500).Select(i => new GameObject($"t{i}").Transform).ToArray();

        void Burst()
        {
            foreach (var transform in transforms)
            {
                transform.LocalMoveXTo(1f, 0.05f);
            }

            _t.Step(5);
        }

        // Five steps outlast the 0.05 s tweens, as the final count of zero confirms, so the second
        // burst can reuse what the first one returned.
        Assert.Equal(0, SteadyAllocation.Of(Burst, times: 2));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Exceeding_the_capacity_warns_once_and_keeps_working()
    {
        using var log = new CapturedLog();
        Tweens.SetCapacity(10, 1);
        var transform = new GameObject().Transform;
        var tweens = Enumerable.Range(0, 300).Select(_ => transform.ScaleTo(2f, 1f)).ToList();

        Assert.All(tweens, t => Assert.True(t.IsActive));
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.True(Tweens.TweenCapacity >= 200);
    }
}
