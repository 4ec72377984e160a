namespace Skyshot.Platform.Text;

/// <summary>
/// One laid-out line in box space (origin at the box's top-left, y down, design pixels).
/// <paramref name="Start"/>/<paramref name="Length"/> index the layout's display text (tags removed,
/// trailing spaces excluded); runs and sprites of the line are ranges of the layout's lists.
/// </summary>
public readonly record struct TextLine(
    int Start,
    int Length,
    float X,
    float Top,
    float Baseline,
    float Width,
    float Height,
    int FirstRun,
    int RunCount,
    int FirstSprite,
    int SpriteCount);
