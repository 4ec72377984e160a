using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>
/// Draws an input field's blinking caret, or the highlight of its selection, over the field's text.
/// The field creates it as a stretched child of its text object.
/// </summary>
public sealed class InputCaret : Graphic
{
    public InputCaret() => RaycastTarget = false;

    /// <summary>The field whose caret this draws.</summary>
    public InputField? Field { get; internal set; }

    public override void Draw(DrawContext context, in Matrix3x2 toScreen)
    {
        var field = Field;
        var text = field?.TextComponent;
        if (field == null || text == null || !field.IsFocused || field.IsDestroyed)
        {
            return;
        }

        // This object is stretched over the text, so both share one local space.
        var (bottom, top) = field.CaretVerticalRange();
        if (field.SelectionStart != field.SelectionEnd)
        {
            var x0 = field.CaretLocalX(field.SelectionStart);
            var x1 = field.CaretLocalX(field.SelectionEnd);
            var visible = RectTransform.Rect;
            x0 = MathF.Max(x0, visible.XMin);
            x1 = MathF.Min(x1, visible.XMax);
            if (x1 > x0)
            {
                AddRectQuad(context, toScreen, new Rect(x0, bottom, x1 - x0, top - bottom), null, Vector2.Zero, Vector2.One,
                    context.Pack(field.SelectionColor * Tint));
            }

            return;
        }

        if (!field.CaretBlinkOn)
        {
            return;
        }

        var width = field.CaretWidth;
        var x = field.CaretLocalX(field.CaretPosition);
        AddRectQuad(context, toScreen, new Rect(x - width * 0.5f, bottom, width, top - bottom), null, Vector2.Zero, Vector2.One,
            context.Pack(field.CaretColor * Tint));
    }
}
