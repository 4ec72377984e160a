using Skyshot.Game.Battle.Skills;

namespace Skyshot.Game.Battle.Replay;

/// <summary>One hero of a line-up as the battle fielded it: its place (0 lead, 1–3 assistants, 4 substitute), level, skill and strength.</summary>
public sealed record ReplayHero(bool PlayerSide, int Place, int Id, int Level, SkillType Skill, int Hp, int Attack);
