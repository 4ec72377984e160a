/*
 * Turns the progress of its own timeline into a position in seconds and drives the nested items
 * there. Building calls keep _items sorted and stretch Duration; once it runs, the base class
 * calls Evaluate, which settles a change of pass before DriveTo moves tweens and fires callbacks.
 * _position holds where the items were last driven and decides the direction of the next move,
 * while _drivenLoop holds the pass they were driven for. User callbacks can kill the sequence
 * midway, so IsAlive is checked again after driving.
 */
namespace Skyshot.Platform.Tweening;

/// <summary>
/// A timeline of nested tweens and callbacks. Items are kept in order of their start time; moving
/// forwards they are driven in that order and moving backwards in reverse, so where two tweens write
/// the same value the later-starting one wins, as it would when played by hand. Nested tweens take
/// their start values the first time the sequence reaches them and keep them for later passes.
/// </summary>
internal sealed class SequenceState : Playable
{
    private readonly List<SequenceItem> _items = new(8);
    private float _lastStart;
    private float _position;
    private int _drivenLoop;

    public SequenceState(TweenManager manager)
        : base(manager)
    {
    }

    /// <summary>Whether items may still be added: only before the sequence first runs.</summary>
    internal bool IsOpen => IsAlive && !Started && Time == 0f && Parent == null;

    internal void Insert(Playable child, float start)
    {
        // With a parent set, the child is not discarded on completing, so later passes can drive
        // it again.
        child.Parent = this;
        if (child.IsInfinite)
        {
            Log.Warning("an endless tween cannot be nested in a sequence; it plays once");
            child.Loops = 1;
        }

        AddItem(new SequenceItem(child, null, start));
        _lastStart = start;
        // EndTime includes the child's delay and loops: delay 0.5, duration 1 and 2 loops,
        // inserted at 1, end at 3.5. Endless children were cut to one pass above, which keeps this
        // finite.
        Duration = Math.Max(Duration, start + child.EndTime);
    }

    internal void InsertCallback(Action callback, float time)
    {
        AddItem(new SequenceItem(null, callback, time));
        Duration = Math.Max(Duration, time);
    }

    internal void AppendInterval(float seconds) => Duration += seconds;

    internal void PrependInterval(float seconds)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.Start += seconds;
            _items[i] = item;
        }

        _lastStart += seconds;
        Duration += seconds;
    }

    /// <summary>Where a joined item starts: with the item added last.</summary>
    internal float LastStart => _lastStart;

    protected override void ReturnToPool()
    {
        foreach (var item in _items)
        {
            if (item.Child is { InPool: false } child)
            {
                child.Recycle();
            }
        }

        _items.Clear();
        Manager.ReturnSequence(this);
    }

    protected override void OnActivate()
    {
        _items.Clear();
        _lastStart = 0f;
        _position = 0f;
        _drivenLoop = 0;
        // Activate calls this last, so linear replaces the ease it was given.
        Ease = Ease.Linear;
    }

    protected override void OnKilled(bool fireCallbacks)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Child?.MarkKilled(fireCallbacks);
        }
    }

    protected override void Startup()
    {
    }

    protected override void Evaluate(int loop, float progress)
    {
        if (loop != _drivenLoop)
        {
            if (loop > _drivenLoop)
            {
                // Finish the pass that just ended, so its last items and callbacks are not skipped.
                var backwards = LoopType == LoopType.Yoyo && (_drivenLoop & 1) == 1;
                // An odd yoyo pass ends at 0, any other at Duration.
                DriveTo(backwards ? 0f : Duration);
                if (!IsAlive)
                {
                    return;
                }

                if (LoopType != LoopType.Yoyo)
                {
                    RewindItems();
                }
            }

            _drivenLoop = loop;
        }

        // In a linear 4 s yoyo, pass 1 at progress 0.25 is directed to 0.75, so position 3.
        DriveTo(EaseProgress(Directed(loop, progress)) * Duration);
    }

    protected override void RewindValues()
    {
        RewindItems();
        _drivenLoop = 0;
    }

    private void AddItem(SequenceItem item)
    {
        var index = _items.Count;
        // The strict comparison puts an item after those with an equal start, so the one added
        // later is driven later.
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            index--;
        }

        _items.Insert(index, item);
    }

    private void DriveTo(float position)
    {
        // An unchanged position counts as forwards, so items at 0 are reached by the very first
        // drive.
        var forwards = position >= _position;
        _position = position;
        if (forwards)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (position < item.Start - SnapSeconds)
                {
                    break;
                }

                if (item.Child is not { } child)
                {
                    if (!item.Fired)
                    {
                        // Stored before the call because item is a copy and the callback may drive
                        // this sequence again, which would fire it twice.
                        item.Fired = true;
                        _items[i] = item;
                        item.Callback!();
                    }
                }
                else
                {
                    var local = Math.Clamp(position - item.Start, 0f, child.EndTime);
                    // An unstarted child is driven even at local time 0 so that it takes its start
                    // values; one already in place is skipped, sparing its update callback.
                    if (!child.Started || local != child.Time)
                    {
                        child.GotoTime(local);
                    }
                }

                if (!IsAlive)
                {
                    return;
                }
            }

            return;
        }

        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Child is not { } child)
            {
                // Moving back past a callback does not call it, only re-arms it for the next
                // forward move.
                if (item.Fired && position < item.Start - SnapSeconds)
                {
                    item.Fired = false;
                    _items[i] = item;
                }

                continue;
            }

            var local = Math.Clamp(position - item.Start, 0f, child.EndTime);
            if (child.Started && local != child.Time)
            {
                child.GotoTime(local);
                if (!IsAlive)
                {
                    return;
                }
            }
        }
    }

    private void RewindItems()
    {
        // Goes in reverse so that, where tweens share a value, the earliest one restores it last.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Child is { } child)
            {
                child.RewindToStart();
            }
            else if (item.Fired)
            {
                item.Fired = false;
                _items[i] = item;
            }
        }

        // Makes the next drive count as forwards from the start.
        _position = 0f;
    }
}
