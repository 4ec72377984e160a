/*
 * Selects each line's horizontal placement; Left is the default value.
 */
namespace Skyshot.Platform.Text;

public enum HorizontalTextAlignment
{
    Left,
    Center,
    Right,
}
