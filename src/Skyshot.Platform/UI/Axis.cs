/*
 * Names the direction a sizing or layout call works along.
 */
namespace Skyshot.Platform.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
