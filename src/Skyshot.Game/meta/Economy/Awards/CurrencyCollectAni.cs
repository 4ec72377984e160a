using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// One currency's collection animation: icons appear at the widget, burst to random points within
/// <see cref="BurstRadius"/>, rest for <see cref="PauseDuration"/>, then fly straight to the counter in
/// half <see cref="CollectDuration"/>, and their container is removed. It only shows: the currency was
/// paid when the award was granted. While it runs a new request is ignored.
/// </summary>
public sealed class CurrencyCollectAni : Component
{
    private enum Phase
    {
        Idle,
        Burst,
        Pause,
        Collect,
    }

    public int MinCount { get; set; } = 3;

    public int MaxCount { get; set; } = 12;

    /// <summary>The amount that earns <see cref="MaxCount"/> icons.</summary>
    public int FullAmount { get; set; } = 1000;

    public float BurstRadius { get; set; } = 180f;

    public float BurstDuration { get; set; } = 0.35f;

    public float PauseDuration { get; set; } = 0.3f;

    public float CollectDuration { get; set; } = 1.2f;

    public float IconSize { get; set; } = 70f;

    public Sprite? Icon { get; set; }

    /// <summary>Where the icons fly (the currency bar's counter); the icons stay put without one.</summary>
    public Func<RectTransform?>? Target { get; set; }

    /// <summary>Drawn positions; a test may seed its own.</summary>
    public RandomSource Random { get; set; } = RandomSource.Shared;

    private readonly List<RectTransform> _icons = [];
    private readonly List<Vector2> _burstPoints = [];
    private readonly List<Vector2> _restPoints = [];
    private RectTransform? _container;
    private Phase _phase;
    private float _phaseTime;
    private Vector2 _targetLocal;

    public bool IsPlaying => _phase != Phase.Idle;

    /// <summary>The icons of the running animation (none when idle).</summary>
    public int IconCount => _icons.Count;

    /// <summary>Starts the animation for <paramref name="amount"/>; false (nothing played) while one is running or for nothing to show.</summary>
    public bool Play(int amount)
    {
        if (IsPlaying || amount <= 0)
        {
            return false;
        }

        var count = CollectionIcons.Count(amount, MinCount, MaxCount, FullAmount);
        _container = UiObject.Create("Icons", Transform);
        _container.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < count; i++)
        {
            var icon = UiObject.Create("Icon", _container);
            icon.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(IconSize, IconSize));
            var image = icon.GameObject.AddComponent<Image>();
            image.Sprite = Icon;
            image.RaycastTarget = false;
            _icons.Add(icon);
            var angle = Random.Range(0f, MathF.Tau);
            var distance = BurstRadius * MathF.Sqrt(Random.NextFloat());
            _burstPoints.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance);
        }

        _phase = Phase.Burst;
        _phaseTime = 0f;
        return true;
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        var dt = Time.unscaledDeltaTime;
        _phaseTime += dt;
        switch (_phase)
        {
            case Phase.Burst:
                for (var i = 0; i < _icons.Count; i++)
                {
                    _icons[i].AnchoredPosition = CollectionIcons.BurstStep(_icons[i].AnchoredPosition, _burstPoints[i], dt, BurstDuration);
                }

                if (_phaseTime >= BurstDuration)
                {
                    Next(Phase.Pause);
                }

                break;
            case Phase.Pause:
                if (_phaseTime >= PauseDuration)
                {
                    StartCollect();
                }

                break;
            case Phase.Collect:
                // Twice as fast as the widget's collect duration.
                var flight = CollectDuration / 2f;
                var t = flight <= 0f ? 1f : Math.Clamp(_phaseTime / flight, 0f, 1f);
                for (var i = 0; i < _icons.Count; i++)
                {
                    _icons[i].AnchoredPosition = Vector2.Lerp(_restPoints[i], _targetLocal, t);
                }

                if (t >= 1f)
                {
                    Finish();
                }

                break;
        }
    }

    protected override void OnDisable()
    {
        if (IsPlaying)
        {
            Finish();
        }
    }

    private void Next(Phase phase)
    {
        _phase = phase;
        _phaseTime = 0f;
    }

    private void StartCollect()
    {
        _restPoints.Clear();
        foreach (var icon in _icons)
        {
            _restPoints.Add(icon.AnchoredPosition);
        }

        var target = Target?.Invoke();
        _targetLocal = target != null && _container != null
            ? _container.InverseTransformPoint(target.TransformPoint(target.Rect.Center))
            : Vector2.Zero;
        Next(Phase.Collect);
    }

    private void Finish()
    {
        if (_container != null && !_container.IsDestroyed)
        {
            GameObject.Destroy(_container.GameObject);
        }

        _container = null;
        _icons.Clear();
        _burstPoints.Clear();
        _restPoints.Clear();
        _phase = Phase.Idle;
    }
}
