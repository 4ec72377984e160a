using System.Numerics;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>A battle held steady for measuring: the computer holding fire, slow weapons placed in flight (frame tests and benchmarks).</summary>
public static class SteadyBattle
{
    /// <summary>The computer's lead stops its shooting cycle, so no shot of its own meets the placed weapons (a new throw allocates its weapon; a steady frame is one between throws).</summary>
    public static void HoldComputerFire()
    {
        var control = AIMgr.Instance.Lead!.GetComponent<AIControl>()!;
        control.StopAllCoroutines();
        control.Enabled = false;
    }

    /// <summary>Weapons drifting across the middle so slowly that they stay in flight for the whole run.</summary>
    public static void LaunchSlowWeapons(int count)
    {
        var shooters = new[] { PlayerMgr.Instance.Lead!, AIMgr.Instance.Lead! };
        for (var i = 0; i < count; i++)
        {
            var shooter = shooters[i % 2];
            var obj = GameObject.Instantiate(shooter.WeaponTemplateObj!, shooter.Transform.Parent);
            obj.Transform.Position = new Vector2(-3f + 6f * i / count, -2f + 6f * (i % 5) / 5f);
            obj.SetActive(true);
            var weapon = obj.GetComponent<WeaponPlayer>()!;
            weapon.Init(0f, shooter, shooter.Attack);
            weapon.Rigidbody2D!.GravityScale = 0f;
            weapon.Rigidbody2D.Velocity = new Vector2(i % 2 == 0 ? 1e-4f : -1e-4f, 1e-5f);
            WeaponManager.Instance.Add(weapon);
        }
    }
}
