using Skyshot.Content.Demo;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;

namespace Skyshot.Content;

/// <summary>Registers the game's scenes and opens the first one.</summary>
public sealed class GameBootstrap : IGameBootstrap
{
    public void Start(Engine engine, HostOptions options)
    {
        engine.Scenes.Register(0, () => DemoScene.Build(engine));
        engine.Scenes.Register(1, () => engine.Scenes.LoadScene(0));
        engine.Scenes.LoadSceneImmediate(0);
    }
}
