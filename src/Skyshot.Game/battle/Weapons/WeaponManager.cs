using Skyshot.Platform;

namespace Skyshot.Game.Battle.Weapons;

/// <summary>Every weapon launched since the last reset; a reset clears the battlefield of them.</summary>
public sealed class WeaponManager : Singleton<WeaponManager>
{
    private readonly List<WeaponBase> _weaponList = [];

    public int Count => _weaponList.Count;

    /// <summary>The listed weapon at <paramref name="index"/> (0 to <see cref="Count"/> − 1), flying or not.</summary>
    public WeaponBase this[int index] => _weaponList[index];

    public void Add(WeaponBase weapon)
    {
        // Destroyed weapons leave the list here, so a long battle keeps it short.
        _weaponList.RemoveAll(static w => w.IsDestroyed || w.GameObject.IsDestroyed);
        _weaponList.Add(weapon);
    }

    /// <summary>How many listed weapons are still flying.</summary>
    public int FlyingCount()
    {
        var n = 0;
        foreach (var weapon in _weaponList)
        {
            if (!weapon.IsDestroyed && !weapon.GameObject.IsDestroyed && !weapon.IsAttack && weapon.Collider2D is { Enabled: true })
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The latest weapon still flying, or null.</summary>
    public WeaponBase? FlyingWeapon()
    {
        for (var i = _weaponList.Count - 1; i >= 0; i--)
        {
            var weapon = _weaponList[i];
            if (!weapon.IsDestroyed && !weapon.GameObject.IsDestroyed && !weapon.IsAttack)
            {
                return weapon;
            }
        }

        return null;
    }

    /// <summary>Drops a retired weapon from the list (it went back to its pool).</summary>
    internal void Remove(WeaponBase weapon) => _weaponList.Remove(weapon);

    public void Reset()
    {
        if (Engine.HasCurrent)
        {
            WeaponPool.For(Engine.Current).Clear(_weaponList);
        }

        foreach (var weapon in _weaponList)
        {
            if (!weapon.GameObject.IsDestroyed)
            {
                GameObject.Destroy(weapon.GameObject);
            }
        }

        _weaponList.Clear();
    }
}
