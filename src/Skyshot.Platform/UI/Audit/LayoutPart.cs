using Skyshot.Platform;

namespace Skyshot.Platform.UI.Audit;

/// <summary>
/// One visible text or control as the player sees it: where it is drawn in root-canvas space (design
/// pixels, y up), after the clipping of the masks above it, and its place in the draw order.
/// </summary>
public sealed record LayoutPart(LayoutPartKind Kind, GameObject Owner, Rect Bounds, int Order)
{
    /// <summary>Why the text does not fit its box, or null.</summary>
    public string? CutReason { get; init; }

    /// <summary>A name a reader can find: the kind, the text shown and the last steps of the object's path.</summary>
    public string Describe()
    {
        var path = Owner.Name;
        var parent = Owner.Transform.Parent;
        for (var i = 0; i < 3 && parent != null; i++, parent = parent.Parent)
        {
            path = parent.GameObject.Name + "/" + path;
        }

        if (Kind == LayoutPartKind.Control)
        {
            return $"control {path}";
        }

        var value = Owner.GetComponent<Text>()?.ShownValue ?? string.Empty;
        value = value.ReplaceLineEndings(" ");
        return $"text \"{(value.Length > 40 ? value[..40] + "…" : value)}\" {path}";
    }

    /// <summary>Whether <paramref name="other"/> is this part's object or lies under it.</summary>
    public bool Holds(LayoutPart other)
    {
        for (var t = other.Owner.Transform; t != null; t = t.Parent)
        {
            if (ReferenceEquals(t, Owner.Transform))
            {
                return true;
            }
        }

        return false;
    }
}
