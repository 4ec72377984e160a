using System.Collections;

namespace Skyshot.Platform;

/// <summary>
/// A cooperative routine: an iterator stepped once per frame after the components' Update.
/// It may yield null (one frame), an <see cref="IWaitCondition"/>, a nested iterator (run to its end
/// first) or another <see cref="Routine"/> (waited for).
/// </summary>
public sealed class Routine : IWaitCondition
{
    // The iterator being stepped, and those waiting for it (made only once an iterator yields a nested one).
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;
    private IWaitCondition? _waiting;

    internal Routine(IEnumerator body, Component? owner)
    {
        _top = body;
        Owner = owner;
    }

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IWaitCondition.IsDone => !IsRunning;

    public void Stop()
    {
        IsRunning = false;
        ReleaseWaiting();
    }

    /// <summary>Advances the routine as far as it can go this frame. Returns false once it has finished.</summary>
    internal bool Step(Clock clock)
    {
        if (!IsRunning)
        {
            return false;
        }

        if (_waiting != null)
        {
            if (!_waiting.IsDone)
            {
                return true;
            }

            ReleaseWaiting();
        }

        while (IsRunning && _top != null)
        {
            var top = _top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"routine of {Owner?.GameObject.Name ?? "(no owner)"} failed");
                IsRunning = false;
                return false;
            }

            if (!IsRunning)
            {
                return false;
            }

            if (!moved)
            {
                _top = _outer is { Count: > 0 } ? _outer.Pop() : null;
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    (_outer ??= new Stack<IEnumerator>()).Push(top);
                    _top = nested;
                    continue;
                case TimedWait timed:
                    timed.Begin(clock);
                    _waiting = timed;
                    return true;
                case IWaitCondition condition:
                    if (condition.IsDone)
                    {
                        // Already satisfied: still costs a frame, as the game code expects from a yield.
                        return true;
                    }

                    _waiting = condition;
                    return true;
                default:
                    return true;
            }
        }

        IsRunning = false;
        return false;
    }

    private void ReleaseWaiting()
    {
        var waiting = _waiting;
        _waiting = null;
        (waiting as PooledWait)?.Return();
    }
}
