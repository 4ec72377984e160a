using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Buffs;

/// <summary>
/// A timed status effect on a hero, shown while active. A hero carries one per skill kind: applying it
/// again re-activates the same effect, and only once its cooldown has run since it last ended; the
/// duration and arguments stay those of the first application. Kinds that only mark a hero (Avatar,
/// Curse, Frostbolt and the like) use this class as it is; the others override <see cref="SetStatus"/>.
/// </summary>
public class SkillBuffBase : Component
{
    protected float _duration;
    protected float _cdTime;
    protected float _startTime;
    protected float _endTime;
    protected RoleBase? _role;

    /// <summary>First value (slow percent, curse amount, corruption percent).</summary>
    public int EffectArg1 { get; set; }

    public int EffectArg2 { get; set; }

    public SkillType SkillType { get; set; }

    public RoleBase? Role => _role;

    public float Duration => _duration;

    /// <summary>The effect is shown and acting.</summary>
    public bool IsActivation => !IsDestroyed && GameObject.ActiveSelf;

    public void Init(RoleBase role, float duration, float cdTime, int effectArg1, int effectArg2)
    {
        _role = role;
        _duration = duration;
        _cdTime = cdTime;
        EffectArg1 = effectArg1;
        EffectArg2 = effectArg2;
        _startTime = Time.time;
        _endTime = float.NegativeInfinity;
    }

    /// <summary>The hero's state follows the effect (stunned, charmed, silenced).</summary>
    public virtual void SetStatus(bool isActive)
    {
    }

    public void Activate()
    {
        if (Time.time - _endTime < _cdTime)
        {
            return;
        }

        GameObject.SetActive(true);
        _startTime = Time.time;
        SetStatus(true);
    }

    public void Deactivate(bool isSetStatus)
    {
        _endTime = Time.time;
        GameObject.SetActive(false);
        if (isSetStatus)
        {
            SetStatus(false);
        }
    }

    protected override void Update()
    {
        // Charm lasts float.MaxValue seconds: the subtraction below never reaches it.
        if (Time.time - _startTime >= _duration)
        {
            Deactivate(true);
        }
    }
}
