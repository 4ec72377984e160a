namespace Skyshot.Game.Core.Clock;

/// <summary>
/// The rules of the play-time limit for minors: an hourly notice for the first five hours of play of a
/// day, rewards halved from the third notice on and withheld after the fifth, and the fifth notice
/// again every <see cref="RepeatSeconds"/> counted seconds after that.
/// </summary>
public static class PlayTimeLimit
{
    public const int SecondsPerStage = 3600;
    public const int StageCount = 5;
    public const int RepeatSeconds = 900;

    /// <summary>
    /// The notice due at <paramref name="onLineTime"/> seconds with the stage counter at
    /// <paramref name="hoursCount"/> (5 down to 1), or 0 when none is: stage s is due once more than
    /// s hours are counted and the counter still stands at 6 − s.
    /// </summary>
    public static int StageDue(float onLineTime, int hoursCount)
    {
        for (var stage = 1; stage <= StageCount; stage++)
        {
            if (onLineTime > stage * SecondsPerStage && hoursCount == StageCount + 1 - stage)
            {
                return stage;
            }
        }

        return 0;
    }

    /// <summary>The reward factor for the stage counter: 1 full, 2 half, 0 none.</summary>
    public static int RewardFactor(int hoursCount) => hoursCount switch
    {
        0 => 0,
        1 or 2 => 2,
        _ => 1,
    };
}
