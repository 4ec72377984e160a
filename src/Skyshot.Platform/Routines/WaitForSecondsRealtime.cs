namespace Skyshot.Platform;

/// <summary>Waits a number of seconds of unscaled time, so it runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IWaitCondition
{
    private float _due = float.NaN;

    public float Seconds { get; } = seconds;

    public bool IsDone
    {
        get
        {
            var now = Engine.Current.Clock.UnscaledTime;
            if (float.IsNaN(_due))
            {
                _due = now + Seconds;
            }

            return now >= _due;
        }
    }

    internal void Begin(float now) => _due = now + Seconds;
}
