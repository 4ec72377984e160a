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

    /// <summary>The assistants of both sides stop the casts they make on their own clock (Recover, Blessing), each of which spawns its effect.</summary>
    public static void HoldAssistantCasts()
    {
        foreach (var side in new ITeamSide[] { PlayerMgr.Instance, AIMgr.Instance })
        {
            foreach (var assist in side.AssistantControlDic.Values)
            {
                assist.StopAllCoroutines();
                assist.Enabled = false;
            }
        }
    }

    /// <summary>
    /// Weapons drifting so slowly that they stay in flight for the whole run: the player's in a grid left of
    /// the middle, the computer's right of it, so no two of opposite sides ever touch (same-side weapons pass).
    /// </summary>
    public static void LaunchSlowWeapons(int count)
    {
        var shooters = new[] { PlayerMgr.Instance.Lead!, AIMgr.Instance.Lead! };
        for (var i = 0; i < count; i++)
        {
            var shooter = shooters[i % 2];
            var k = i / 2;
            var obj = GameObject.Instantiate(shooter.WeaponTemplateObj!, shooter.Transform.Parent);
            obj.Transform.Position = new Vector2((i % 2 == 0 ? -3.6f : 0.9f) + 0.675f * (k % 5), -2f + 1.3f * (k / 5 % 4));
            obj.SetActive(true);
            var weapon = obj.GetComponent<WeaponPlayer>()!;
            weapon.Init(0f, shooter, shooter.Attack);
            weapon.Rigidbody2D!.GravityScale = 0f;
            weapon.Rigidbody2D.Velocity = new Vector2(i % 2 == 0 ? 1e-4f : -1e-4f, 1e-5f);
            WeaponManager.Instance.Add(weapon);
        }
    }
}
