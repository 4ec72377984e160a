using System.Numerics;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Core.Widgets;

/// <summary>A plain filled rectangle: the backdrop and body of the simple screens built here.</summary>
public sealed class SolidPanel : Graphic
{
    public override void Draw(DrawContext context, in Matrix3x2 toScreen) =>
        AddRectQuad(context, toScreen, RectTransform.Rect, null, Vector2.Zero, Vector2.One, context.Pack(Color));
}
