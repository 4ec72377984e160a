using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Roster;

/// <summary>The line-ups: selecting a team, moving heroes between positions by the line-up rules, the skills a line-up brings and the position labels.</summary>
public sealed partial class RoleDataManager
{
    public const string SupportOnShooterPosTipKey = "HeroListViewNotMoveCellTip1";
    public const string SwapPutsSupportOnShooterPosTipKey = "HeroListViewNotMoveCellTip2";

    private static readonly string[] _posFightKeys = ["FightPosStr1", "FightPosStr2", "FightPosStr2", "FightPosStr2", "FightPosStr3"];

    /// <summary>The five position labels (lead, three assistants, substitute) in the current language.</summary>
    public static List<string> PosFightStrList { get; } = [];

    /// <summary>A line-up changed or another team was selected (the battle page refreshes its heads; the guide may advance).</summary>
    public event Action? LineUpChanged;

    /// <summary>Selects team 1, 2 or 3 and saves.</summary>
    public void ChangeAttackerIndex(int index)
    {
        if (index is < 1 or > RoleSaveData.TeamCount)
        {
            Log.Error($"ChangeAttackerIndex: there is no team {index}");
            return;
        }

        RoleSaveData.AttackerIndex = index;
        SaveData();
        LineUpChanged?.Invoke();
    }

    /// <summary>
    /// The hero screen's drop of an owned hero on a position (0 lead, 1 to 3 assistants, 4 substitute)
    /// of the selected team, by the rules of <see cref="LineUpRules.Move"/>. A refusal tells the player
    /// why; a move is saved.
    /// </summary>
    public LineUpMoveResult MoveRoleToFightPos(int roleId, int targetPos)
    {
        if (!IsOwned(roleId) || !LineUpRules.IsValidPos(targetPos))
        {
            Log.Error($"MoveRoleToFightPos: hero {roleId} to position {targetPos} is not a possible move");
            return LineUpMoveResult.Invalid;
        }

        var result = LineUpRules.Move(RoleSaveData.AttackerData.FightIdList, roleId, targetPos, IsShooter);
        switch (result)
        {
            case LineUpMoveResult.SupportOnShooterPos:
                Prompt(SupportOnShooterPosTipKey);
                break;
            case LineUpMoveResult.SwapPutsSupportOnShooterPos:
                Prompt(SwapPutsSupportOnShooterPosTipKey);
                break;
            case LineUpMoveResult.Moved:
                SaveData();
                LineUpChanged?.Invoke();
                break;
        }

        return result;
    }

    /// <summary>
    /// The skill map of a fight list: each hero's skill kind mapped to its record, for every hero but
    /// the last (the battle passes lead, three assistants and substitute, so the substitute is left
    /// out). Should two heroes bring one kind, the earlier position keeps it: the lead's own skill
    /// first, then the assistants in order.
    /// </summary>
    public Dictionary<SkillType, RoleData> GetOwnSkillList(List<RoleData> roleDataList)
    {
        ArgumentNullException.ThrowIfNull(roleDataList);
        var skills = new Dictionary<SkillType, RoleData>();
        for (var i = 0; i < roleDataList.Count - 1; i++)
        {
            var roleData = roleDataList[i];
            if (roleData?.ConfigData == null)
            {
                Log.Error($"GetOwnSkillList: the hero at position {i} has no table row; its skill is left out");
                continue;
            }

            if (!skills.TryAdd(roleData.SkillType, roleData))
            {
                Log.Warning($"GetOwnSkillList: {roleData.SkillType} is brought twice; hero {skills[roleData.SkillType].Id} keeps it");
            }
        }

        return skills;
    }

    /// <summary>Rebuilds the position labels in the current language.</summary>
    public void OnLangueChange()
    {
        PosFightStrList.Clear();
        foreach (var key in _posFightKeys)
        {
            PosFightStrList.Add(LanguageStrManager.GetStrByKey(key, string.Empty));
        }
    }
}
