using Skyshot.Platform;

namespace Skyshot.Content.Battle.SkillEffects;

/// <summary>How one skill effect looks: its form, its colour and whether it lasts (a status) or plays once.</summary>
public sealed record SkillEffectLook(SkillEffectForm Form, Color Color, bool Lasting, float Scale = 1f);
