using System.Numerics;
using Skyshot.Game.Core.Audio;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>
/// The moment a chest opens: it rattles harder and harder, the lid bursts up in a flash of light with spinning
/// rays, then the heroes it paid come out one by one (<see cref="ChestRevealCard"/>), and the chest screen closes
/// for the award that sums them up. A tap, Enter, Escape or the controller's A skips straight to that award.
/// Everything is placed from the time since the start (<see cref="ChestRevealTimeline"/>).
/// </summary>
public sealed class ChestOpening : Component
{
    public const float ShakeSeconds = 0.8f;
    public const float BurstSeconds = 0.45f;
    public const float HoldSeconds = 0.45f;
    public const float ShakeDegrees = 9f;
    public const float LidRise = 150f;

    /// <summary>A skip this soon after the opening press is the same press landing twice, and is ignored.</summary>
    public const float SkipGuardSeconds = 0.25f;

    /// <summary>Where the open chest settles (and how small) while its heroes stand in front of it.</summary>
    public const float ChestDrop = 150f;
    public const float ChestRevealScale = 0.55f;

    /// <summary>
    /// The lid's pose while heroes stand in front: just above the body and tipped back, so it shows below the
    /// hero card and the chest still reads as open (flung up at <see cref="LidRise"/> it would sit behind the card).
    /// </summary>
    public const float LidOpenRise = 70f;
    public const float LidOpenDegrees = -16f;

    public RectTransform? Chest { get; set; }

    public RectTransform? Lid { get; set; }

    public CanvasGroup? Glow { get; set; }

    public RectTransform? Rays { get; set; }

    /// <summary>The chest screen, closed when the moment ends.</summary>
    public GameObject? View { get; set; }

    public ChestRevealCard? Card { get; set; }

    /// <summary>What the chest screen shows before it opens (the contents and the button), hidden while heroes come out.</summary>
    public GameObject? Contents { get; set; }

    /// <summary>Covers the screen while the moment plays: its press skips.</summary>
    public Button? SkipButton { get; set; }

    /// <summary>The rays' colour while a legendary hero is out, and otherwise.</summary>
    public Color LegendaryRays { get; set; } = Color.White;

    public Color PlainRays { get; set; } = Color.White;

    private float _time = -1f;
    private Vector2 _lidRest;
    private Vector2 _chestRest;
    private ChestRevealTimeline _timeline = new([], OpeningSeconds);
    private bool _listening;
    private Graphic? _raysGraphic;

    public bool IsPlaying => _time >= 0f;

    /// <summary>Seconds since the moment started; −1 when none plays.</summary>
    public float Elapsed => _time;

    public static float OpeningSeconds => ShakeSeconds + BurstSeconds + HoldSeconds;

    /// <summary>The whole moment of the chest now opening: the opening and every hero's turn.</summary>
    public float TotalSeconds => _timeline.TotalSeconds;

    public ChestRevealTimeline Timeline => _timeline;

    /// <summary>Plays the moment for the chest just opened, with the heroes of <see cref="ChestShowView.Reveal"/>.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        _timeline = new ChestRevealTimeline(ChestShowView.Reveal, OpeningSeconds);
        if (Lid != null)
        {
            _lidRest = Lid.AnchoredPosition;
        }

        if (Chest != null)
        {
            _chestRest = Chest.AnchoredPosition;
        }

        if (SkipButton != null)
        {
            if (!_listening)
            {
                SkipButton.OnClick.AddListener(Skip);
                _listening = true;
            }

            SkipButton.GameObject.SetActive(true);
        }

