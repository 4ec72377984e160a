using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Control;

/// <summary>
/// The computer team of the next battle. The mode generators set it; until they exist it is a
/// generated team of five heroes: a shooting lead and substitute, three assistants.
/// </summary>
public static class Opponents
{
    public const int GeneratedLevel = 1;

    /// <summary>The records of the next computer team, or null to generate one.</summary>
    public static List<RoleData>? Next { get; set; }

    /// <summary>The aiming behaviour ("aiaction" id) of the next computer team, or null for the mode's own choice.</summary>
    public static int? NextAiActionId { get; set; }

    /// <summary>The behaviour of the next battle: the one set for it, else the mode's draw, else the fallback row.</summary>
    public static AiActionBase TakeAiAction(Func<int?> modeChoice)
    {
        var id = NextAiActionId ?? modeChoice() ?? AiActionManager.FallbackId;
        NextAiActionId = null;
        return AiActionManager.Instance.GetAiActionBase(id);
    }

    public static List<RoleData> Take()
    {
        var next = Next ?? Generate(GeneratedLevel);
        Next = null;
        return next;
    }

    /// <summary>A random valid line-up drawn from every hero of the roster table.</summary>
    public static List<RoleData> Generate(int level)
    {
        var ids = RandomLineUp();
        var list = new List<RoleData>();
        foreach (var id in ids)
        {
            var record = new RoleData { Id = id, Level = level };
            record.InitData();
            list.Add(record);
        }

        return list;
    }

    /// <summary>Five distinct ids: positions 0 and 4 can shoot; no skill is brought twice.</summary>
    public static List<int> RandomLineUp()
    {
        var configs = RoleDataManager.Instance.ConfigDic.Values.OrderBy(c => c.Id).ToList();
        var shooters = configs.Where(c => c.IsShooter).ToList();
        var random = RandomSource.Shared;
        var chosen = new List<int>();
        var skills = new HashSet<int>();

        int Pick(List<RoleConfigData> from)
        {
            var candidates = from.Where(c => !chosen.Contains(c.Id) && !skills.Contains(c.Skill)).ToList();
            if (candidates.Count == 0)
            {
                candidates = from.Where(c => !chosen.Contains(c.Id)).ToList();
            }

            var pick = candidates[random.Range(0, candidates.Count)];
            chosen.Add(pick.Id);
            skills.Add(pick.Skill);
            return pick.Id;
        }

        var lead = Pick(shooters);
        var a1 = Pick(configs);
        var a2 = Pick(configs);
        var a3 = Pick(configs);
        var sub = Pick(shooters);
        return [lead, a1, a2, a3, sub];
    }
}
