using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>Gathers what flies over the field now, for the marks that keep it in sight; it only reads the battle.</summary>
public static class FlyingThings
{
    /// <summary>Fills <paramref name="into"/> with the weapons in flight, then the pickups that are up; returns how many (at most its length).</summary>
    public static int Gather(Span<FlyingThing> into)
    {
        var n = 0;
        var weapons = WeaponManager.Instance;
        for (var i = 0; i < weapons.Count && n < into.Length; i++)
        {
            var weapon = weapons[i];
            if (!weapon.IsDestroyed && !weapon.GameObject.IsDestroyed && !weapon.IsAttack && weapon.GameObject.ActiveInHierarchy)
            {
                into[n++] = new FlyingThing(weapon.Transform.Position, false, weapon.Role is { RoleType: RoleType.AI });
            }
        }

        if (BgControl.Instance is { } field)
        {
            var computers = field.thisPickTrans;
            var players = field.playerPickTrans;
            if (n < into.Length && computers != null && !computers.GameObject.IsDestroyed && computers.GameObject.ActiveInHierarchy)
            {
                into[n++] = new FlyingThing(computers.Position, true, true);
            }

            if (n < into.Length && players != null && !ReferenceEquals(players, computers) && !players.GameObject.IsDestroyed && players.GameObject.ActiveInHierarchy)
            {
                into[n++] = new FlyingThing(players.Position, true, false);
            }
        }

        return n;
    }
}
