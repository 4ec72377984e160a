using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Tweening;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Login;

/// <summary>
/// The small tip pop-up: each time it is switched on it pops in, stays a moment and fades out; the end of
/// that animation (<see cref="AniEvent"/>) switches it off again.
/// </summary>
public sealed class LoginTIpsControl : Component
{
    public const float PopSeconds = 0.2f;
    public const float StaySeconds = 1.6f;
    public const float FadeSeconds = 0.35f;

    private Sequence? _animation;

    public CanvasGroup? Group { get; set; }

    /// <summary>The animation's end event: the pop-up hides itself.</summary>
    public void AniEvent() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        _animation?.Kill();
        var tweens = TweenManager.For(GameObject.Engine);
        Transform.LocalScale = new Vector2(0.85f, 0.85f);
        var group = Group;
        if (group != null)
        {
            group.Alpha = 1f;
        }

        var sequence = tweens.CreateSequence();
        sequence.Append(Transform.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack));
        sequence.AppendInterval(StaySeconds);
        if (group != null)
        {
            sequence.Append(tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetTarget(group));
        }

        sequence.OnComplete(AniEvent);
        sequence.SetTarget(this);
        _animation = sequence;
    }

    protected override void OnDisable()
    {
        _animation?.Kill();
        _animation = null;
    }
}
