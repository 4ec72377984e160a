/*
 * Runs the computer's team on the shared team base: StartGame stores the battle's aiming behaviour
 * and bonus mode, then builds the heroes. The overrides supply places, HUD parts and the opposing
 * side, while AddControl gives a hero its AIControl and MakeLead turns one into the shooter.
 * ResetTarget reaches only the control MakeLead last stored.
 */
using System.Numerics;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Team;

/// <summary>
/// The computer's side, placed on the right facing left. Its lead's control (<see cref="AIControl"/>)
/// shoots with the aiming behaviour of the battle, kept here and handed unchanged to the substitute.
/// </summary>
public sealed class AIMgr : TeamMgrBase<AIMgr>
{
    public const string MissingSkillLogText = "AI融合角色不含此技能：";

    private AiActionBase? _aiActionBase;

    public AIControl? AIContrl { get; private set; }

    public AiActionBase? AiActionBase => _aiActionBase;

    /// <summary>This battle's computer heroes carry the player's bonuses exactly (a generated team of the player's strength).</summary>
    public bool EvenBonuses { get; private set; }

    protected override RoleType Side => RoleType.AI;

    protected override Vector2 AttackerPos => TeamPlaces.AIAttacker;

    protected override IReadOnlyList<Vector2> AssistantPosList => TeamPlaces.AIAssistants;

    protected override Vector2 ReplicationPosOffset => TeamPlaces.AIReplicationOffset;

    protected override string MissingSkillLog => MissingSkillLogText;

    protected override PlayEnergyView? Energy => PlayView.Instance?.AiEnergy;

    protected override List<PlayInfoCell>? AssistantCells => PlayView.Instance?.aiAssi;

    public void StartGame(List<RoleData> fightRoleList, AiActionBase? aiActionBase, bool isActive)
    {
        AiPickupSight.Clear();
        // Set before Build because hero setup reads both: AIControl.Init takes EvenBonuses when
        // isActive is false, and MakeLead hands over the behaviour.
        _aiActionBase = aiActionBase;
        EvenBonuses = Opponents.TakeEvenBonuses();
        Build(isActive, fightRoleList);
    }

    public override void Reset()
    {
        base.Reset();
        // The aiming behaviour and EvenBonuses keep their values until the next StartGame.
        AIContrl = null;
    }

    public void ResetTarget() => AIContrl?.ResetTarget();

    protected override ITeamSide OtherSide => PlayerMgr.Instance;

    protected override void RefreshEnergy() => PlayView.Instance?.SkillChangeAi();

    protected override PlayerRole? AddControl(GameObject hero, RoleData roleData, bool isActive)
    {
        var control = hero.AddComponent<AIControl>();
        // Init fills Role from the hero's PlayerRole component, so Role is read after it; without
        // that component the result is null.
        control.Init(roleData, isActive);
        return control.Role;
    }

    protected override void MakeLead(PlayerRole lead, Dictionary<SkillType, RoleData> skills)
    {
        AIContrl = lead.GetComponent<AIControl>();
        // With a null behaviour the lead still waits out its pause, but FindAngleAndPower returns
        // before any shot.
        AIContrl?.SetAttacker(skills, _aiActionBase);
    }

    protected override void Decide() => GameControl.Instance?.Success();

    protected override void OtherSideDrain(PlayerRole role) => PlayerMgr.Instance.OtherSideHeroDied(role);
}
