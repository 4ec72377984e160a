/*
 * Holds components in the order they were added and calls one per-frame method on them, chosen by
 * the slot kind. A component stores its own index for that kind, with -1 meaning absent, so a
 * repeated Add is ignored and Remove needs no search. Compacting moves entries and rewrites those
 * indexes, so it waits until no pass is running.
 */
namespace Skyshot.Platform;

/// <summary>
/// The components that get one kind of per-frame call. Removal leaves a hole that is compacted after the
/// pass, so components may enable, disable or destroy each other while the pass runs.
/// </summary>
internal sealed class CallList(CallList.Slot slot)
{
    public enum Slot
    {
        Update,
        LateUpdate,
        FixedUpdate,
    }

    private Component?[] _items = new Component?[64];
    /// <summary>
    /// Counts used entries including holes: with 5 entries of which 2 are holes, Count gives 3.
    /// </summary>
    private int _count;
    private int _holes;
    private bool _running;

    public int Count => _count - _holes;

    public void Add(Component c)
    {
        if (GetSlot(c) >= 0)
        {
            return;
        }

        if (_count == _items.Length)
        {
            // During a pass a full array may only grow, because compacting would shift entries
            // under the loop index in Run.
            if (!_running)
            {
                Compact();
            }

            // Tested again, since compacting may have made room already.
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }

        _items[_count] = c;
        SetSlot(c, _count);
        _count++;
    }

    public void Remove(Component c)
    {
        var index = GetSlot(c);
        if (index < 0)
        {
            return;
        }

        _items[index] = null;
        SetSlot(c, -1);
        _holes++;
    }

    public void Run()
    {
        // Components added during the pass land beyond 'end' and first run next frame.
        var end = _count;
        _running = true;
        for (var i = 0; i < end; i++)
        {
            var c = _items[i];
            if (c == null)
            {
                continue;
            }

            try
            {
                switch (slot)
                {
                    case Slot.Update:
                        c.Update();
                        break;
                    case Slot.LateUpdate:
                        c.LateUpdate();
                        break;
                    default:
                        c.FixedUpdate();
                        break;
                }
            }
            catch (Exception ex)
            {
                // Caught per component, so one failure does not keep the rest from being called.
                Log.Exception(ex, $"{slot} of {c} failed");
            }
        }

        _running = false;
        if (_holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var c = _items[read];
            if (c == null)
            {
                continue;
            }

            _items[write] = c;
            SetSlot(c, write);
            write++;
        }

        // Drops the leftovers behind the moved entries: [A, null, B] becomes [A, B, B] in the loop
        // and [A, B, null] here.
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

    private int GetSlot(Component c) => slot switch
    {
        Slot.Update => c.UpdateSlot,
        Slot.LateUpdate => c.LateUpdateSlot,
        _ => c.FixedUpdateSlot,
    };

    private void SetSlot(Component c, int value)
    {
        switch (slot)
        {
            case Slot.Update:
                c.UpdateSlot = value;
                break;
            case Slot.LateUpdate:
                c.LateUpdateSlot = value;
                break;
            default:
                c.FixedUpdateSlot = value;
                break;
        }
    }
}
