using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Incarnation: while the assistant lives, the other heroes of its side have Arg1F percent of its hit points more; when it dies they lose them again.</summary>
public sealed class IncarnationSkill : SkillKind
{
    public const string AiLog = "ai加血";
    public const string PlayerLog = "右方加血";
    public const string GiveLog = "生命提升";
    public const string TakeBackLog = "生命衰减";

    public override SkillType Type => SkillType.Incarnation;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    /// <summary>The hit points Incarnation added to the side's heroes this battle.</summary>
    public static int HpOffset(SkillEffectControl engine, bool isPlayer) => engine.StateOf<Gift>().HpOffset[isPlayer ? 0 : 1];

    public override void AssistantStarted(SkillEffectControl engine, PlayerRole assistant) => Renew(engine, assistant);

    public override void AssistantDown(SkillEffectControl engine, PlayerRole assistant) => Renew(engine, assistant);

    /// <summary>
    /// For the side of the Incarnation assistant <paramref name="role"/>: while it lives, every
    /// other hero of the side fighting at the start gains its share of hit points once and is healed to
    /// full; when it has died, exactly those heroes lose it again (keeping their fraction, never below 1).
    /// </summary>
    private void Renew(SkillEffectControl engine, PlayerRole role)
    {
        var isPlayer = role.RoleType != RoleType.AI;
        var side = SkillEffectControl.Side(isPlayer);
        var gift = engine.StateOf<Gift>();
        var index = isPlayer ? 0 : 1;
        RoleData? source = null;
        foreach (var assistant in side.AssistantRoleList)
        {
            if (!assistant.IsDead && assistant.RoleData?.SkillType == Type)
            {
                source = assistant.RoleData;
                break;
            }
        }

        var members = engine.GetFightRoleList(isPlayer);
        members.Remove(role);
        if (source != null)
        {
            if (role.HpAdded)
            {
                return;
            }

            Log.Info(isPlayer ? PlayerLog : AiLog);
            Log.Info(GiveLog);
            var add = source.Arg1Final * source.Hp / 100;
            foreach (var member in members)
            {
                member.MaxHp += add;
                member.Hp = member.MaxHp;
                gift.Incarnated[index].Add(member);
                Log.Info($"{member.GameObject.Name} {member.RoleType} {member.MaxHp}");
            }

            gift.HpOffset[index] = add;
            role.HpAdded = true;
            SkillTriggerStats.Count(Type);
            return;
        }

        if (!role.HpAdded)
        {
            return;
        }

        Log.Info(TakeBackLog);
        foreach (var member in gift.Incarnated[index])
        {
            if (member.IsDestroyed || member.IsDead)
            {
                continue;
            }

            var fraction = member.HpPercent;
            member.MaxHp = Math.Max(1, member.MaxHp - gift.HpOffset[index]);
            member.Hp = Math.Max(1, (int)(fraction * member.MaxHp));
            Log.Info($"{member.GameObject.Name} {member.MaxHp}");
        }

        gift.Incarnated[index].Clear();
        gift.HpOffset[index] = 0;
        role.HpAdded = false;
    }

    /// <summary>What the gift of each side (player first) added this battle, and to whom.</summary>
    private sealed class Gift
    {
        public readonly int[] HpOffset = new int[2];
        public readonly HashSet<RoleBase>[] Incarnated = [[], []];
    }
}
