using System.Numerics;
using Skyshot.Game.Battle.Control;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>
/// Keeps what flies above the view in sight: a flying weapon or a pickup higher than the top edge gets
/// an arrow on that edge, straight under it, in its side's colour (a pickup's in its own). The arrow
/// shrinks and fades the higher the thing is, and goes when it comes back into view. It only reads
/// the battle.
/// </summary>
public sealed class OffscreenMarks : Renderer
{
    /// <summary>World units between an arrow's tip and the top edge of the view.</summary>
    public const float EdgeGap = 0.06f;
    public const float ArrowWidth = 0.46f;
    public const float ArrowHeight = 0.38f;

    /// <summary>How much wider the white outline is than the arrow.</summary>
    public const float OutlineWidth = 0.1f;

    /// <summary>How far above the view (world units) an arrow has shrunk to its smallest.</summary>
    public const float FarAbove = 6f;

    public Color PlayerColor = Color.White;
    public Color EnemyColor = Color.White;
    public Color PickupColor = Color.White;
    public Color OutlineColor = Color.Black;

    private const int MaxMarks = 16;
    private readonly Placed[] _marks = new Placed[MaxMarks];

    /// <summary>How many arrows the last draw placed.</summary>
    public int MarkCount { get; private set; }

    /// <summary>Arrow <paramref name="index"/> of the last draw.</summary>
    public Placed Mark(int index) => _marks[index];

    public override void Draw(DrawContext context)
    {
        MarkCount = 0;
        if (Camera.Main is not { } camera || GameControl.Instance is not { IsInGame: true })
        {
            return;
        }

        var view = camera.WorldBounds;
        var m = context.ToScreen;
        Span<FlyingThing> things = stackalloc FlyingThing[MaxMarks];
        var count = FlyingThings.Gather(things);
        for (var i = 0; i < count; i++)
        {
            var thing = things[i];
            Mark(context, m, view, thing.At, thing.IsPickup ? PickupColor : thing.IsComputers ? EnemyColor : PlayerColor);
        }
    }

    private void Mark(DrawContext context, in Matrix3x2 m, Rect view, Vector2 at, Color color)
    {
        var above = at.Y - view.YMax;
        if (above <= 0f || MarkCount == MaxMarks)
        {
            return;
        }

        var size = 1f - 0.5f * Math.Clamp(above / FarAbove, 0f, 1f);
        var half = (ArrowWidth * size + OutlineWidth) / 2f;
        var x = Math.Clamp(at.X, view.XMin + half + EdgeGap, view.XMax - half - EdgeGap);
        var tip = new Vector2(x, view.YMax - EdgeGap);
        _marks[MarkCount++] = new Placed(tip, size, color);
        var alpha = 1f - 0.4f * Math.Clamp(above / FarAbove, 0f, 1f);
        Arrow(context, m, tip, ArrowWidth * size + OutlineWidth, ArrowHeight * size + 0.08f, OutlineColor.WithAlpha(OutlineColor.A * alpha));
        Arrow(context, m, tip - new Vector2(0f, 0.05f), ArrowWidth * size, ArrowHeight * size, color.WithAlpha(color.A * alpha));
    }

    /// <summary>An arrow as drawn: its tip in world units, its size (1 full, down to 0.5 far above) and its colour.</summary>
    public readonly record struct Placed(Vector2 Tip, float Size, Color Color);

    // An arrow pointing up with its tip at tip.
    private static void Arrow(DrawContext context, in Matrix3x2 m, Vector2 tip, float width, float height, Color color)
    {
        var c = context.Pack(color);
        context.List.AddTriangle(null,
            new DrawVertex(Vector2.Transform(tip, m), Vector2.Zero, c),
            new DrawVertex(Vector2.Transform(tip + new Vector2(width / 2f, -height), m), Vector2.Zero, c),
            new DrawVertex(Vector2.Transform(tip + new Vector2(-width / 2f, -height), m), Vector2.Zero, c));
    }
}
