/*
 * Places ice walls in front of heroes, at most one per CreateIceWall call: the lead is served
 * first, then a random assistant without a standing wall. Callers pass a list whose last entry is
 * the lead; both the check and the creation may cut that list down, so each needs a freshly built
 * one. A shattered wall is only deactivated, so its entry stays and the next call reactivates it
 * instead of building another. Clear destroys the walls and empties the slots.
 */
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Buffs;

/// <summary>The ice walls of a battle: one slot before each lead, and walls before assistants.</summary>
public sealed class SkillIceWallManager : Singleton<SkillIceWallManager>
{
    /// <summary>A wall stands this far before its hero, towards the enemy.</summary>
    public const float WallOffset = 2f;

    private readonly Dictionary<RoleBase, SkillIceWall> _dic = [];
    private GameObject? _iceWallTemplateObj;
    private SkillIceWall? _attackerPlayer;
    private SkillIceWall? _attackerAi;

    public IReadOnlyDictionary<RoleBase, SkillIceWall> AssistantWalls => _dic;

    /// <summary>
    /// Can return a shattered wall, so a non-null result does not mean the lead is covered; check
    /// IsActivation.
    /// </summary>
    public SkillIceWall? LeadWall(bool isPlayer) => isPlayer ? _attackerPlayer : _attackerAi;

    /// <summary>Some hero of the side (its living assistants, then its lead, last) can still get a wall. The list is changed.</summary>
    public bool IsCanCreateIceWall(List<RoleBase> roleList)
    {
        if (roleList.Count == 0)
        {
            return false;
        }

        var lead = roleList[^1];
        // An empty slot and a shattered or destroyed wall all fail this pattern, so each counts as
        // room for a wall.
        if (Slot(lead) is not { IsActivation: true })
        {
            return true;
        }

        // The lead must go first: its wall sits in a slot, not in _dic, so Filter would not see
        // it.
        roleList.RemoveAt(roleList.Count - 1);
        Filter(roleList);
        return roleList.Count > 0;
    }

    public void CreateIceWall(List<RoleBase> roleList)
    {
        if (roleList.Count == 0)
        {
            return;
        }

        // A missing template is looked up again on the next call; until one is found, walls are
        // built on bare objects.
        _iceWallTemplateObj ??= PlayResManager.Instance.GetSkillEffectObj(SkillType.IceWall) is [var template, ..] ? template : null;
        var lead = roleList[^1];
        var slot = Slot(lead);
        if (slot == null || slot.IsDestroyed)
        {
            SetSlot(lead, CreateIceWallOnRole(lead));
            SkillTriggerStats.Count(SkillType.IceWall);
            return;
        }

        if (!slot.IsActivation)
        {
            slot.Activate();
            SkillTriggerStats.Count(SkillType.IceWall);
            return;
        }

        roleList.RemoveAt(roleList.Count - 1);
        Filter(roleList);
        if (roleList.Count == 0)
        {
            return;
        }

        var chosen = roleList[RandomSource.World.Range(0, roleList.Count)];
        // Filter left only heroes without a standing wall, so an entry found here is shattered or
        // destroyed. Activate does not reposition a reused wall.
        if (_dic.TryGetValue(chosen, out var wall) && !wall.IsDestroyed)
        {
            wall.Activate();
        }
        else
        {
            _dic[chosen] = CreateIceWallOnRole(chosen);
        }

        SkillTriggerStats.Count(SkillType.IceWall);
    }

    public SkillIceWall CreateIceWallOnRole(RoleBase role)
    {
        var obj = _iceWallTemplateObj != null ? GameObject.Instantiate(_iceWallTemplateObj) : new GameObject("IceWall");
        var isPlayer = role.RoleType == RoleType.Player;
        // A player at x = -5 gets a wall at -3; any other role at x = 5 gets one at 3.
        obj.Transform.Position = role.Transform.Position + new System.Numerics.Vector2(isPlayer ? WallOffset : -WallOffset, 0f);
        obj.SetActive(true);
        var wall = obj.GetComponent<SkillIceWall>() ?? obj.AddComponent<SkillIceWall>();
        wall.Init(isPlayer);
        return wall;
    }

    public bool IsHasIceWall(RoleBase role) => _dic.TryGetValue(role, out var wall) && wall.IsActivation;

    public void Clear()
    {
        foreach (var wall in _dic.Values)
        {
            if (!wall.IsDestroyed && !wall.GameObject.IsDestroyed)
            {
                GameObject.Destroy(wall.GameObject);
            }
        }

        _dic.Clear();
        DestroyWall(_attackerPlayer);
        DestroyWall(_attackerAi);
        _attackerPlayer = null;
        _attackerAi = null;
    }

    /// <summary>
    /// Must split roles exactly as SetSlot does, or a stored wall would not be found again.
    /// </summary>
    private SkillIceWall? Slot(RoleBase lead) => lead.RoleType == RoleType.AI ? _attackerAi : _attackerPlayer;

    private void SetSlot(RoleBase lead, SkillIceWall wall)
    {
        if (lead.RoleType == RoleType.AI)
        {
            _attackerAi = wall;
        }
        else
        {
            _attackerPlayer = wall;
        }
    }

    private void Filter(List<RoleBase> roleList)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (var i = roleList.Count - 1; i >= 0; i--)
        {
            var role = roleList[i];
            // Assistants whose own skill is IceWall are passed over too, even when unwalled.
            if (IsHasIceWall(role) || (role as PlayerRole)?.RoleData?.SkillType == SkillType.IceWall)
            {
                roleList.RemoveAt(i);
            }
        }
    }

    private static void DestroyWall(SkillIceWall? wall)
    {
        if (wall is { IsDestroyed: false } && !wall.GameObject.IsDestroyed)
        {
            GameObject.Destroy(wall.GameObject);
        }
    }
}
