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

    /// <summary>
    /// The computer team of the next battle carries exactly the player's collection and level-up bonuses
    /// instead of a ladder opponent's draw around them (a generated team of the player's strength).
    /// </summary>
    public static bool EvenBonuses { get; set; }

    /// <summary>Reads <see cref="EvenBonuses"/> for the battle starting now; the next battle sets it again if it wants it.</summary>
    public static bool TakeEvenBonuses()
    {
        var even = EvenBonuses;
        EvenBonuses = false;
        return even;
    }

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

    /// <summary>
    /// A random valid line-up of the same strength as <paramref name="model"/>: position by position a hero of
    /// the same rarity at the same level (a rarity with no hero left to draw gives way to any).
    /// </summary>
    public static List<RoleData> GenerateLike(IReadOnlyList<RoleData> model)
    {
        var rarities = model.Select(r => r.ConfigData?.Rare).ToList();
        var ids = RandomLineUp(rarities);
        var list = new List<RoleData>();
        for (var i = 0; i < ids.Count; i++)
        {
            var record = new RoleData { Id = ids[i], Level = i < model.Count ? model[i].Level : GeneratedLevel };
            record.InitData();
            list.Add(record);
        }

        return list;
    }

    /// <summary>
    /// Five distinct ids: positions 0 and 4 can shoot; no skill is brought twice; with <paramref name="rarities"/>
    /// each position is drawn from the heroes of that rarity where it can be.
    /// </summary>
    public static List<int> RandomLineUp(IReadOnlyList<int?>? rarities = null)
    {
        var configs = RoleDataManager.Instance.ConfigDic.Values.OrderBy(c => c.Id).ToList();
        var shooters = configs.Where(c => c.IsShooter).ToList();
        // A line-up is chosen before its battle and its replay names it: from the game's source, not the battle's.
        var random = RandomSource.Shared;
        var chosen = new List<int>();
        var skills = new HashSet<int>();

        int Pick(List<RoleConfigData> from, int position)
        {
            var rare = rarities != null && position < rarities.Count ? rarities[position] : null;
            var open = from.Where(c => !chosen.Contains(c.Id)).ToList();
            var candidates = open.Where(c => (rare == null || c.Rare == rare) && !skills.Contains(c.Skill)).ToList();
            if (candidates.Count == 0)
            {
                candidates = open.Where(c => rare == null || c.Rare == rare).ToList();
            }

            if (candidates.Count == 0)
            {
                candidates = open.Where(c => !skills.Contains(c.Skill)).ToList();
            }

            if (candidates.Count == 0)
            {
                candidates = open;
            }

            var pick = candidates[random.Range(0, candidates.Count)];
            chosen.Add(pick.Id);
            skills.Add(pick.Skill);
            return pick.Id;
        }

        var lead = Pick(shooters, 0);
        var a1 = Pick(configs, 1);
        var a2 = Pick(configs, 2);
        var a3 = Pick(configs, 3);
        var sub = Pick(shooters, 4);
        return [lead, a1, a2, a3, sub];
    }
}
