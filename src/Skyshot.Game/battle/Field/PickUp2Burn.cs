using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Field;

/// <summary>The burning of battlefield 2's pickup: a fixed damage once a second for a number of seconds; a kill is reported like any other.</summary>
public sealed class PickUp2Burn : Component
{
    private RoleBase? _hero;
    private int _damage;
    private int _ticksLeft;
    private float _nextTick;

    public void Init(RoleBase hero, int damage, int seconds)
    {
        _hero = hero;
        _damage = damage;
        _ticksLeft = seconds;
        _nextTick = Time.time + 1f;
    }

    protected override void Update()
    {
        if (_hero == null || _hero.IsDestroyed || _hero.IsDead || _ticksLeft <= 0)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        if (Time.time < _nextTick)
        {
            return;
        }

        _nextTick += 1f;
        _ticksLeft--;
        if (_hero.DotHit(_damage, DamageTipType.Normal, false) && !_hero.IsDead)
        {
            _hero.SetStatus(true);
            GameControl.Instance?.RoleDead(_hero);
        }
    }
}
