/*
 * Feeds a skill rate and hero id to AttackSpeed.Rate and passes the result on to
 * AttackSpeed.Cooldown with a base of 0.8.
 */
using Skyshot.Game.Battle.Aim;

namespace Skyshot.Game.Tests.Battle.Aim;

public sealed class AttackSpeedTests
{
    /// <summary>
    /// Hero 37 turns 1.9 into 2.15 but 3 into only 2.25, which shows the cap. The cooldown divides:
    /// 0.8 / 1.25 = 0.64.
    /// </summary>
    [Theory]
    [InlineData(1f, 5, 0.8f, 1.0f)]
    [InlineData(1f, 35, 0.8f, 1.0f)]
    [InlineData(1.9f, 37, 2.15f, 0.8f / 2.15f)]
    [InlineData(3f, 37, 2.25f, 0.8f / 2.25f)]
    [InlineData(1.25f, 1, 1.25f, 0.64f)]
    [InlineData(0.1f, 5, AttackSpeed.Floor, 0.8f / AttackSpeed.Floor)]
    [InlineData(-1f, 1, AttackSpeed.Floor, 0.8f / AttackSpeed.Floor)]
    public void The_cooldown_follows_the_capped_and_adjusted_attack_speed_and_never_becomes_endless(float skillRate, int heroId, float rate, float cooldown)
    {
        var actual = AttackSpeed.Rate(skillRate, heroId);

        Assert.Equal(rate, actual, 4);
        Assert.Equal(cooldown, AttackSpeed.Cooldown(0.8f, actual), 4);
    }
}
