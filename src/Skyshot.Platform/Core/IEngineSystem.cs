namespace Skyshot.Platform;

/// <summary>A service ticked by the engine at a fixed point of every frame (or every fixed step).</summary>
public interface IEngineSystem
{
    EnginePhase Phase { get; }

    void Tick(Engine engine);
}
