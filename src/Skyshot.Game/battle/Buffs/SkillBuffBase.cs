using Skyshot.Platform;

namespace Skyshot.Game.Battle.Buffs;

/// <summary>A status effect carried by a hero (poison, curse, frost, stun and the rest); each kind is its own subclass.</summary>
public abstract class SkillBuffBase : Component
{
    public bool IsActivation { get; protected set; }

    /// <summary>The effect's first value (the Curse effect's attack reduction).</summary>
    public int EffectArg1 { get; set; }

    public virtual void Activate() => IsActivation = true;

    public virtual void Deactivate(bool isRemove)
    {
        IsActivation = false;
        if (isRemove)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
