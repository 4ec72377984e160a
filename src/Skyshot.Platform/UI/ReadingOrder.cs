namespace Skyshot.Platform.UI;

/// <summary>
/// Orders controls as a page is read: rows from the top down, each row from left to right. A control
/// joins a row when its middle lies within the height of the row's first (top-most) control.
/// Rects are in one shared space with y up.
/// </summary>
public static class ReadingOrder
{
    public static List<List<T>> Rows<T>(IEnumerable<T> items, Func<T, Rect> rectOf)
    {
        var rows = new List<List<T>>();
        Rect rowRect = default;
        foreach (var item in items.OrderByDescending(i => rectOf(i).YMax).ThenBy(i => rectOf(i).XMin))
        {
            var r = rectOf(item);
            var middle = (r.YMin + r.YMax) * 0.5f;
            if (rows.Count == 0 || middle < rowRect.YMin || middle > rowRect.YMax)
            {
                rows.Add([]);
                rowRect = r;
            }

            rows[^1].Add(item);
        }

        foreach (var row in rows)
        {
            row.Sort((a, b) => rectOf(a).XMin.CompareTo(rectOf(b).XMin));
        }

        return rows;
    }

    /// <summary>
    /// Where focus goes from <paramref name="current"/>: next or previous in reading order (wrapping), or to
    /// the control of the row above or below nearest in x (wrapping from the last row to the first).
    /// A current control that is not among the items gives the first item.
    /// </summary>
    public static T? Step<T>(IReadOnlyList<List<T>> rows, T? current, FocusMove move, Func<T, Rect> rectOf) where T : class
    {
        var flat = rows.SelectMany(r => r).ToList();
        if (flat.Count == 0)
        {
            return null;
        }

        var index = current == null ? -1 : flat.IndexOf(current);
        if (index < 0)
        {
            return flat[0];
        }

        switch (move)
        {
            case FocusMove.Next:
                return flat[(index + 1) % flat.Count];
            case FocusMove.Previous:
                return flat[(index - 1 + flat.Count) % flat.Count];
        }

        var rowIndex = rows.ToList().FindIndex(r => r.Contains(current!));
        var target = rows[(rowIndex + (move == FocusMove.RowDown ? 1 : -1) + rows.Count) % rows.Count];
        var x = CentreX(rectOf(current!));
        return target.MinBy(t => MathF.Abs(CentreX(rectOf(t)) - x));
    }

    private static float CentreX(Rect r) => (r.XMin + r.XMax) * 0.5f;
}
