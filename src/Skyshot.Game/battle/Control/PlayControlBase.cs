using Skyshot.Platform;

namespace Skyshot.Game.Battle.Control;

/// <summary>What differs between the modes: the opponents, the in-battle screen and the outcome.</summary>
public abstract class PlayControlBase : Component
{
    /// <summary>What happens once the battle is decided (true: the player won); the mode's result screen sets it.</summary>
    public Action<bool>? Outcome;

    public abstract string ModeName { get; }

    public virtual void StartGame()
    {
    }

    public virtual void EndGame()
    {
    }

    public virtual void Success() => Outcome?.Invoke(true);

    public virtual void Fail() => Outcome?.Invoke(false);
}