        _time = 0f;
        Apply(0f, -1f);
    }

    /// <summary>Ends the moment at once: the award with everything the chest paid shows.</summary>
    public void Skip()
    {
        if (IsPlaying && _time >= SkipGuardSeconds)
        {
            Log.Info($"chest: moment skipped at {_time:0.00} s of {TotalSeconds:0.00} s");
            Finish();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        // A tap, Enter and Escape reach the skip button; the controller's A would first only show the focus ring.
        if (InputSystem.For(GameObject.Engine).Controller.GetButtonDown(ControllerButton.A))
        {
            Skip();
            if (!IsPlaying)
            {
                return;
            }
        }

        var before = _time;
        _time += Time.unscaledDeltaTime;
        if (_time >= TotalSeconds)
        {
            Finish();
            return;
        }

        Apply(_time, before);
    }

    protected override void OnDisable()
    {
        if (IsPlaying)
        {
            Finish();
        }
    }

    private void Apply(float t, float before)
    {
        var shake = Math.Clamp(t / ShakeSeconds, 0f, 1f);
        var burst = Math.Clamp((t - ShakeSeconds) / BurstSeconds, 0f, 1f);
        var cardIndex = _timeline.CardAt(t);
        var card = cardIndex >= 0 && cardIndex < _timeline.Entries.Count ? _timeline.Entries[cardIndex] : null;
        var cardTime = card == null ? 0f : t - _timeline.StartOf(cardIndex);
        // The chest settles down and back as the first hero comes out.
        var settle = cardIndex < 0 ? 0f : Math.Clamp((t - OpeningSeconds) / ChestRevealCard.PopSeconds, 0f, 1f);
        if (Chest != null)
        {
            var rumble = card is { IsLegendary: true } && cardTime < ChestRevealCard.LegendaryChargeSeconds;
            Chest.LocalRotation = shake < 1f ? MathF.Sin(t * 38f) * ShakeDegrees * shake : rumble ? MathF.Sin(t * 50f) * ShakeDegrees : 0f;
            var pulse = shake < 1f ? 1f + 0.06f * shake : 1f + 0.12f * MathF.Sin(burst * MathF.PI);
            var size = pulse * (1f + (ChestRevealScale - 1f) * settle);
            Chest.LocalScale = new Vector2(size, size);
            Chest.AnchoredPosition = _chestRest - new Vector2(0f, ChestDrop * settle);
        }

        if (Lid != null)
        {
            var eased = 1f - (1f - burst) * (1f - burst);
            var rise = LidRise * eased + (LidOpenRise - LidRise) * settle;
            Lid.AnchoredPosition = _lidRest + new Vector2(0f, rise);
            Lid.LocalRotation = -28f * eased + (LidOpenDegrees + 28f) * settle;
        }

        if (Glow != null)
        {
            Glow.GameObject.SetActive(burst > 0f);
            Glow.Alpha = burst * (1f - 0.5f * settle);
            var size = 0.4f + 1.1f * burst;
            Glow.Transform.LocalScale = new Vector2(size, size);
        }

        if (Rays != null)
        {
            var legendary = card is { IsLegendary: true };
            Rays.LocalRotation = t * 40f + (legendary ? cardTime * 80f : 0f);
            var raysScale = legendary ? 1.25f : 1f;
            Rays.LocalScale = new Vector2(raysScale, raysScale);
            if ((_raysGraphic ??= Rays.GameObject.GetComponent<Graphic>()) is { } rays)
            {
                rays.Color = legendary ? LegendaryRays : PlainRays;
            }
        }

        Contents?.SetActive(cardIndex < 0);
        if (Card != null)
        {
            if (card == null)
            {
                if (Card.Shown != null)
                {
                    Card.Hide();
                }
            }
            else
            {
                if (Card.ShownIndex != cardIndex)
                {
                    Card.Show(card, cardIndex, _timeline.Entries.Count);
                }

                Card.Animate(cardTime);
            }
        }

        if (Crossed(ShakeSeconds, before, t))
        {
            AudioDataManager.Instance?.HeroLeverUp();
        }

        if (card != null && Crossed(_timeline.StartOf(cardIndex) + (card.IsLegendary ? ChestRevealCard.LegendaryChargeSeconds : 0f), before, t))
        {
            AudioDataManager.Instance?.ButtonOnClick();
        }
    }

    // Sounds belong to moments on the time line, so a slow frame that jumps past one still plays it once.
    private static bool Crossed(float moment, float before, float now) => before < moment && now >= moment;

    private void Finish()
    {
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
            Chest.AnchoredPosition = _chestRest;
        }

        if (Rays != null)
        {
            Rays.LocalScale = Vector2.One;
            if (_raysGraphic != null)
            {
                _raysGraphic.Color = PlainRays;
            }
        }

        Card?.Hide();
        Contents?.SetActive(true);
        SkipButton?.GameObject.SetActive(false);
        Glow?.GameObject.SetActive(false);
        View?.SetActive(false);
        ChestShowView.FinishOpening();
    }
}
