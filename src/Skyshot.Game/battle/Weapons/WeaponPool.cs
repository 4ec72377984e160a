using Skyshot.Platform;

namespace Skyshot.Game.Battle.Weapons;

/// <summary>
/// Spent weapons wait here, switched off, for the next throw of the same weapon, so a battle's steady
/// throwing copies no object trees. A pooled weapon is destroyed as any other; when its destruction comes
/// due the engine hands it here instead, and it is reset to the state a fresh copy of its template has.
/// </summary>
public sealed class WeaponPool
{
    private readonly Dictionary<GameObject, Stack<WeaponPlayer>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly Action<GameObject> _takeBack;

    private WeaponPool() => _takeBack = TakeBack;

    public static WeaponPool For(Engine engine) => engine.GetService(static _ => new WeaponPool());

    /// <summary>
    /// A switched-off weapon made from <paramref name="template"/> under <paramref name="parent"/>: a spent one
    /// when there is one, else a new copy. The caller places and switches it on.
    /// </summary>
    public GameObject Take(GameObject template, Transform? parent)
    {
        if (_free.TryGetValue(template, out var spent))
        {
            while (spent.Count > 0)
            {
                var weapon = spent.Pop();
                if (!weapon.IsDestroyed && !weapon.GameObject.IsDestroyed)
                {
                    weapon.Transform.SetParent(parent, worldPositionStays: false);
                    return weapon.GameObject;
                }
            }
        }

        var copy = GameObject.Instantiate(template, parent);
        if (copy.GetComponent<WeaponPlayer>() is { } made && template.GetComponent<WeaponPlayer>() is { } original && made.JoinPool(original))
        {
            copy.Recycler = _takeBack;
        }

        return copy;
    }

    /// <summary>Destroys every waiting weapon and lets <paramref name="inPlay"/> be destroyed for good (the battle's end).</summary>
    public void Clear(IEnumerable<WeaponBase> inPlay)
    {
        foreach (var weapon in inPlay)
        {
            weapon.GameObject.Recycler = null;
        }

        foreach (var spent in _free.Values)
        {
            foreach (var weapon in spent)
            {
                weapon.GameObject.Recycler = null;
                if (!weapon.GameObject.IsDestroyed)
                {
                    GameObject.Destroy(weapon.GameObject);
                }
            }
        }

        _free.Clear();
    }

    private void TakeBack(GameObject spentObject)
    {
        if (spentObject.GetComponent<WeaponPlayer>() is not { PoolTemplate: { IsDestroyed: false } template } weapon)
        {
            spentObject.Recycler = null;
            GameObject.Destroy(spentObject);
            return;
        }

        WeaponManager.Instance.Remove(weapon);
        weapon.ResetForPool();
        if (!_free.TryGetValue(template, out var spent))
        {
            _free[template] = spent = new Stack<WeaponPlayer>();
        }

        spent.Push(weapon);
    }
}
