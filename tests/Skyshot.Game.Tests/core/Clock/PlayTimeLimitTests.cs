/*
 * Checks how DataManager.FCMCheck counts play seconds into the player's save record, when it opens
 * the notice screen, and how the stage counter kept in that record changes PvP rewards. The
 * constructor starts the game through the fixture, so each test has its own fresh record. Time
 * moves only when a test steps the engine, and FCMCheck is called by hand after the step. Results
 * are read from the record (OnLineTime, OnLineHoursCount) and from the FCMView built by the test.
 */
using Skyshot.Content.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Core;

public sealed class PlayTimeLimitTests : IDisposable
{
    private readonly GameDataFixture _game = new();
    private readonly DataManager _data;

    public PlayTimeLimitTests() => _data = _game.StartGame();

    public void Dispose() => _game.Dispose();

    private PlayerSaveData Record => _data.PlayerSaveData;

    [Fact]
    public void Notices_come_hourly_in_order_then_the_last_repeats_every_900_counted_seconds()
    {
        var view = FCMViewBuilder.Build(null);
        var shown = new List<(float Second, int Stage)>();

        // The loop makes 20710 one-second checks, which goes a few seconds past the last expected
        // notice at 20702, so a surplus notice would show up too.
        for (var second = 0; second < 18000 + 3 * 900 + 10; second++)
        {
            _game.Step(1, 1f);
            _data.FCMCheck();
            if (view.GameObject.ActiveSelf)
            {
                // Closing the view straight away makes each opening count once; left open, it
                // would be recorded again on every later second.
                shown.Add((Record.OnLineTime, view.ShownStage));
                view.Close();
            }
        }

        // A notice comes on the check after its hour is full, hence 3601 and not 3600. After stage
        // 5 the first repeat is 901 seconds later (18001 to 18902) and the next ones 900 apart.
        Assert.Equal(
            [(3601f, 1), (7201f, 2), (10801f, 3), (14401f, 4), (18001f, 5), (18902f, 5), (19802f, 5), (20702f, 5)],
            shown);
        Assert.Equal(0, Record.OnLineHoursCount);
    }

    [Fact]
    public void A_stage_waits_for_its_counter_value()
    {
        var view = FCMViewBuilder.Build(null);
        Record.OnLineTime = 3600f;
        Tick();
        // The counter runs down as the stage goes up: stage 1 leaves 4 and stage 2 leaves 3, so
        // the pair adds up to 5.
        Assert.Equal((1, 4), (view.ShownStage, Record.OnLineHoursCount));

        view.Close();
        Record.OnLineTime = 7000f;
        Tick();
        Assert.False(view.GameObject.ActiveSelf);

        Record.OnLineTime = 7200f;
        Tick();
        Assert.Equal((2, 3), (view.ShownStage, Record.OnLineHoursCount));
    }

    [Fact]
    public void Nothing_is_counted_without_the_limit_or_without_the_notice_screen()
    {
        // No notice screen has been built yet, so this check must leave the time at zero even
        // though the limit is on.
        Tick();
        Assert.Equal(0f, Record.OnLineTime);

        FCMViewBuilder.Build(null);
        _data.needFmc = false;
        Tick();
        Assert.Equal(0f, Record.OnLineTime);

        _data.needFmc = true;
        Tick();
        Assert.Equal(1f, Record.OnLineTime);
    }

    [Fact]
    public void At_most_one_second_is_counted_per_second_of_unscaled_time()
    {
        FCMViewBuilder.Build(null);
        // With the time scale at zero, scaled time stands still, so whatever is counted must come
        // from unscaled time. Counting once per call would give 120 and fall outside the range
        // below.
        _game.Engine.Clock.TimeScale = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            _game.Step();
            _data.FCMCheck();
        }

        Assert.InRange(Record.OnLineTime, 1f, 2f);
    }

    /// <summary>
    /// The factor divides the reward: 1 pays in full and 2 pays half. Zero is no divisor but stands
    /// for no reward, and a negative counter is treated as full pay.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, 1)]
    public void The_reward_factor_follows_the_stage_counter(int hoursCount, int factor)
    {
        Record.OnLineHoursCount = hoursCount;
        Assert.Equal(factor, _data.FCMRewardCheck());
    }

    /// <summary>
    /// With a counter of 2 or 1 the sums are halved and the remainder dropped: (300 + 1) / 2 = 150
    /// gold, 7 / 2 = 3 diamonds, (40 + 1) / 2 = 20 score. At 0 nothing is paid and the notice opens
    /// instead. Experience stays 10 in every row.
    /// </summary>
    [Theory]
    [InlineData(5, 301, 7, 41, false)]
    [InlineData(2, 150, 3, 20, false)]
    [InlineData(1, 150, 3, 20, false)]
    [InlineData(0, 0, 0, 0, true)]
    public void A_pvp_win_pays_what_the_play_time_allows(int hoursCount, int gold, int diamond, int score, bool notice)
    {
        var view = FCMViewBuilder.Build(null);
        Record.OnLineHoursCount = hoursCount;
        var reward = new PvpResultRewardData { NormalGold = 300, ExtraGold = 1, ExtraDiamond = 7, NormalScore = 40, ExtraScore = 1 };

        _data.PvpSuccess(10, reward);

        Assert.Equal((gold, diamond, score, 10), (Record.CurrencyData.Gold, Record.CurrencyData.Diamond, Record.PvpData.Score, Record.InfoData.Exp));
        Assert.Equal(notice, view.GameObject.ActiveSelf);
        // Reading the file back shows that the win was also saved, not just changed in memory.
        Assert.Equal(gold, SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold);
    }

    [Fact]
    public void A_pvp_loss_lowers_experience_and_score_but_not_below_zero()
    {
        Record.InfoData.Exp = 3;
        Record.PvpData.Score = 10;

        // Both losses are larger than what is stored (3 - 5 and 10 - 22), so each result has to
        // stop at zero.
        _data.PvpFail(5, 22);

        Assert.Equal((0, 0, 1, 0), (Record.InfoData.Exp, Record.PvpData.Score, Record.PvpData.FailCount, Record.PvpData.ContinuityWin));
    }

    [Fact]
    public void The_notice_shows_its_stage_text_and_its_button_closes_it()
    {
        Skyshot.Game.Core.Localization.LanguageStrManager.Use(new(StringComparer.Ordinal)
        {
            ["FCMViewTips3"] = new() { Id = "FCMViewTips3", Cn = "三", En = "three" },
        });
        var view = FCMViewBuilder.Build(null);
        _game.Step();

        view.Show(3);
        _game.Step();
        Assert.Equal("three", view.Lan1!.GetComponent<ITextContent>()!.Text);

        view.GameObject.Transform.Find("Panel/CloseButton")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_notice_built_hidden_under_a_closed_screen_layer_is_the_one_the_check_uses()
    {
        var layer = new GameObject("Layer");
        // The closed layer keeps the view from being active in the scene, yet the view must still
        // register as FCMView.Instance, or the check would find no notice and count nothing.
        layer.SetActive(false);

        var view = FCMViewBuilder.Build(layer.Transform);
        Record.OnLineTime = 3600f;
        Tick();

        Assert.Same(view, FCMView.Instance);
        Assert.Equal(1, view.ShownStage);
    }

    private void Tick()
    {
        // The step comes first so that a full second has passed when FCMCheck looks at the clock.
        _game.Step(1, 1f);
        _data.FCMCheck();
    }
}
