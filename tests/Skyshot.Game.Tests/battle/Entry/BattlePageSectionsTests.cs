/*
 * Checks single pieces of the battle page and the ladder result without starting the game. Each
 * test puts a component on a bare GameObject, gives it the texts, images and objects it writes to,
 * calls one refresh or SetData method and reads back what is shown. Player data comes from the
 * ModesWorld records and the month card manager, or is passed in directly. Two inputs are static,
 * CumulativeRewardReady and NeedKeyCount, so Dispose and a finally block put them back for the
 * tests that follow.
 */
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Battle.Results;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Tests.Meta.Modes;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Battle.Entry;

/// <summary>What the battle page's sections and the ladder result's panels show for the player's data.</summary>
public sealed class BattlePageSectionsTests : IDisposable
{
    private readonly ModesWorld _world = new();

    /// <summary>
    /// The gold test replaces the static CumulativeRewardReady with a lambda holding its own flag.
    /// Left in place, it would go on answering for later tests.
    /// </summary>
    public void Dispose()
    {
        BattleViewTop1.CumulativeRewardReady = BattleViewTop1.CumulativeRewardClaimable;
        _world.Dispose();
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 719 and 720 without a card, 1439 and 1440 with
    /// one. The tips object lights for full gold or for a claimable cumulative reward, so the third
    /// row has tips without the full marker.
    /// </summary>
    [Theory]
    [InlineData(720, false, false, true, true)]
    [InlineData(719, false, false, false, false)]
    [InlineData(719, false, true, false, true)]
    [InlineData(1439, true, false, false, false)]
    [InlineData(1440, true, false, true, true)]
    public void The_gold_full_marker_shows_from_720_idle_gold_or_1440_with_a_month_card(int gold, bool monthCard, bool cumulative, bool full, bool tips)
    {
        MonthCardDataManager.Instance.Data.IsHasBought = monthCard;
        _world.Record.goldNum = gold;
        BattleViewTop1.CumulativeRewardReady = () => cumulative;
        var top = new GameObject("Top").AddComponent<BattleViewTop1>();
        top.IsGoldFull = new GameObject("Full");
        top.Tips = new GameObject("Tips");

        top.RefreshProgress();

        Assert.Equal(full, top.IsGoldFull.ActiveSelf);
        Assert.Equal(tips, top.Tips.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 1f, true)]
    [InlineData(1, 1f / 3f, false)]
    [InlineData(0, 0f, false)]
    public void The_key_strip_glows_and_hides_the_closed_chest_once_the_keys_are_enough(int keys, float fill, bool enough)
    {
        // The limit is static and pinned to 3 so that the fills in the rows hold. The finally
        // block restores it even when an assertion throws.
        var saved = PlayerPveData.NeedKeyCount;
        PlayerPveData.NeedKeyCount = 3;
        try
        {
            _world.PveRecord.KeyCount = keys;
            var strip = new GameObject("Top2").AddComponent<BattleViewTop2>();
            strip.KeyCountTxt = new GameObject("Count").AddComponent<Text>();
            strip.KeyProgressImg = new GameObject("Fill").AddComponent<Image>();
            strip.KeyProgressLightObj = new GameObject("Light");
            strip.TreasureLightObj = new GameObject("TreasureLight");
            strip.TreasureObj = new GameObject("Treasure");

            strip.RefreshKeyCount();

            Assert.Equal(keys + "/3", strip.KeyCountTxt.Value);
            // The last argument is the number of decimals compared, which lets one key of three
            // match 1/3 despite float rounding.
            Assert.Equal(fill, strip.KeyProgressImg.FillAmount, 3);
            Assert.Equal(enough, strip.KeyProgressLightObj.ActiveSelf);
            Assert.Equal(enough, strip.TreasureLightObj.ActiveSelf);
            Assert.Equal(!enough, strip.TreasureObj.ActiveSelf);
        }
        finally
        {
            PlayerPveData.NeedKeyCount = saved;
        }
    }

    /// <summary>
    /// Zero counts as a gain and gets a plus sign, while a negative number brings its own minus.
    /// The win rate is already in percent: 33 becomes 33% without scaling.
    /// </summary>
    [Theory]
    [InlineData(-12, "-12")]
    [InlineData(0, "+0")]
    [InlineData(10, "+10")]
    public void A_side_panel_shows_the_experience_change_with_its_sign_and_the_win_rate_in_percent(int change, string shown)
    {
        var info = new GameObject("Info").AddComponent<ResultRoleInfoPvp>();
        info.ExpTxt = new GameObject("Exp").AddComponent<Text>();
        info.WinTxt = new GameObject("Win").AddComponent<Text>();

        info.SetData([], new PvpResultPlayerInfoData { Name = "Ming", WinRate = 33, Score = 10, ChangeExp = change });

        Assert.Equal(shown, info.ExpTxt.Value);
        Assert.Equal("33%", info.WinTxt.Value);
    }

    /// <summary>
    /// Score is 38 + 10 + 20 = 68 and gold is 20 + 20 + 100 = 140. Diamonds come from the extra
    /// part alone, and the streak's gold is also shown by itself.
    /// </summary>
    [Fact]
    public void The_reward_totals_add_the_normal_streak_and_buff_parts()
    {
        var reward = new GameObject("Reward").AddComponent<ResultRewardPvp>();
        reward.TotalScoreTxt = new GameObject("Score").AddComponent<Text>();
        reward.TotalGoldTxt = new GameObject("Gold").AddComponent<Text>();
        reward.TotalDiamondTxt = new GameObject("Diamond").AddComponent<Text>();
        reward.ContinuityGoldTxt = new GameObject("Streak").AddComponent<Text>();

        reward.SetData(new PvpResultRewardData { NormalScore = 38, NormalGold = 20, ContinuityScore = 10, ContinuityGold = 20, ExtraScore = 20, ExtraGold = 100, ExtraDiamond = 2 });

        Assert.Equal("+68", reward.TotalScoreTxt.Value);
        Assert.Equal("+140", reward.TotalGoldTxt.Value);
        Assert.Equal("+2", reward.TotalDiamondTxt.Value);
        Assert.Equal("+20", reward.ContinuityGoldTxt.Value);
    }
}
