namespace Skyshot.Game.Core.Features;

/// <summary>The places in the per-frame data tick, in the order they run, all before the day check.</summary>
public enum FrameStep
{
    PvpScoreReward,
    Shop,
    MonthCard,
}
