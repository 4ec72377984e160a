using Skyshot.Platform;

namespace Skyshot.Game.Battle.Buffs;

/// <summary>A battlefield pickup's effect on the hero whose weapon took the pickup.</summary>
public abstract class PickUpEffectBase : Component
{
    public bool IsActivation { get; protected set; }
}
