namespace Skyshot.Platform.Hosting;

/// <summary>What the game plugs into a host: registering its scenes and starting the first one.</summary>
public interface IGameBootstrap
{
    void Start(Engine engine, HostOptions options);
}
