using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI.Audit;

/// <summary>
/// Reads what the window shows from the UI tree's rectangles, without drawing: every visible text and
/// control in draw order, and the faults among them (a text that does not fit its box, parts drawn over
/// each other, parts outside the window). Only what lies above the topmost full-window cover counts (a
/// popup's dimmer, a screen's opaque backdrop): what is beneath it is not meant to be read.
/// </summary>
public static class LayoutAudit
{
    /// <summary>Parts may touch or graze; an overlap counts from this many design pixels each way.</summary>
    public const float OverlapTolerance = 3f;

    /// <summary>A graphic at least this opaque that fills the window hides what was drawn before it.</summary>
    public const float CoverAlpha = 0.3f;

    private const float VisibleAlpha = 0.05f;

    private const float ShadowOffset = 10f;

    private const float OpaqueAlpha = 0.95f;

    private static readonly Rect NoClip = new(-1e6f, -1e6f, 2e6f, 2e6f);

    // Glyphs stand roughly this far above and below their baseline, in font sizes; line boxes are taller.
    private const float InkAscent = 0.8f;
    private const float InkDescent = 0.2f;

    // The glyph box above is an estimate; glyphs may reach this far (in font sizes) past the text's box before it counts.
    private const float InkSlack = 0.15f;

    /// <summary>The visible texts and controls above the topmost cover, bottom first.</summary>
    public static List<LayoutPart> Collect(Engine engine, Func<GameObject, bool>? skip = null)
    {
        var walk = new Walk(skip);
        foreach (var layer in RenderSystem.For(engine).OverlaysInDrawOrder())
        {
            if (layer is Canvas { IsActiveAndEnabled: true } canvas)
            {
                canvas.UpdateScreenFit();
                var root = canvas.RootCanvas();
                walk.Screen = root.RectTransform.Rect;
                walk.Node(canvas.GameObject, canvas, root.Transform.WorldToLocal, 1f, NoClip);
            }
        }

        return walk.Parts;
    }

    /// <summary>The window's visible area in root-canvas space.</summary>
    public static Rect VisibleArea(Engine engine)
    {
        foreach (var layer in RenderSystem.For(engine).OverlaysInDrawOrder())
        {
            if (layer is Canvas { IsActiveAndEnabled: true } canvas)
            {
                canvas.UpdateScreenFit();
                return canvas.RootCanvas().RectTransform.Rect;
            }
        }

        return default;
    }

    public static List<LayoutFault> Check(Engine engine) => Check(Collect(engine), VisibleArea(engine));

