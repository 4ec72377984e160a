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
        if (Label != null)
        {
            Label.Alpha = t < 0.5f ? 1f : 2f * (1f - t);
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
            rt.AnchoredPosition = local;
        }
    }
}
