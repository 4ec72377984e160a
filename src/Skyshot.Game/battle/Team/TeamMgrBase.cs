/*
 * Holds one side's heroes through a battle: creates them from at least five records, tracks who
 * lives and applies each death. Build clears the previous battle, then creates the lead, the
 * hidden substitute and the assistants; DeadPvp later takes one of three paths, for a lead, a
 * replica or an assistant. The lead's SkillRoleDataDic holds the skills in force, so an
 * assistant's death or revival edits it and then calls SkillChangeHandler. SetParent belongs
 * before Build, since heroes are placed in the parent's local space. Subclasses supply places,
 * controls and the link to the other side.
 */
using System.Numerics;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Team;

/// <summary>
/// One side of a battle: the lead that shoots, three assistants, the hidden substitute and the lead's
/// replicas, and what each death on the side does. <see cref="PlayerMgr"/> and <see cref="AIMgr"/> differ
/// only in the places, the facing and how the side's lead is controlled.
/// </summary>
public abstract class TeamMgrBase<T> : Singleton<T>, ITeamSide where T : TeamMgrBase<T>, new()
{
    public const float DeadDestroyDelay = 2f;
    public const float ShowInvincibleSeconds = 1f;
    public const string ReviveLog = "正在复活";

    /// <summary>
    /// An assistant leaves at its death, and a revived one joins at the end.
    /// </summary>
    public List<PlayerRole> AssistantRoleList { get; } = [];
    /// <summary>
    /// Keeps the dead as well as the living, so Reset can also destroy an assistant still waiting
    /// out DeadDestroyDelay.
    /// </summary>
    public List<PlayerRole> AssistantRoleList2 { get; } = [];
    public Dictionary<SkillType, AssistControl> AssistantControlDic { get; } = [];
    public List<PlayerRole> ReplicationRoleList { get; } = [];
    public List<RoleData> FightRoleList { get; } = [];
    /// <summary>
    /// An assistant's record to its position, 0 to 2, one less than its index in FightRoleList.
    /// Entries survive a death, so a revived assistant's next death finds its position again.
    /// </summary>
    public Dictionary<RoleData, int> DeadRoleBaseDic { get; } = [];
    /// <summary>
    /// Deaths open to revival, oldest first, as "position,id": an assistant with id 12 at
    /// FightRoleList[2] is written "1,12".
    /// </summary>
    public List<string> DeadNum { get; } = [];

    /// <summary>The assistants by line-up position (1 to 3) as placed (a revived one takes its place again).</summary>
    public Dictionary<int, PlayerRole> AssistantRolePosDic { get; } = [];

    protected Transform? _parenTransform;
    /// <summary>
    /// 1 after Build and 2 once the substitute leads; at 2 the next death of the lead decides the
    /// battle.
    /// </summary>
    protected int _attackerCreateCount;
    /// <summary>
    /// The moment the replication cooldown counts from: the death of the last replica, or the
    /// substitute's arrival.
    /// </summary>
    protected float _lastReplicationTime;
    protected bool _isActive;
    protected PlayerRole? _lead;
    protected PlayerRole? _substitute;

    public PlayerRole? Lead => _lead;

    public PlayerRole? Substitute => _substitute;

    public int AttackerCreateCount => _attackerCreateCount;

    public Transform? ParentTransform => _parenTransform;

    /// <summary>The five heroes as the HUD shows them: lead, three assistants, substitute.</summary>
    public List<PlayerRole> StartFightRoleList
    {
        get
        {
            var list = new List<PlayerRole>();
            if (_lead != null)
            {
                list.Add(_lead);
            }

            list.AddRange(AssistantRoleList.Take(3));
            if (_substitute != null)
            {
                list.Add(_substitute);
            }

            return list;
        }
    }

    protected abstract RoleType Side { get; }

    protected abstract Vector2 AttackerPos { get; }

    protected abstract IReadOnlyList<Vector2> AssistantPosList { get; }

    protected abstract Vector2 ReplicationPosOffset { get; }

    public void SetParent(Transform parent) => _parenTransform = parent;

