/*
 * Picks the text's vertical place in its box; Top, being zero, is the default.
 */
namespace Skyshot.Platform.Text;

public enum VerticalTextAlignment
{
    Top,
    Middle,
    Bottom,
}
