using Skyshot.Platform;

namespace Skyshot.Content.Battle.SkillEffects;

/// <summary>Turns its object steadily (stars circling, an aura's ring).</summary>
public sealed class EffectSpin : Component, IRecyclable
{
    public float DegreesPerSecond = 180f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.deltaTime;

    public void ResetLike(Component template) => DegreesPerSecond = ((EffectSpin)template).DegreesPerSecond;
}
