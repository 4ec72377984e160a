namespace Skyshot.Platform;

/// <summary>Waits a number of seconds of scaled game time (never ends while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : IWaitCondition
{
    private float _due = float.NaN;

    public float Seconds { get; } = seconds;

    public bool IsDone
    {
        get
        {
            var now = Engine.Current.Clock.Time;
            if (float.IsNaN(_due))
            {
                _due = now + Seconds;
            }

            return now >= _due;
        }
    }

    internal void Begin(float now) => _due = now + Seconds;
}
