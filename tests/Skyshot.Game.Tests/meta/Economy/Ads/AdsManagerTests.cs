/*
 * Checks that advertisement requests call the reward callback with true and raise the static
 * RewardGranted event with the request's type, first without an AdsManager in the scene and then
 * with one.
 */
using Skyshot.Game.Meta.Economy.Ads;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Meta.Economy.Ads;

public sealed class AdsManagerTests
{
    [Fact]
    public void An_advertisement_rewards_at_once_with_or_without_the_scene_object()
    {
        var engine = new Engine();
        var moments = new List<string>();
        AdsManager.RewardGranted += moments.Add;
        try
        {
            var rewards = new List<bool>();
            Assert.True(AdsManager.Request(rewards.Add, AdsManager.FreeGoldType));

            var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
            engine.Step(1f / 60f);
            Assert.Same(ads, AdsManager.Instance);
            // No engine step follows this request, so its reward has to arrive within the call
            // itself.
            Assert.True(AdsManager.Request(rewards.Add, AdsManager.DailyTaskType));

            Assert.Equal([true, true], rewards);
            Assert.Equal([AdsManager.FreeGoldType, AdsManager.DailyTaskType], moments);
        }
        finally
        {
            // The event is static, so a handler left attached would outlive this test.
            AdsManager.RewardGranted -= moments.Add;
            engine.Shutdown();
        }

        Assert.Null(AdsManager.Instance);
    }
}
