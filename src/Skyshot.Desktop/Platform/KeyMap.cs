/*
 * Builds one table of key pairs when the type is first used and hands out that same array through
 * All. Named keys are listed by hand; letters, digits and function keys are filled in by loops.
 */
using Skyshot.Platform.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Skyshot.Desktop.Platform;

/// <summary>Maps MonoGame keys to the game's keys; unmapped keys are ignored.</summary>
internal static class KeyMap
{
    private static readonly (XnaKeys Xna, Key Game)[] Pairs = Build();

    public static IReadOnlyList<(XnaKeys Xna, Key Game)> All => Pairs;

    private static (XnaKeys, Key)[] Build()
    {
        var list = new List<(XnaKeys, Key)>
        {
            (XnaKeys.Escape, Key.Escape), (XnaKeys.Enter, Key.Enter), (XnaKeys.Back, Key.Backspace),
            (XnaKeys.Delete, Key.Delete), (XnaKeys.Tab, Key.Tab), (XnaKeys.Space, Key.Space),
            (XnaKeys.Left, Key.Left), (XnaKeys.Right, Key.Right), (XnaKeys.Up, Key.Up), (XnaKeys.Down, Key.Down),
            (XnaKeys.Home, Key.Home), (XnaKeys.End, Key.End), (XnaKeys.PageUp, Key.PageUp), (XnaKeys.PageDown, Key.PageDown),
            (XnaKeys.LeftShift, Key.LeftShift), (XnaKeys.RightShift, Key.RightShift),
            (XnaKeys.LeftControl, Key.LeftControl), (XnaKeys.RightControl, Key.RightControl),
            (XnaKeys.LeftAlt, Key.LeftAlt), (XnaKeys.RightAlt, Key.RightAlt),
        };
        // Adding i walks both enums in step, so A to Z must be consecutive in each: i = 25 pairs
        // the two Z keys. The loops below rely on the same rule.
        for (var i = 0; i < 26; i++)
        {
            list.Add((XnaKeys.A + i, Key.A + i));
        }

        // These are the digits of the main row; the number pad has its own XNA codes, which are
        // not in the table.
        for (var i = 0; i < 10; i++)
        {
            list.Add((XnaKeys.D0 + i, Key.D0 + i));
        }

        for (var i = 0; i < 12; i++)
        {
            list.Add((XnaKeys.F1 + i, Key.F1 + i));
        }

        return [.. list];
    }
}
