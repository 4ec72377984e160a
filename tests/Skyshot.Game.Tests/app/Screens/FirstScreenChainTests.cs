/*
 * Drives FirstScreenChain with a hand-set State and an opener that only records names, so the
 * order and conditions of opening are tested without building a screen. The Steps cases call
 * AfterChangeName once and compare the recorded names in order. The other tests go on to
 * AfterFirstRecharge, refuse certain screens or supply no state, which shows what the chain
 * remembers between calls.
 */
using Skyshot.Game.App.Screens;

namespace Skyshot.Game.Tests.App;

public sealed class FirstScreenChainTests
{
    public sealed class State : IFirstScreenChainState
    {
        public bool IsBuyFirstRecharge { get; set; }
        public bool IsFirstGetIn { get; set; }
        /// <summary>
        /// The defaults describe a returning player who has not bought the offer, can sign in and
        /// was away for five minutes, so a case sets only what differs from that.
        /// </summary>
        public bool CanTakeSignInReward { get; set; } = true;
        public int MinutesSinceLastExit { get; set; } = 5;
        public int IdleGold { get; set; }
        /// <summary>
        /// True suppresses the idle reward: the muted case sets it and expects SignInView alone.
        /// </summary>
        public bool CanShowHangUp { get; set; }
    }

    private sealed class Opened
    {
        public List<string> Views { get; } = [];
        public HashSet<string> Missing { get; } = [];

        /// <summary>
        /// A refused name returns false and is not recorded, so Views holds only screens that
        /// really opened.
        /// </summary>
        public bool Open(string name)
        {
            if (Missing.Contains(name))
            {
                return false;
            }

            Views.Add(name);
            return true;
        }
    }

    public static TheoryData<string, State, string[]> Steps => new()
    {
        { "returning player: the offer first, the rest waits for it", new State(), ["FirstRechargeView"] },
        { "offer bought: sign-in and idle reward together", new State { IsBuyFirstRecharge = true }, ["SignInView", "HangUpRewardView"] },
        { "first run: no offer, no idle reward", new State { IsFirstGetIn = true }, ["SignInView"] },
        { "first run, nothing to sign in", new State { IsFirstGetIn = true, CanTakeSignInReward = false }, [] },
        { "idle reward muted", new State { IsBuyFirstRecharge = true, CanShowHangUp = true }, ["SignInView"] },
        { "no time away but gold waiting", new State { IsBuyFirstRecharge = true, MinutesSinceLastExit = 0, IdleGold = 30 }, ["SignInView", "HangUpRewardView"] },
        { "no time away, no gold", new State { IsBuyFirstRecharge = true, MinutesSinceLastExit = 0, CanTakeSignInReward = false }, [] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void After_the_name_screen_the_chain_opens(string why, State state, string[] expected)
    {
        var opened = new Opened();
        var chain = new FirstScreenChain(() => state, opened.Open);

        chain.AfterChangeName();

        Assert.True(expected.SequenceEqual(opened.Views), $"{why}: opened {string.Join(", ", opened.Views)}");
    }

    [Fact]
    public void Closing_the_offer_opens_sign_in_and_idle_reward_and_sign_in_only_once_per_run()
    {
        var opened = new Opened();
        // The delegate builds a new State on each call, so the memory that sign-in was shown has
        // to live in the chain.
        var chain = new FirstScreenChain(() => new State(), opened.Open);

        chain.AfterChangeName();
        chain.AfterFirstRecharge();
        // The repeated call adds only a second HangUpRewardView, because sign-in was already
        // shown.
        chain.AfterFirstRecharge();

        Assert.Equal(["FirstRechargeView", "SignInView", "HangUpRewardView", "HangUpRewardView"], opened.Views);
        Assert.True(chain.HasShownSignIn);
    }

    [Fact]
    public void A_screen_that_is_not_loaded_lets_the_chain_go_on()
    {
        // With the offer refused, AfterChangeName goes straight on to sign-in and the idle reward.
        // AfterFirstRecharge tries both again, hence two idle rewards, and a refused sign-in does
        // not count as shown.
        var opened = new Opened { Missing = { "FirstRechargeView", "SignInView" } };
        var chain = new FirstScreenChain(() => new State(), opened.Open);

        chain.AfterChangeName();
        chain.AfterFirstRecharge();

        Assert.Equal(["HangUpRewardView", "HangUpRewardView"], opened.Views);
        Assert.False(chain.HasShownSignIn);
    }

    [Fact]
    public void Without_a_player_record_nothing_opens()
    {
        var opened = new Opened();
        var chain = new FirstScreenChain(() => null, opened.Open);

        chain.AfterChangeName();

        Assert.Empty(opened.Views);
    }
}
