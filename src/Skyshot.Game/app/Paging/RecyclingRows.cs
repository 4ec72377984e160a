namespace Skyshot.Game.App.Paging;

/// <summary>
/// The bookkeeping shared by the recycling lists: a small pool of equal cells laid along one axis that
/// follows the first visible row. A step of one row moves one cell a whole pool length to the other
/// end; a longer jump lays the whole pool out again. The owner refills the cell it is told about.
/// </summary>
internal sealed class RecyclingRows
{
    public const int KindJump = 0;
    public const int KindBackward = 2;

    private readonly int _direction;
    private readonly int _forwardKind;
    private readonly Func<int, float> _getPos;
    private readonly Action<int, float> _setPos;

    /// <param name="direction">−1 when rows go down (y), +1 when they go right (x).</param>
    /// <param name="forwardKind">The kind reported for a one-row step forward.</param>
    public RecyclingRows(int direction, int forwardKind, Func<int, float> getPos, Action<int, float> setPos)
    {
        _direction = direction;
        _forwardKind = forwardKind;
        _getPos = getPos;
        _setPos = setPos;
    }

    public int Count { get; private set; }

    public int CellSize { get; private set; }

    public int OnceSize { get; private set; }

    public int StartPos { get; private set; }

    public int Index { get; set; }

    public void Init(int count, int cellSize, int startPos)
    {
        Count = count;
        CellSize = cellSize;
        OnceSize = cellSize * count;
        StartPos = startPos;
        Index = 0;
    }

    /// <summary>Follows the first visible row <paramref name="r"/>; returns the kind and slot of what moved, or null.</summary>
    public (int Kind, int Slot)? Follow(int r)
    {
        if (Count <= 0 || CellSize <= 0)
        {
            return null;
        }

        (int, int) result;
        if (Math.Abs(r - Index) > 1)
        {
            var slot = ((r % Count) + Count) % Count;
            var pools = _direction < 0 ? -r / Count : r / Count;
            var baseline = StartPos + pools * OnceSize;
            for (var i = slot; i < Count; i++)
            {
                _setPos(i, baseline + _direction * i * CellSize);
            }

            for (var i = 0; i < slot; i++)
            {
                _setPos(i, baseline + _direction * (OnceSize + i * CellSize));
            }

            result = (KindJump, slot);
        }
        else if (r == Index + 1)
        {
            var slot = ((Index % Count) + Count) % Count;
            _setPos(slot, _getPos(slot) + _direction * OnceSize);
            result = (_forwardKind, slot);
        }
        else if (r == Index - 1)
        {
            var slot = (((Index % Count) + Count) % Count) - 1;
            if (slot < 0)
            {
                slot = Count - 1;
            }

            _setPos(slot, _getPos(slot) - _direction * OnceSize);
            result = (KindBackward, slot);
        }
        else
        {
            return null;
        }

        Index = r;
        return result;
    }
}
