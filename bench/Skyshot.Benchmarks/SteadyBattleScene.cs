using System.Numerics;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;

namespace Skyshot.Benchmarks;

/// <summary>
/// A steady battle scene for measuring frames (the benchmarks, and the allocation tests that link this
/// file): the computer holding its fire, and weapons drifting across the middle.
/// </summary>
public static class SteadyBattleScene
{
    /// <summary>The computer's lead stops throwing: a new throw allocates its weapon, and the steady frame is the one between throws.</summary>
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
    /// Launches <paramref name="count"/> weapons of the two leads, spread over the middle and drifting so
    /// slowly that they stay in flight. Without <paramref name="skillRolls"/> they judge no skills, so no
    /// Focus On or Split copy flies off and knocks one of them out of the middle.
    /// </summary>
    public static void LaunchDriftingWeapons(int count, bool skillRolls = true)
    {
        var shooters = new[] { PlayerMgr.Instance.Lead!, AIMgr.Instance.Lead! };
        for (var i = 0; i < count; i++)
        {
            var shooter = shooters[i % 2];
            var obj = GameObject.Instantiate(shooter.WeaponTemplateObj!, shooter.Transform.Parent);
            obj.Transform.Position = new Vector2(-3f + 6f * i / count, -2f + 6f * (i % 5) / 5f);
            obj.SetActive(true);
            var weapon = obj.GetComponent<WeaponPlayer>()!;
            weapon.IsNotInitEffect = !skillRolls;
            weapon.Init(0f, shooter, shooter.Attack);
            weapon.Rigidbody2D!.GravityScale = 0f;
            weapon.Rigidbody2D.Velocity = new Vector2(i % 2 == 0 ? 1e-4f : -1e-4f, 1e-5f);
            WeaponManager.Instance.Add(weapon);
        }
    }
}