    /// <summary>Builds the side from <see cref="FightRoleList"/>, already filled by the caller.</summary>
    protected void Build(bool isActive, List<RoleData> records)
    {
        // Reset has to come before the records are added, because it empties FightRoleList. It
        // also clears the play data of the old records, which may be the same objects as the new
        // ones.
        Reset();
        DeadRoleBaseDic.Clear();
        _isActive = isActive;
        FightRoleList.AddRange(records);
        // Indexes 0 to 4 are read below, so a shorter line-up stops here with no hero created.
        if (FightRoleList.Count < 5)
        {
            Log.Error($"{typeof(T).Name}: a line-up of {FightRoleList.Count} heroes cannot fight");
            return;
        }

        _attackerCreateCount = 1;
        var skills = RoleDataManager.Instance.GetOwnSkillList(FightRoleList);
        _lead = CreateHero(FightRoleList[0], AttackerPos, isActive);
        if (_lead != null)
        {
            MakeLead(_lead, skills);
        }

        // The substitute stands in the lead's own place, so it is switched off until its turn
        // comes.
        _substitute = CreateHero(FightRoleList[4], AttackerPos, isActive);
        _substitute?.GameObject.SetActive(false);
        AssistantControlDic.Clear();
        AssistantRoleList2.Clear();
        AssistantRolePosDic.Clear();
        for (var k = 1; k <= 3; k++)
        {
            PlaceAssistant(k - 1);
            DeadRoleBaseDic[FightRoleList[k]] = k - 1;
        }
    }

    public virtual void Reset()
    {
        DestroyObject(_lead);
        _lead = null;
        DeadRoleBaseDic.Clear();
        DeadNum.Clear();
        DestroyObject(_substitute);
        _substitute = null;
        foreach (var assistant in AssistantRoleList2)
        {
            DestroyObject(assistant);
        }

        AssistantRoleList.Clear();
        AssistantRoleList2.Clear();
        AssistantControlDic.Clear();
        AssistantRolePosDic.Clear();
        DestroyReplicationRole();
        // Records can outlive the battle, as those in a line-up override do, so their play data is
        // cleared before the list lets go of them.
        foreach (var record in FightRoleList)
        {
            record.ResetPlayData();
        }

        FightRoleList.Clear();
    }

    /// <summary>
    /// Build switched the substitute off, so after a promotion this is what makes the new lead
    /// visible, with a short spell of invincibility.
    /// </summary>
    public void ShowAttacker()
    {
        if (_lead == null || _lead.IsDestroyed)
        {
            return;
        }

        _lead.GameObject.SetActive(true);
        _lead.SetInvincible(ShowInvincibleSeconds);
    }

    /// <summary>A hero of this side died. True only when the substitute has just been made the lead.</summary>
    public bool DeadPvp(PlayerRole role)
    {
        // Runs before anything is removed and for all three kinds of death, so a fallen replica
        // counts for the other side's skills too.
        OtherSideDrain(role);
        if (ReferenceEquals(role, _lead))
        {
            if (_attackerCreateCount >= 2 || _substitute == null)
            {
                Decide();
                return false;
            }

            // The dictionary is carried over, not rebuilt, so skills lost with dead assistants
            // stay lost. Just the old lead's own entry is swapped for the substitute's.
            var skills = _lead.SkillRoleDataDic ?? [];
            if (_lead.RoleData?.ConfigData != null)
            {
                skills.Remove((SkillType)_lead.RoleData.ConfigData.Skill);
            }

            if (FightRoleList[4].ConfigData != null)
            {
                skills[(SkillType)FightRoleList[4].ConfigData!.Skill] = FightRoleList[4];
            }

            GameObject.Destroy(_lead.GameObject, DeadDestroyDelay);
            if (Energy is { } energy)
            {
                energy.RecoverEnergy();
            }

            _lead = _substitute;
            _substitute = null;
            MakeLead(_lead, skills);
            _attackerCreateCount++;
            // The replicas copy the fallen lead's hero and attack, so they go with it.
            DestroyReplicationRole();
            // Both sides count the substitute's replication cooldown from its arrival.
            _lastReplicationTime = Time.time;
            return true;
        }

        if (role.IsReplication)
        {
            ReplicationSkill.ShowGone(role.CenterTrans?.Position ?? role.Transform.Position);
            ReplicationRoleList.Remove(role);
            GameObject.Destroy(role.GameObject);
            // With one replica of the pair still standing the cooldown has not begun; it starts
            // when the last one falls.
            if (ReplicationRoleList.Count == 0)
            {
                _lastReplicationTime = Time.time;
            }

            return false;
        }

        if (role.RoleData != null && DeadRoleBaseDic.TryGetValue(role.RoleData, out var position))
        {
            DeadNum.Add(position + "," + role.RoleData.Id);
        }

        // The Remove call inside the condition below is what takes the skill from the lead; the
        // rest of that condition only decides whether its absence is logged.
        var skill = role.RoleData?.ConfigData == null ? 0 : (SkillType)role.RoleData.ConfigData.Skill;
        // A charmed or silenced assistant's skill has already left the lead (and its effect will not bring it back).
        if ((_lead?.SkillRoleDataDic is not { } dic || !dic.Remove(skill)) && !role.IsHasSkillBuff(SkillType.Charm) && !role.IsHasSkillBuff(SkillType.Silence))
        {
            Log.Error(MissingSkillLog + skill);
        }

        AssistantRoleList.Remove(role);
        AssistantControlDic.Remove(skill);
        // Has to follow the removals above, since the handler judges by the skills the lead still
        // has.
        SkillChangeHandler();
        GameObject.Destroy(role.GameObject, DeadDestroyDelay);
        AfterAssistantDeath();
        return false;
    }

