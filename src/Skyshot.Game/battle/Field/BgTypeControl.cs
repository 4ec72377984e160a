using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Battle.Field;

/// <summary>
/// Times a battlefield's pickups. Battlefields 1, 2 and 3 show theirs 20 s after the start and every
/// 20 s after (9 s up, 5 s on battlefield 2); battlefields 4 to 7 show theirs at the events of the
/// animated background, and battlefield 6 raises its wave for 4 s instead.
/// </summary>
public sealed class BgTypeControl : Component
{
    public const float Period = 20f;
    public const float ShownSeconds = 9f;
    public const float Bg2ShownSeconds = 5f;
    public const float WaveSeconds = 4f;

#pragma warning disable IDE1006 // the battlefield templates set these under their names
    /// <summary>The animated background; its events make pickups appear (battlefields 4 to 7).</summary>
    public SkeletonAnimation? bgAni;

    /// <summary>The pickup group, shown while a pickup is up.</summary>
    public GameObject? _obj;
    public float _startTime;
    public float _bg2Duration;
    public float _first = 17f;
    public GameObject? pick1;
    public GameObject? pick2;

    /// <summary>The wave's sound (battlefield 6).</summary>
    public AudioSource? bgAud;

    /// <summary>The pickup to aim at.</summary>
    public Transform? thisTrans;

    /// <summary>The pickup the player's side aims at when it is another one (battlefield 2's bomb on the player's side).</summary>
    public Transform? playerTrans;
    public GameObject? Bg6Wave;
#pragma warning restore IDE1006

    private Routine? _closing;

    /// <summary>Seconds until the next pickup (or wave) appears, as far as the battlefield knows; infinite without a rhythm.</summary>
    public float SecondsToNextPickup
    {
        get
        {
            var index = BgControl.BgIndex;
            if (index is 1 or 2 or 3)
            {
                return MathF.Max(0f, Period - (Time.time - _startTime));
            }

            if (bgAni?.AnimationState.GetCurrent(0) is not { } entry || entry.Animation.Events.Length == 0 || entry.Animation.Duration <= 0f)
            {
                return float.PositiveInfinity;
            }

            var duration = entry.Animation.Duration;
            var t = entry.TrackTime % duration;
            var best = float.PositiveInfinity;
            foreach (var e in entry.Animation.Events)
            {
                var wait = e.Time >= t ? e.Time - t : e.Time + duration - t;
                best = MathF.Min(best, wait);
            }

            return best;
        }
    }

    protected override void Start()
    {
        if (bgAni != null)
        {
            bgAni.AnimationState.Event += OnBackgroundEvent;
        }

        if (BgControl.Instance != null)
        {
            Aim(BgControl.Instance);
        }

        _startTime = Time.time;
        _bg2Duration = _startTime;
    }

    protected override void OnDestroy()
    {
        if (bgAni != null)
        {
            bgAni.AnimationState.Event -= OnBackgroundEvent;
        }
    }

    protected override void FixedUpdate()
    {
        var index = BgControl.BgIndex;
        if (index is not (1 or 2 or 3) || Time.time - _startTime < Period)
        {
            return;
        }

        var bg = BgControl.Instance;
        if (bg != null)
        {
            Aim(bg);
            bg.hasPickup = true;
        }

        _startTime = Time.time;
        _bg2Duration = _startTime;
        _obj?.SetActive(true);
        if (index == 2)
        {
            pick1?.SetActive(true);
            pick2?.SetActive(true);
            PickupTally.Current.Appeared += 2;
        }
        else
        {
            PickupTally.Current.Appeared++;
        }

        StopCoroutine(_closing);
        _closing = StartCoroutine(Close(index == 2 ? Bg2ShownSeconds : ShownSeconds));
    }

    private System.Collections.IEnumerator Close(float seconds)
    {
        yield return PooledWait.For(seconds);
        _obj?.SetActive(false);
        pick1?.SetActive(false);
        pick2?.SetActive(false);
    }

    private void OnBackgroundEvent(TrackEntry entry, AnimationEvent e)
    {
        var bg = BgControl.Instance;
        if (bg != null)
        {
            bg.hasPickup = true;
        }

        PickupTally.Current.Appeared++;
        if (BgControl.BgIndex == 6)
        {
            if (bg != null)
            {
                bg.bg6Buf = true;
            }

            Bg6Wave?.SetActive(true);
            bgAud?.Play();
            StartCoroutine(EndWave());
            return;
        }

        if (bg != null)
        {
            Aim(bg);
        }

        // A pickup still up is shown again from its start, as a fresh one.
        _obj?.SetActive(false);
        _obj?.SetActive(true);
    }

    private void Aim(BgControl bg)
    {
        bg.thisPickTrans = thisTrans;
        bg.playerPickTrans = playerTrans ?? thisTrans;
    }

    private System.Collections.IEnumerator EndWave()
    {
        yield return PooledWait.For(WaveSeconds);
        if (BgControl.Instance != null)
        {
            BgControl.Instance.bg6Buf = false;
        }

        Bg6Wave?.SetActive(false);
    }
}
