/*
 * Times an effect and the cooldown after it. Init stores the hero and the two durations and tries
 * Activate, which does nothing while the cooldown, counted from the last end, is running. Update
 * calls Deactivate when the duration is over, and SetStatus is the hook for subclasses, called on
 * battlefield 6 alone.
 */
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Buffs;

/// <summary>
/// A battlefield pickup's timed effect on a hero: shown while it lasts, then hidden (the object stays
/// under the hero) and its entry taken off the hero.
/// </summary>
public class PickUpEffectBase : Component
{
#pragma warning disable IDE1006 // the pickup code knows these under their names
    public float _duration;
    public float _cdTime;
    public float _startTime;
    /// <summary>
    /// Negative infinity makes the time since the last end infinite, so the first activation passes
    /// any finite cooldown.
    /// </summary>
    public float _endTime = float.NegativeInfinity;
    public RoleBase? _role;
#pragma warning restore IDE1006

    public bool IsActivation => !IsDestroyed && GameObject.ActiveSelf;

    public virtual void SetStatus(bool isActive)
    {
    }

    public void Init(RoleBase role, float duration, float cdTime)
    {
        _role = role;
        _duration = duration;
        _cdTime = cdTime;
        Activate();
    }

    public void Activate()
    {
        if (Time.time - _endTime < _cdTime)
        {
            return;
        }

        GameObject.SetActive(true);
        _startTime = Time.time;
        if (BgControl.BgIndex == 6)
        {
            SetStatus(true);
        }
    }

    /// <summary>
    /// Passing false ends the effect without calling SetStatus(false), so whatever SetStatus(true)
    /// switched on stays on.
    /// </summary>
    public void Deactivate(bool isSetStatus)
    {
        _endTime = Time.time;
        GameObject.SetActive(false);
        _role?.ReMoveMapBuf(BgControl.BgIndex);
        if (BgControl.BgIndex == 6 && isSetStatus)
        {
            SetStatus(false);
        }
    }

    protected override void Update()
    {
        if (Time.time - _startTime >= _duration)
        {
            Deactivate(true);
        }
    }
}
