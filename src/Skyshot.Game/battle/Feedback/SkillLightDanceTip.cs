using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>The floating "dodged" tip: it rises and fades like a damage tip.</summary>
public sealed class SkillLightDanceTip : Component
{
    public const float Seconds = 0.8f;

    public Graphic? Label;

    /// <summary>The swoosh beside the word; fades with it.</summary>
    public Graphic? Picture;

    /// <summary>Half a tip's width, in canvas pixels: how close to the screen's edge its centre may come.</summary>
    public const float EdgeMargin = 180f;

    private Vector2 _worldPos;
    private float _shownAt;

    public void Place(Vector2 worldPos) => _worldPos = worldPos;

    public void Show()
    {
        GameObject.SetActive(true);
        _shownAt = Time.time;
        Follow(0f);
    }

    protected override void LateUpdate()
    {
        var t = (Time.time - _shownAt) / Seconds;
        if (t >= 1f)
        {
            GameObject.SetActive(false);
            return;
        }

        Follow(0.5f * t);
        var alpha = t < 0.5f ? 1f : 2f * (1f - t);
        if (Label != null)
        {
            Label.Alpha = alpha;
        }

        if (Picture != null)
        {
            Picture.Alpha = alpha;
        }
    }

    private void Follow(float rise)
    {
        if (Camera.Main is not { } camera || Transform is not RectTransform rt || rt.Parent is not RectTransform parent)
        {
            return;
        }

        if (parent.ScreenPointToLocal(camera.WorldToScreenPoint(_worldPos + new Vector2(0f, rise)), out var local))
        {
            // A hero stands near the edge of the screen: its numbers stay whole on screen.
            var half = MathF.Max(0f, parent.Rect.Width / 2f - EdgeMargin);
            rt.AnchoredPosition = new Vector2(Math.Clamp(local.X, -half, half), local.Y);
        }
    }
}
