/*
 * Drives the chest animation from one clock, _time, which is negative while idle. Play stores the
 * lid's resting position and starts the clock; Update advances it by unscaled time, and Apply
 * works out the pose from that time. Finish restores the chest and lid, hides the view and calls
 * ChestShowView.FinishOpening, whether the clock ran out or the component was disabled midway.
 */
using System.Numerics;
using Skyshot.Game.Core.Audio;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>
/// The moment a chest opens: it rattles harder and harder, the lid bursts up in a flash of light with
/// spinning rays, the light holds a moment, then the chest screen closes and the award shows.
/// </summary>
public sealed class ChestOpening : Component
{
    public const float ShakeSeconds = 0.8f;
    public const float BurstSeconds = 0.45f;
    public const float HoldSeconds = 0.45f;
    public const float ShakeDegrees = 9f;
    public const float LidRise = 150f;

    public RectTransform? Chest { get; set; }

    public RectTransform? Lid { get; set; }

    public CanvasGroup? Glow { get; set; }

    public RectTransform? Rays { get; set; }

    /// <summary>The chest screen, closed when the moment ends.</summary>
    public GameObject? View { get; set; }

    private float _time = -1f;
    private Vector2 _lidRest;

    public bool IsPlaying => _time >= 0f;

    public static float TotalSeconds => ShakeSeconds + BurstSeconds + HoldSeconds;

    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        if (Lid != null)
        {
            _lidRest = Lid.AnchoredPosition;
        }

        _time = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        _time += Time.unscaledDeltaTime;
        if (_time >= TotalSeconds)
        {
            Finish();
            return;
        }

        Apply(_time);
    }

    protected override void OnDisable()
    {
        if (IsPlaying)
        {
            Finish();
        }
    }

    private void Apply(float t)
    {
        var shake = Math.Clamp(t / ShakeSeconds, 0f, 1f);
        // Stays 0 until the shake ends at 0.8 s, is 0.5 at 1.025 s, reaches 1 at 1.25 s and keeps
        // that value through the hold.
        var burst = Math.Clamp((t - ShakeSeconds) / BurstSeconds, 0f, 1f);
        if (Chest != null)
        {
            Chest.LocalRotation = shake < 1f ? MathF.Sin(t * 38f) * ShakeDegrees * shake : 0f;
            var pulse = shake < 1f ? 1f + 0.06f * shake : 1f + 0.12f * MathF.Sin(burst * MathF.PI);
            Chest.LocalScale = new Vector2(pulse, pulse);
        }

        if (Lid != null)
        {
            // Fast at first, then slowing: a burst of 0.5 gives 0.75, so the lid is already 112.5
            // up and turned by -21 degrees.
            var eased = 1f - (1f - burst) * (1f - burst);
            Lid.AnchoredPosition = _lidRest + new Vector2(0f, LidRise * eased);
            Lid.LocalRotation = -28f * eased;
        }

        if (Glow != null)
        {
            Glow.GameObject.SetActive(burst > 0f);
            Glow.Alpha = burst;
            var size = 0.4f + 1.1f * burst;
            Glow.Transform.LocalScale = new Vector2(size, size);
        }

        if (Rays != null)
        {
            Rays.LocalRotation = t * 40f;
        }

        // True on the frame that passes ShakeSeconds, so the sound plays once: at t = 0.81 with a
        // 0.02 step the previous time was 0.79, but one frame later it is 0.81.
        if (burst > 0f && t - Time.unscaledDeltaTime < ShakeSeconds)
        {
            AudioDataManager.Instance?.HeroLeverUp();
        }
    }

    private void Finish()
    {
        // Goes idle first, because hiding View below can disable this component, and OnDisable
        // would then call Finish a second time.
        _time = -1f;
        if (Lid != null)
        {
            Lid.AnchoredPosition = _lidRest;
            Lid.LocalRotation = 0f;
        }

        if (Chest != null)
        {
            Chest.LocalRotation = 0f;
            Chest.LocalScale = Vector2.One;
        }

        Glow?.GameObject.SetActive(false);
        View?.SetActive(false);
        ChestShowView.FinishOpening();
    }
}
