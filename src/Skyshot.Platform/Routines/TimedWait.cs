namespace Skyshot.Platform;

/// <summary>Waits a number of seconds on the scaled or the unscaled clock, counted from when it is yielded.</summary>
public abstract class TimedWait : IWaitCondition
{
    private readonly bool _unscaled;
    private float _due = float.NaN;

    protected TimedWait(float seconds, bool unscaled)
    {
        Seconds = seconds;
        _unscaled = unscaled;
    }

    public float Seconds { get; private set; }

    public bool IsDone
    {
        get
        {
            var now = Now(Engine.Current.Clock);
            if (float.IsNaN(_due))
            {
                _due = now + Seconds;
            }

            return now >= _due;
        }
    }

    internal void Begin(Clock clock) => _due = Now(clock) + Seconds;

    /// <summary>Makes a finished wait new again, for another length.</summary>
    private protected void Rearm(float seconds)
    {
        Seconds = seconds;
        _due = float.NaN;
    }

    private float Now(Clock clock) => _unscaled ? clock.UnscaledTime : clock.Time;
}
