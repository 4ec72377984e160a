namespace Skyshot.Platform.UI;

/// <summary>
/// How many pixels of panels may be painted into textures in one frame, so a screen whose panels all
/// settle at once spreads the work over a few frames instead of stalling one.
/// </summary>
internal static class PanelPaintBudget
{
    public const int PixelsPerFrame = 400_000;

    private static int _frame = -1;
    private static int _used;

    public static bool TryTake(int pixels)
    {
        var frame = Engine.HasCurrent ? Engine.Current.Clock.FrameCount : 0;
        if (frame != _frame)
        {
            _frame = frame;
            _used = 0;
        }

        // One panel larger than a whole frame's budget still gets painted, alone.
        if (_used > 0 && _used + pixels > PixelsPerFrame)
        {
            return false;
        }

        _used += pixels;
        return true;
    }
}
