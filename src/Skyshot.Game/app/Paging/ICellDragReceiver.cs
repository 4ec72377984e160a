using Skyshot.Game.Meta.Heroes;

namespace Skyshot.Game.App.Paging;

/// <summary>Takes over a long press on an owned-hero cell: the hero list's line-up drag.</summary>
public interface ICellDragReceiver
{
    void StartDragCell(HeroHasGotCell cell);

    /// <summary>The pointer moved during the drag (read it from the input).</summary>
    void DragCell();

    void EndDragCell();
}
