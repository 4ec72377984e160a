/*
 * Restarts a scale punch, a rising banner and growing sparkles, skipping any whose object is not
 * set. Each effect first kills its own tweens, so Play can be called again while an earlier run is
 * still going. The banner and the sparkles both run for BannerSeconds.
 */
using System.Numerics;
using Skyshot.Game.Core.Audio;
using Skyshot.Platform;
using Skyshot.Platform.Tweening;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>The short celebration of a level-up: the portrait bounces, a banner rises and fades, the level-up sound plays.</summary>
public sealed class LevelUpCelebration : Component
{
    public const float BannerSeconds = 1.1f;
    public const float BannerRise = 120f;

    /// <summary>What bounces (the portrait).</summary>
    public Transform? Target { get; set; }

    /// <summary>The rising banner, hidden between celebrations.</summary>
    public CanvasGroup? Banner { get; set; }

    /// <summary>Sparkles switched on for the celebration.</summary>
    public GameObject? Sparkles { get; set; }

    private Vector2 _bannerRest;
    private bool _rested;

    public void Play()
    {
        AudioDataManager.Instance?.HeroLeverUp();
        if (Target != null)
        {
            Target.KillTweens(complete: true);
            Target.PunchScale(new Vector2(0.25f, 0.25f), 0.45f, 6);
        }

        if (Banner?.Transform is RectTransform banner)
        {
            // The rest position is read only on the first play; reading it during a rise would
            // make the banner start higher each time.
            if (!_rested)
            {
                _bannerRest = banner.AnchoredPosition;
                _rested = true;
            }

            var tweens = TweenManager.For(GameObject.Engine);
            // Two kills are needed because the fade is targeted at the CanvasGroup and the rise at
            // its transform.
            tweens.Kill(Banner);
            banner.KillTweens();
            banner.AnchoredPosition = _bannerRest;
            Banner.GameObject.SetActive(true);
            Banner.Alpha = 1f;
            banner.AnchoredMoveYTo(_bannerRest.Y + BannerRise, BannerSeconds).SetEase(Ease.OutCubic);
            var group = Banner;
            // The fade waits 0.55 s and takes 0.55 s, ending with the rise at 1.1 s.
            tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, BannerSeconds * 0.5f).SetDelay(BannerSeconds * 0.5f).SetTarget(group);
        }

        if (Sparkles != null)
        {
            Sparkles.SetActive(true);
            // This also cancels an earlier run's delayed hide, which has this transform as its
            // target and would otherwise switch the sparkles off midway.
            Sparkles.Transform.KillTweens();
            Sparkles.Transform.LocalScale = new Vector2(0.6f, 0.6f);
            Sparkles.Transform.ScaleTo(1.3f, BannerSeconds).SetEase(Ease.OutCubic);
            var sparkles = Sparkles;
            Tween.DelayedCall(BannerSeconds, () =>
            {
                if (!sparkles.IsDestroyed)
                {
                    sparkles.SetActive(false);
                }
            }).SetTarget(sparkles.Transform);
        }
    }
}
