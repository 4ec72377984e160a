/*
 * Runs the player's side on top of the shared battle logic in TeamMgrBase. Init comes first: it
 * sets the parent the heroes stand under and starts loading the aiming line. StartGame then picks
 * the hero ids, turns them into records and passes them to Build, which calls back into AddControl
 * for the heroes it creates and MakeLead for the one that shoots. Deaths are worked out in the
 * base's DeadPvp, which reaches the opposing AIMgr and the end of the battle through the overrides
 * here.
 */
using System.Numerics;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Game.Battle.Team;

/// <summary>The player's side: built from the selected line-up, its lead aimed by the player's swipe.</summary>
public sealed class PlayerMgr : TeamMgrBase<PlayerMgr>
{
    public const string MissingSkillLogText = "Player融合角色不含此技能：";
    public const int EventModeLevel = 8;

    /// <summary>
    /// Stays null until the load begun in Init succeeds. MakeLead hands over whatever is here at
    /// that moment, so a lead made earlier is given null.
    /// </summary>
    private GameObject? _lineTemplateObj;

    public PlayerControl? PlayerContrl { get; private set; }

    /// <summary>
    /// In line-up order: index 0 is the lead, 1 to 3 the assistants, 4 the substitute. An id stays
    /// listed even when StartGame finds no record for it.
    /// </summary>
    public List<int> fightIdList { get; } = [];

    public List<int> AssistList { get; } = [];

    /// <summary>
    /// The line-up to fight with instead of the saved one (quick battles from the command line, simulations);
    /// null for the saved line-up.
    /// </summary>
    public List<RoleData>? LineUpOverride { get; set; }

    public GameObject? LineTemplate => _lineTemplateObj;

    protected override RoleType Side => RoleType.Player;

    protected override Vector2 AttackerPos => TeamPlaces.PlayerAttacker;

    protected override IReadOnlyList<Vector2> AssistantPosList => TeamPlaces.PlayerAssistants;

    protected override Vector2 ReplicationPosOffset => TeamPlaces.PlayerReplicationOffset;

    protected override string MissingSkillLog => MissingSkillLogText;

    protected override PlayEnergyView? Energy => PlayView.Instance?.PlayerEnergy;

    protected override List<PlayInfoCell>? AssistantCells => PlayView.Instance?.playerAssi;

    public void Init(Transform parentTrans)
    {
        SetParent(parentTrans);
        AssetCatalog.Current.LoadAssetAsync<GameObject>(BattleAddresses.AimLinePlayer).Completed += handle =>
        {
            if (handle.Status == AssetStatus.Succeeded)
            {
                _lineTemplateObj = handle.Result;
            }
        };
    }

    /// <summary>The hero ids the player fights with.</summary>
    public List<int> LineUpIds(bool isActive)
    {
        // The override wins over both saved line-ups, whatever isActive says. Each branch returns
        // a new list, so a caller can change it without touching its source.
        if (LineUpOverride != null)
        {
            return [.. LineUpOverride.Select(r => r.Id)];
        }

        var save = RoleDataManager.Instance.RoleSaveData;
        if (isActive)
        {
            return [.. save.ActiveData.FightIdList];
        }

        // An index with no saved line-up gives an empty list, which Build later turns away as too
        // short.
        return save.AttackerDataDic.ContainsKey(save.AttackerIndex) ? [.. save.AttackerData.FightIdList] : [];
    }

    /// <summary>
    /// Fills the id lists and the mode without creating heroes. A short line-up is accepted here:
    /// ids 7, 3, 9 leave 3 and 9 as the assistants.
    /// </summary>
    public void GetHeroIdList(bool isActive)
    {
        AssistList.Clear();
        _isActive = isActive;
        fightIdList.Clear();
        fightIdList.AddRange(LineUpIds(isActive));
        AssistList.AddRange(fightIdList.Skip(1).Take(3));
    }

    /// <summary>
    /// Makes new records instead of reading the player's own, so heroes get the same starting level
    /// whatever the player has reached with them.
    /// </summary>
    public static List<RoleData> GetGenerateRoleDataList(List<int> ids)
    {
        var list = new List<RoleData>();
        foreach (var id in ids)
        {
            var record = new RoleData { Id = id, Level = EventModeLevel };
            record.InitData();
            list.Add(record);
        }

        return list;
    }

    public void StartGame(bool isActive)
    {
        fightIdList.Clear();
        fightIdList.AddRange(LineUpIds(isActive));
        List<RoleData> records;
        if (LineUpOverride != null)
        {
            records = LineUpOverride;
        }
        else if (isActive)
        {
            records = GetGenerateRoleDataList(fightIdList);
        }
        else
        {
            records = [];
            foreach (var id in fightIdList)
            {
                // An id without a record is skipped and the later heroes move up one place; five
                // ids with one missing give four records, and Build refuses them.
                if (RoleDataManager.Instance.GetRoleData(id) is { } record)
                {
                    records.Add(record);
                }
            }
        }

        Build(isActive, records);
        AssistList.Clear();
        AssistList.AddRange(fightIdList.Skip(1).Take(3));
    }

    /// <summary>
    /// The control is a component of the lead that the base has just destroyed, so the reference
    /// goes with it.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        PlayerContrl = null;
    }

    protected override ITeamSide OtherSide => AIMgr.Instance;

    protected override void RefreshEnergy() => PlayView.Instance?.SkillChangePlayer();

    protected override PlayerRole? AddControl(GameObject hero, RoleData roleData, bool isActive)
    {
        var control = hero.AddComponent<PlayerControl>();
        control.Init(roleData, isActive);
        return control.PlayerRole;
    }

    /// <summary>
    /// Serves the first lead and the promoted substitute alike, because AddControl has already put
    /// a PlayerControl on both.
    /// </summary>
    protected override void MakeLead(PlayerRole lead, Dictionary<SkillType, RoleData> skills)
    {
        PlayerContrl = lead.GetComponent<PlayerControl>();
        PlayerContrl?.SetAttacker(_lineTemplateObj, skills);
    }

    protected override void Decide() => GameControl.Instance?.Fail();

    protected override void OtherSideDrain(PlayerRole role) => AIMgr.Instance.OtherSideHeroDied(role);

    protected override void AfterAssistantDeath() => AIMgr.Instance.ResetTarget();
}
