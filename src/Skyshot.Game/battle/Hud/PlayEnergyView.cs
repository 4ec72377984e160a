using System.Numerics;
using Skyshot.Game.Battle.Field;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>
/// One side's energy: the store itself and its bar. A shot takes 20; every interval 10 come back, at
/// most one tick a frame. The refill clock starts with the battle, so time spent before it (menus,
/// loading) never comes back as a burst of energy. The interval in force is worked out every frame
/// from its causes (the skills' interval, battlefield 3's speeds, battlefield 4's fast refill), so a
/// skill change in the middle of a battlefield effect leaves exactly the skills' interval behind.
/// </summary>
public sealed class PlayEnergyView : Component
{
    public const int OnceNeed = 20;
    public const int OnceRecovery = 10;
    public const float Bg3SlowSeconds = 2f;
    public const float Bg4FastFactor = 0.25f;

    public List<RectTransform> SplitLineTransList = [];
    public Image? CoverImg;
    public RectTransform? CoverTrans;
#pragma warning disable IDE1006 // the battlefield and pickup code know these under their names
    public bool isAi;
    public bool isReChange;
    public float bg3Time = float.NegativeInfinity;
#pragma warning restore IDE1006
    public GameObject? FrozenMarker;

    /// <summary>Drawn over the bar and faded out after a refused throw.</summary>
    public Graphic? RefusalFlashImg;

    public const float RefusalFlashSeconds = 0.45f;
    private float _refusalFlashAt = float.NegativeInfinity;

    public int _maxEnergy;
    public int _curEnergy;
    private float _coverWidth;
    private float _lastTime;
    private float _intervalTime = 1f;
    private float _intervalTime2 = 2f;
    private float _intervalTime3 = 0.5f;
    private float _skillInterval = 1f;
    private float _fastRefillUntil = float.NegativeInfinity;

    public bool IsCanAttack => _curEnergy >= OnceNeed;

    public int CurEnergy => _curEnergy;

    public int MaxEnergy => _maxEnergy;

    public float IntervalTime => _intervalTime;

    public float Fill => _maxEnergy <= 0 ? 0f : Math.Max((float)_curEnergy / _maxEnergy, 0f);

    /// <summary>Separators shown, as fractions of the bar width.</summary>
    public IEnumerable<float> ShownSeparators()
    {
        foreach (var line in SplitLineTransList)
        {
            if (line.GameObject.ActiveSelf && _coverWidth > 0f)
            {
                yield return line.AnchoredPosition.X / _coverWidth;
            }
        }
    }

    public int ShownSeparatorCount => SplitLineTransList.Count(l => l.GameObject.ActiveSelf);

    public void Init(int totalEnergy, float intervalTime)
    {
        _coverWidth = CoverTrans?.Size.X ?? 0f;
        _curEnergy = totalEnergy;
        _lastTime = Time.time;
        isReChange = false;
        bg3Time = float.NegativeInfinity;
        _fastRefillUntil = float.NegativeInfinity;
        ChangeTotalEnergy(totalEnergy, intervalTime);
    }

    public void ChangeTotalEnergy(int totalEnergy, float intervalTime)
    {
        // A zero or negative interval would refill every frame; a broken skill value must not do that.
        intervalTime = Math.Max(intervalTime, 0.05f);
        _skillInterval = intervalTime;
        _intervalTime = intervalTime;
        _maxEnergy = totalEnergy;
        _intervalTime2 = 2f * intervalTime;
        _intervalTime3 = 0.5f * intervalTime;
        _curEnergy = Math.Min(_curEnergy, totalEnergy);
        var n = totalEnergy <= 0 ? 0 : (int)MathF.Ceiling(totalEnergy / (float)OnceNeed);
        for (var i = 0; i < SplitLineTransList.Count; i++)
        {
            var line = SplitLineTransList[i];
            var shown = i < n;
            line.GameObject.SetActive(shown);
            if (shown)
            {
                line.AnchoredPosition = new Vector2(_coverWidth * OnceNeed * (i + 1) / totalEnergy, line.AnchoredPosition.Y);
            }
        }

        Refresh();
    }

    public void AttackOnce()
    {
        _curEnergy -= OnceNeed;
        Refresh();
    }

    /// <summary>The substitute comes in: half the capacity on top, capped at the next refill tick.</summary>
    public void RecoverEnergy() => _curEnergy += _maxEnergy / 2;

    /// <summary>Battlefield 4's pickup: for <paramref name="seconds"/> the side refills four times as often.</summary>
    public void SpeedUpRefill(float seconds) => _fastRefillUntil = Time.time + seconds;

    public void FlashRefusal()
    {
        _refusalFlashAt = Time.time;
        RefusalFlashImg?.GameObject.SetActive(true);
    }

    /// <summary>How strongly the refusal flash shows now, 1 at the refusal down to 0.</summary>
    public float RefusalFlash => Math.Clamp(1f - (Time.time - _refusalFlashAt) / RefusalFlashSeconds, 0f, 1f);

    /// <summary>The panel's frame: the refill interval in force, then at most one refill tick.</summary>
    public void Tick()
    {
        if (RefusalFlashImg is { } flash && flash.GameObject.ActiveSelf)
        {
            var strength = RefusalFlash;
            flash.Alpha = 0.85f * strength;
            if (strength <= 0f)
            {
                flash.GameObject.SetActive(false);
            }
        }

        var interval = _skillInterval;
        if (BgControl.BgIndex == 3)
        {
            var slowed = Time.time - bg3Time <= Bg3SlowSeconds && isReChange;
            if (!slowed)
            {
                isReChange = false;
            }

            interval = slowed ? _intervalTime2 : _intervalTime3;
            FrozenMarker?.SetActive(slowed);
        }

        if (Time.time < _fastRefillUntil)
        {
            interval *= Bg4FastFactor;
        }

        _intervalTime = interval;

        if (Time.time - _lastTime >= _intervalTime)
        {
            _lastTime += _intervalTime;
            _curEnergy = Math.Min(_maxEnergy, _curEnergy + OnceRecovery);
            Refresh();
        }
    }

    private void Refresh()
    {
        if (CoverImg != null)
        {
            CoverImg.FillAmount = Fill;
        }
    }
}