    public static List<LayoutFault> Check(IReadOnlyList<LayoutPart> parts, Rect screen)
    {
        var faults = new List<LayoutFault>();
        foreach (var part in parts)
        {
            if (part.CutReason != null)
            {
                faults.Add(new LayoutFault(LayoutFaultKind.TextCut, part, null, part.CutReason));
            }

            if (!Within(part.Bounds, screen))
            {
                faults.Add(new LayoutFault(LayoutFaultKind.OffScreen, part, null, $"drawn at {Show(part.Bounds)}, the window is {Show(screen)}"));
            }
        }

        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                var (a, b) = (parts[i], parts[j]);
                if (a.Holds(b) || b.Holds(a) || IsShadowPair(a, b))
                {
                    continue;
                }

                var shared = a.Bounds.Intersect(b.Bounds);
                if (shared.Width >= OverlapTolerance && shared.Height >= OverlapTolerance)
                {
                    faults.Add(new LayoutFault(LayoutFaultKind.Overlap, a, b, $"{shared.Width:0} × {shared.Height:0} in common at {Show(shared)}"));
                }
            }
        }

        return faults;
    }

    /// <summary>Whether <paramref name="area"/> is clear of every part in <paramref name="parts"/>.</summary>
    public static bool IsClear(Rect area, IEnumerable<LayoutPart> parts) => Covered(area, parts) == 0;

    /// <summary>How many of <paramref name="parts"/> <paramref name="area"/> would stand over.</summary>
    public static int Covered(Rect area, IEnumerable<LayoutPart> parts)
    {
        var count = 0;
        foreach (var part in parts)
        {
            var shared = area.Intersect(part.Bounds);
            if (shared.Width >= OverlapTolerance && shared.Height >= OverlapTolerance)
            {
                count++;
            }
        }

        return count;
    }

    // A label drawn twice, a dark copy a few pixels behind the text, reads as one text.
    // So does a label drawn as several copies under one parent (an outline of offset copies).
    private static bool IsShadowPair(LayoutPart a, LayoutPart b) =>
        a.Kind == LayoutPartKind.Text && b.Kind == LayoutPartKind.Text
        && (ReferenceEquals(a.Owner.Transform.Parent, b.Owner.Transform.Parent)
            || (MathF.Abs(a.Bounds.Center.X - b.Bounds.Center.X) <= ShadowOffset && MathF.Abs(a.Bounds.Center.Y - b.Bounds.Center.Y) <= ShadowOffset))
        && string.Equals(a.Owner.GetComponent<Text>()!.ShownValue, b.Owner.GetComponent<Text>()!.ShownValue, StringComparison.Ordinal);

    /// <summary>Where <paramref name="rt"/> lies in its root canvas's space, the space of <see cref="Collect"/>'s bounds.</summary>
    public static Rect CanvasBounds(RectTransform rt)
    {
        var root = rt.GameObject.GetComponentInParent<Canvas>()?.RootCanvas();
        var toCanvas = root == null ? rt.LocalToWorld : rt.LocalToWorld * root.Transform.WorldToLocal;
        return Bounds(rt.Rect, toCanvas);
    }

    private static bool Within(Rect part, Rect screen) =>
        part.XMin >= screen.XMin - 1f && part.XMax <= screen.XMax + 1f && part.YMin >= screen.YMin - 1f && part.YMax <= screen.YMax + 1f;

    private static string Show(Rect r) => $"({r.XMin:0}, {r.YMin:0})–({r.XMax:0}, {r.YMax:0})";

    private static Rect Bounds(Rect local, in Matrix3x2 toCanvas) => CanvasDrawer.ScreenBounds(local, toCanvas);

    private sealed class Walk(Func<GameObject, bool>? skip)
    {
        public List<LayoutPart> Parts { get; } = [];

        public Rect Screen { get; set; }

        private int _order;

        public void Node(GameObject go, Canvas canvas, in Matrix3x2 worldToCanvas, float alpha, Rect clip)
        {
            if (!go.ActiveInHierarchy || skip?.Invoke(go) == true)
            {
                return;
            }

            var components = go.Components;
            foreach (var component in components)
            {
                switch (component)
                {
                    case Canvas nested when !ReferenceEquals(nested, canvas) && nested.IsActiveAndEnabled && nested.IsLayer:
                        return;
                    case CanvasGroup group when group.IsActiveAndEnabled:
                        alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
                        break;
                }
            }

            if (alpha <= VisibleAlpha || go.Transform is not RectTransform rt)
            {
                return;
            }

            var toCanvas = go.Transform.LocalToWorld * worldToCanvas;
            var covers = false;
            foreach (var component in components)
            {
                switch (component)
                {
                    case Text text when text.IsActiveAndEnabled:
                        AddText(text, toCanvas, alpha, clip);
                        break;
                    case Graphic graphic when graphic.IsActiveAndEnabled && graphic is not HitArea && Covers(graphic, toCanvas, alpha, clip):
                        Parts.Clear();
                        covers = true;
                        break;
                    case Graphic graphic when graphic.IsActiveAndEnabled && IsOpaqueBlock(graphic, alpha) && go.GetComponent<Selectable>() == null:
                        Hide(Bounds(rt.Rect, toCanvas).Intersect(clip));
                        break;
                    // A popup's dimmer that closes it when tapped is a backdrop, not a control beside the others.
                    case Selectable control when control.IsActiveAndEnabled && !covers && Shows(control, alpha):
                        Add(LayoutPartKind.Control, go, Bounds(rt.Rect, toCanvas).Intersect(clip), null);
                        break;
                    case IUiClipper { ClipsChildren: true }:
                        clip = clip.Intersect(Bounds(rt.Rect, toCanvas));
                        break;
                }
            }

            foreach (var child in go.Transform.Children)
            {
                Node(child.GameObject, canvas, worldToCanvas, alpha, clip);
            }
        }

        private void Add(LayoutPartKind kind, GameObject owner, Rect bounds, string? cut)
        {
            _order++;
            if (bounds.Width > 0f && bounds.Height > 0f)
            {
                Parts.Add(new LayoutPart(kind, owner, bounds, _order) { CutReason = cut });
            }
        }

        // A panel drawn over earlier parts hides them where it lies: wholly, or the strip it spans. A
        // button's face hides nothing: a button over a text is the fault itself.
        private void Hide(Rect block)
        {
            for (var i = Parts.Count - 1; i >= 0; i--)
            {
                var part = Parts[i].Bounds;
                if (!block.Overlaps(part))
                {
                    continue;
                }

                var spansX = block.XMin <= part.XMin && block.XMax >= part.XMax;
                var spansY = block.YMin <= part.YMin && block.YMax >= part.YMax;
                if (spansX && spansY)
                {
                    Parts.RemoveAt(i);
                }
                else if (spansX && (block.YMin <= part.YMin || block.YMax >= part.YMax))
                {
                    var rest = block.YMin <= part.YMin ? Rect.FromMinMax(new Vector2(part.XMin, block.YMax), part.Max) : Rect.FromMinMax(part.Min, new Vector2(part.XMax, block.YMin));
                    Parts[i] = Parts[i] with { Bounds = rest };
                }
                else if (spansY && (block.XMin <= part.XMin || block.XMax >= part.XMax))
                {
                    var rest = block.XMin <= part.XMin ? Rect.FromMinMax(new Vector2(block.XMax, part.YMin), part.Max) : Rect.FromMinMax(part.Min, new Vector2(block.XMin, part.YMax));
                    Parts[i] = Parts[i] with { Bounds = rest };
                }
            }
        }

        // Solid panels and plain colour fills; pictures and vector shapes have see-through parts.
        private static bool IsOpaqueBlock(Graphic graphic, float alpha) =>
            graphic is RoundedRectGraphic or Image { Sprite: null }
            && alpha * graphic.Color.A * graphic.Tint.A >= OpaqueAlpha;

        private bool Covers(Graphic graphic, in Matrix3x2 toCanvas, float alpha, Rect clip)
        {
            if (alpha * graphic.Color.A * graphic.Tint.A < CoverAlpha)
            {
                return false;
            }

            var drawn = Bounds(graphic.RectTransform.Rect, toCanvas).Intersect(clip);
            return drawn.Width >= Screen.Width - 1f && drawn.Height >= Screen.Height - 1f;
        }

        // A control with nothing visible of its own (a tap-anywhere area) covers no one.
        private static bool Shows(Selectable control, float alpha)
        {
            var graphic = control.TargetGraphic ?? control.GameObject.GetComponent<Graphic>();
            return graphic is { IsActiveAndEnabled: true } and not HitArea && alpha * graphic.Color.A * graphic.Tint.A > VisibleAlpha;
        }

        private void AddText(Text text, in Matrix3x2 toCanvas, float alpha, Rect clip)
        {
            if (alpha * text.Color.A * text.Tint.A <= VisibleAlpha || string.IsNullOrWhiteSpace(text.ShownValue))
            {
                return;
            }

            var layout = text.Layout;
            var lines = layout.Lines;
            if (lines.Length == 0)
            {
                return;
            }

            var size = layout.AppliedSize;
            var left = float.MaxValue;
            var right = float.MinValue;
            foreach (var line in lines)
            {
                if (line.Width > 0f)
                {
                    left = Math.Min(left, line.X);
                    right = Math.Max(right, line.X + line.Width);
                }
            }

            if (left > right)
            {
                return;
            }

            var top = lines[0].Baseline - InkAscent * size;
            var bottom = lines[^1].Baseline + InkDescent * size;
            var a = text.BoxToLocal(new Vector2(left, top));
            var b = text.BoxToLocal(new Vector2(right, bottom));
            var ink = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            var box = text.RectTransform.Rect;
            string? cut = null;
            if (layout.Truncated)
            {
                cut = $"lines or characters dropped to fit its {box.Width:0} × {box.Height:0} box";
            }
            else if (layout.SplitWord)
            {
                cut = $"a word broken across lines to fit its {box.Width:0} × {box.Height:0} box";
            }
            else if (left < -1f || right > box.Width + 1f || ink.YMax > box.YMax + InkSlack * size || ink.YMin < box.YMin - InkSlack * size)
            {
                cut = $"glyphs {ink.Width:0} × {ink.Height:0} reach out of its {box.Width:0} × {box.Height:0} box";
            }

            Add(LayoutPartKind.Text, text.GameObject, Bounds(ink, toCanvas).Intersect(clip), cut);
        }
    }
}
