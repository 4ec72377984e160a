using Skyshot.Platform;

namespace Skyshot.Game.Battle.Weapons;

/// <summary>Every weapon launched since the last reset; a reset clears the battlefield of them.</summary>
public sealed class WeaponManager : Singleton<WeaponManager>
{
    private readonly List<WeaponBase> _weaponList = [];

    public int Count => _weaponList.Count;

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

    public void Reset()
    {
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
