using System.Numerics;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Core.Widgets;

/// <summary>
/// One text drawn from the top-left corner of its rect, in the game's "Regular" or "Bold" face; lines
/// break only at "\n". It takes no pointer hits.
/// </summary>
public sealed class TextLabel : Graphic, ITextContent
{
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = string.Empty;

    /// <summary>Height of the type in design pixels.</summary>
    public float FontSize { get; set; } = 36f;

    public bool Bold { get; set; }

    public override void Draw(DrawContext context, in Matrix3x2 toScreen)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var rect = RectTransform.Rect;
        var corner = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toScreen);
        var scale = new Vector2(toScreen.M11, toScreen.M12).Length();
        context.List.AddText(new TextRun
        {
            Text = Text,
            FontName = Bold ? "Bold" : "Regular",
            PixelSize = FontSize * scale,
            Position = corner,
            Color = context.Pack(Color),
        });
    }
}
