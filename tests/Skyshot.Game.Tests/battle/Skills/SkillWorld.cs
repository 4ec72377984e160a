using System.Numerics;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Tests.Battle.Skills;

/// <summary>
/// A started battle on the real skill engine in which each lead's skills are only those a test gives
/// (the assistants here bring nothing that acts on its own clock, and the computer holds its fire). Weapons are thrown from above the
/// field and touched to a hero's real hit shapes, so the whole contact order runs.
/// </summary>
public sealed class SkillWorld : IDisposable
{
    public static readonly int[] QuietPlayer = [3, 1, 2, 25, 9];
    public static readonly int[] QuietComputer = [6, 4, 5, 19, 10];

    public SkillWorld(int[]? player = null, int[]? computer = null, ulong seed = 5)
    {
        World = new BattleWorld(seed);
        World.Start(player ?? QuietPlayer, computer ?? QuietComputer);
        World.PlayerLead.SkillRoleDataDic!.Clear();
        World.ComputerLead.SkillRoleDataDic!.Clear();
        GameObject.Destroy(World.ComputerLead.GetComponent<Skyshot.Game.Battle.Team.AIControl>());
        World.Step();
        PromptManager.Instance.TipShown += (t, n) => Tips.Add((t, n));
    }

    public BattleWorld World { get; }

    public SkillEffectControl Engine => SkillEffectControl.Current;

    public List<(DamageTipType Type, int Num)> Tips { get; } = [];

    public PlayerRole Player => World.PlayerLead;

    public PlayerRole Computer => World.ComputerLead;

    /// <summary>A record of the hero that brings <paramref name="skill"/>, at its start level, with the skill's numbers replaced.</summary>
    public static RoleData Record(SkillType skill, int arg1 = 0, int arg2 = 0, int arg3 = 0, int arg4 = 0)
    {
        var record = new RoleData { Id = (int)skill, Level = 1 };
        record.InitData();
        record.Level = record.StartLevel;
        record.SkillConfigData = new SkillConfigData { Id = (int)skill, Arg1 = arg1, Arg2 = arg2, Arg3 = arg3, Arg4 = arg4 };
        return record;
    }

    /// <summary>Gives <paramref name="lead"/>'s side the skill with these numbers.</summary>
    public RoleData Give(PlayerRole lead, SkillType skill, int arg1 = 0, int arg2 = 0, int arg3 = 0, int arg4 = 0)
    {
        var record = Record(skill, arg1, arg2, arg3, arg4);
        lead.SkillRoleDataDic![skill] = record;
        return record;
    }

    /// <summary>Puts the skills of <paramref name="side"/>'s living assistants back into its lead's dictionary.</summary>
    public void GiveAssistantSkills(Skyshot.Game.Battle.Team.ITeamSide side)
    {
        foreach (var assistant in side.AssistantRoleList)
        {
            side.Lead!.SkillRoleDataDic![assistant.RoleData!.SkillType] = assistant.RoleData;
        }
    }

    /// <summary>A weapon of <paramref name="shooter"/> launched from above the field (it judges its skills as it is launched).</summary>
    public WeaponPlayer Throw(RoleBase shooter, float force = 0f)
    {
        var obj = GameObject.Instantiate(shooter.WeaponTemplateObj!, shooter.Transform.Parent);
        obj.Transform.Position = new Vector2(0f, 3f);
        obj.SetActive(true);
        var weapon = obj.GetComponent<WeaponPlayer>()!;
        weapon.Init(force, shooter, shooter.Attack);
        WeaponManager.Instance.Add(weapon);
        return weapon;
    }

    /// <summary>A weapon of <paramref name="shooter"/> landing on <paramref name="target"/>'s body; the hit points lost.</summary>
    public int Hit(RoleBase shooter, RoleBase target, bool head = false)
    {
        var before = target.Hp;
        Throw(shooter).HandleContact(head ? Head(target) : Body(target));
        return before - target.Hp;
    }

    public static Collider2D Head(RoleBase role) => role.GetComponentsInChildren<Collider2D>().First(c => c.GameObject.Name.Contains("Head", StringComparison.Ordinal));

    public static Collider2D Body(RoleBase role) => role.GetComponentsInChildren<Collider2D>().First(c => c.CompareTag("Person") && !c.GameObject.Name.Contains("Head", StringComparison.Ordinal));

    public void Run(float seconds) => World.Run(seconds);

    public void Step(int frames = 1) => World.Step(frames);

    public void Dispose() => World.Dispose();
}
