using Skyshot.Platform;

namespace Skyshot.Game.Battle.Weapons;

/// <summary>
/// Spent weapons wait here, switched off, for the next throw of the same weapon, so a battle's steady
/// throwing copies no object trees. A weapon is retired instead of destroyed; it comes back at the end of
/// the frame its destruction would have been due in, reset to the state a fresh copy of its template has.
/// </summary>
public sealed class WeaponPool : IEngineSystem
{
    private readonly Engine _engine;
    private readonly Dictionary<GameObject, Stack<WeaponPlayer>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly List<WeaponPlayer> _retiring = [];

    private WeaponPool(Engine engine) => _engine = engine;

    public EnginePhase Phase => EnginePhase.PreRender;

    /// <summary>Spent weapons waiting for a throw, over all templates (tests read it).</summary>
    public int FreeCount => _free.Values.Sum(static s => s.Count);

    public static WeaponPool For(Engine engine) => engine.GetService(static e => new WeaponPool(e));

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
        if (copy.GetComponent<WeaponPlayer>() is { } made && template.GetComponent<WeaponPlayer>() is { } original)
        {
            made.JoinPool(original);
        }

        return copy;
    }

    /// <summary>Takes <paramref name="weapon"/> out of the battle after <paramref name="delay"/> seconds (the earliest asked for wins).</summary>
    public void Retire(WeaponPlayer weapon, float delay)
    {
        var due = _engine.Clock.Time + delay;
        if (weapon.RetireDue is { } pending)
        {
            weapon.RetireDue = MathF.Min(pending, due);
            return;
        }

        weapon.RetireDue = due;
        _retiring.Add(weapon);
    }

    public void Tick(Engine engine)
    {
        var now = engine.Clock.Time;
        for (var i = _retiring.Count - 1; i >= 0; i--)
        {
            var weapon = _retiring[i];
            if (weapon.IsDestroyed || weapon.GameObject.IsDestroyed)
            {
                _retiring.RemoveAt(i);
            }
            else if (now >= weapon.RetireDue)
            {
                _retiring.RemoveAt(i);
                weapon.RetireDue = null;
                WeaponManager.Instance.Remove(weapon);
                weapon.ResetForPool();
                if (weapon.PoolTemplate is { IsDestroyed: false } template)
                {
                    if (!_free.TryGetValue(template, out var spent))
                    {
                        _free[template] = spent = new Stack<WeaponPlayer>();
                    }

                    spent.Push(weapon);
                }
                else
                {
                    GameObject.Destroy(weapon.GameObject);
                }
            }
        }
    }

    /// <summary>Destroys every waiting and retiring weapon (the battle's end).</summary>
    public void Clear()
    {
        foreach (var weapon in _retiring)
        {
            weapon.RetireDue = null;
            DestroyIfAlive(weapon);
        }

        foreach (var spent in _free.Values)
        {
            foreach (var weapon in spent)
            {
                DestroyIfAlive(weapon);
            }
        }

        _retiring.Clear();
        _free.Clear();
    }

    private static void DestroyIfAlive(WeaponPlayer weapon)
    {
        if (!weapon.GameObject.IsDestroyed)
        {
            GameObject.Destroy(weapon.GameObject);
        }
    }
}
