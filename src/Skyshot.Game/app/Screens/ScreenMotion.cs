using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Tweening;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>The screens' shared motion: panels pop in with a slight overshoot, backdrops fade.</summary>
public static class ScreenMotion
{
    public const float PopSeconds = 0.25f;
    public const float FadeSeconds = 0.2f;
    public const float PopFrom = 0.86f;

    /// <summary>Scales <paramref name="panel"/> up from a little smaller with a slight overshoot.</summary>
    public static void PopIn(GameObject? panel)
    {
        if (panel == null)
        {
            return;
        }

        var transform = panel.Transform;
        transform.KillTweens();
        transform.LocalScale = new Vector2(PopFrom, PopFrom);
        transform.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack).SetUpdate(ignoreTimeScale: true);
    }

    /// <summary>Fades a group in from transparent.</summary>
    public static void FadeIn(CanvasGroup? group)
    {
        if (group == null)
        {
            return;
        }

        var tweens = TweenManager.For(group.GameObject.Engine);
        tweens.Kill(group);
        group.Alpha = 0f;
        tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetUpdate(ignoreTimeScale: true).SetTarget(group);
    }
}