    /// <summary>The side's skills changed: the lead drops what is gone, the energy follows, and what a lost kind held on the other side ends (Charm).</summary>
    public void SkillChangeHandler()
    {
        _lead?.SkillChange();
        RefreshEnergy();
        // Visits each such kind the lead lacks, not just the one lost now, so SideLost can be
        // called again for a kind lost earlier. Having no lead counts as lacking the skill.
        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.SideLost)))
        {
            if (_lead?.HasSkill(kind.Type) != true)
            {
                kind.SideLost(SkillEffectControl.Current, OtherSide);
            }
        }
    }

    /// <summary>Brings back one dead assistant (battlefield 5's pickup): never the oldest while others are recorded.</summary>
    public void MapRevive()
    {
        Log.Info(ReviveLog);
        if (DeadNum.Count == 0)
        {
            return;
        }

        var index = DeadNum.Count == 1 ? 0 : RandomSource.World.Range(1, DeadNum.Count);
        var entry = DeadNum[index];
        // The entry is used up before the hero is created, so a revival that fails below is not
        // offered again.
        DeadNum.RemoveAt(index);
        var parts = entry.Split(',');
        // Text that is not a number falls back to position 0, while a number outside 0 to 2 ends
        // the revival below.
        var position = parts.Length > 0 && int.TryParse(parts[0], out var p) ? p : 0;
        if (position < 0 || position > 2)
        {
            return;
        }

        // Creates a new hero from the same record; the dead object is not woken and may still be
        // waiting for its delayed removal.
        if (PlaceAssistant(position) is not { } revived)
        {
            return;
        }

        // The revived assistant's skill works again through the lead, so its next death finds it there.
        if (revived.RoleData is { } record && _lead?.SkillRoleDataDic is { } skills)
        {
            skills[SkillOf(record)] = record;
            SkillChangeHandler();
        }

        // The cells use the same positions from 0 as DeadNum, so the revived hero takes over the
        // cell of the one it replaces.
        if (AssistantCells is { } cells && position < cells.Count)
        {
            cells[position].Init(revived);
        }
    }

    /// <summary>A hero of the other side died: the kinds this side's living assistants bring may act on it (Soul Drain).</summary>
    public void OtherSideHeroDied(PlayerRole role)
    {
        if (_lead?.SkillRoleDataDic is not { } dic)
        {
            return;
        }

        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.EnemyDied)))
        {
            // Both tests are needed: the first asks for a living assistant that brings the skill,
            // the second that the lead still has it, which a charm or silence can end while the
            // assistant lives.
            if (AssistantControlDic.ContainsKey(kind.Type) && dic.TryGetValue(kind.Type, out var record))
            {
                kind.EnemyDied(SkillEffectControl.Current, record, role);
            }
        }
    }

    /// <summary>
    /// With cdTime 5 and the last replica gone at 20 s, this turns true at 25 s, provided no
    /// replica has appeared since.
    /// </summary>
    public bool IsCanTriggerReplication(float cdTime) => Time.time - _lastReplicationTime >= cdTime && ReplicationRoleList.Count == 0;

    /// <summary>
    /// Does not check the cooldown itself; that is IsCanTriggerReplication's answer. On the
    /// player's side, with the lead at (-4.88, -3) and the offset (1, 1.45), the replicas stand at
    /// (-3.88, -3) and (-3.88, -1.55).
    /// </summary>
    public void CreateReplication()
    {
        if (_lead?.RoleData is not { } record || _lead.SkillRoleDataDic is not { } skills)
        {
            return;
        }

        ReplicationSkill.ShowAppearing(_lead.CenterTrans?.Position ?? _lead.Transform.Position);
        for (var i = 0; i < 2; i++)
        {
            var pos = new Vector2(AttackerPos.X + ReplicationPosOffset.X, AttackerPos.Y + (i == 1 ? ReplicationPosOffset.Y : 0f));
            if (Instantiate(record.Id, pos, replica: true) is not { } obj)
            {
                return;
            }

            var control = obj.GetComponent<ReplicationControl>()!;
            // A replica gets the lead's record, skill dictionary and base attack, so it fights
            // with what the lead has at this moment.
            control.Init(record, Side, skills, _lead.BaseAttack);
            if (control.Role != null)
            {
                ReplicationRoleList.Add(control.Role);
            }
        }
    }

    /// <summary>
    /// Leaves _lastReplicationTime alone, so a caller that wants the cooldown to restart sets it,
    /// as DeadPvp does. The list is cleared after the loop because it cannot change while being
    /// walked.
    /// </summary>
    public void DestroyReplicationRole()
    {
        foreach (var replica in ReplicationRoleList)
        {
            if (!replica.GameObject.IsDestroyed)
            {
                ReplicationSkill.ShowGone(replica.CenterTrans?.Position ?? replica.Transform.Position);
                GameObject.Destroy(replica.GameObject);
            }
        }

        ReplicationRoleList.Clear();
    }

    /// <summary>
    /// The request goes to each replica, but one still busy with its own shot drops it, so the two
    /// may not fire together.
    /// </summary>
    public void ReplicationRoleAttackTarget(Vector2 pos)
    {
        foreach (var replica in ReplicationRoleList)
        {
            replica.GetComponent<ReplicationControl>()?.AttackTarget(pos);
        }
    }

    protected abstract string MissingSkillLog { get; }

    protected abstract PlayEnergyView? Energy { get; }

    protected abstract List<PlayInfoCell>? AssistantCells { get; }

    /// <summary>The twin manager of the other side.</summary>
    protected abstract ITeamSide OtherSide { get; }

    protected abstract void RefreshEnergy();

    /// <summary>Adds the side's control to a new hero and sets its hit points and attack.</summary>
    protected abstract PlayerRole? AddControl(GameObject hero, RoleData roleData, bool isActive);

    protected abstract void MakeLead(PlayerRole lead, Dictionary<SkillType, RoleData> skills);

    protected abstract void Decide();

    protected abstract void OtherSideDrain(PlayerRole role);

    protected virtual void AfterAssistantDeath()
    {
    }

    /// <summary>A hero template (or its replica's) instantiated under the side's parent at a local place, facing the enemy.</summary>
    protected GameObject? Instantiate(int id, Vector2 pos, bool replica = false)
    {
        if (PlayResManager.Instance.GetPlayerRoleObj(id) is not { } template)
        {
            Log.Error($"the template of hero {id} is not loaded");
            return null;
        }

        if (replica)
        {
            // This template already carries the ReplicationControl that CreateReplication fetches
            // from the copy without a null check.
            template = ReplicaTemplates.For(Engine.Current).Of(template);
        }

        var obj = replica ? CopyPool.For(Engine.Current).Take(template, _parenTransform) : GameObject.Instantiate(template, _parenTransform);
        obj.Transform.LocalPosition = pos;
        // Heroes are drawn facing right, so the side standing on the right is mirrored to face its
        // enemy.
        obj.Transform.LocalMirrored = Side == RoleType.AI;
        return obj;
    }

    private PlayerRole? CreateHero(RoleData roleData, Vector2 pos, bool isActive) =>
        Instantiate(roleData.Id, pos) is { } obj ? AddControl(obj, roleData, isActive) : null;

    /// <summary>
    /// Takes a position from 0 to 2, adding 1 for FightRoleList and AssistantRolePosDic. Position 2
    /// thus reads record 3 and stands at AssistantPosList[2]. Build and MapRevive share it, so a
    /// revived assistant is registered in the same collections as a first one.
    /// </summary>
    private PlayerRole? PlaceAssistant(int position)
    {
        var record = FightRoleList[position + 1];
        var hero = CreateHero(record, AssistantPosList[position], _isActive);
        if (hero == null)
        {
            return null;
        }

        var assist = hero.GameObject.AddComponent<AssistControl>();
        assist.Init(hero, Side);
        AssistantControlDic[SkillOf(record)] = assist;
        AssistantRoleList.Add(hero);
        AssistantRoleList2.Add(hero);
        AssistantRolePosDic[position + 1] = hero;
        return hero;
    }

    /// <summary>
    /// Gives the key for AssistantControlDic and, on a revival, for the lead's skills; the
    /// configured id takes precedence over the record's own SkillType.
    /// </summary>
    private static SkillType SkillOf(RoleData record) =>
        record.SkillConfigData != null ? (SkillType)record.SkillConfigData.Id : record.SkillType;

    private static void DestroyObject(PlayerRole? role)
    {
        // The delayed Destroy from DeadPvp may already have run, so a hero that is gone is passed
        // over.
        if (role != null && !role.GameObject.IsDestroyed)
        {
            GameObject.Destroy(role.GameObject);
        }
    }
}
