using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// One step of the first-run guide as it is on screen: its overlay, the control it highlights (found
/// afresh each frame, since pages glide and windows change shape), the window cut over that control
/// and the hint card, which is kept off the control.
/// </summary>
public sealed class GuideStepParts
{
    public GuideStepParts(GameObject overlay, GuideControl control, string targetName, Func<RectTransform?> target)
    {
        Overlay = overlay;
        Control = control;
        TargetName = targetName;
        Target = target;
    }

    public GameObject Overlay { get; }

    /// <summary>What moves the guide on from this step.</summary>
    public GuideControl Control { get; }

    /// <summary>The highlighted control's object name, as the log line gives it.</summary>
    public string TargetName { get; }

    public Func<RectTransform?> Target { get; }

    /// <summary>The undimmed window over the control (null for steps that dim nothing or everything).</summary>
    public RectTransform? Hole { get; init; }

    /// <summary>The hint card; for a step with a window it moves to the side of the screen away from the control.</summary>
    public RectTransform? Card { get; init; }
}
