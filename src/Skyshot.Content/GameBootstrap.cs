using Skyshot.Content.Demo;
using Skyshot.Content.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.UI;

namespace Skyshot.Content;

/// <summary>
/// Registers the game's scenes and opens the first one. With the environment variable
/// <see cref="DemoVariable"/> set to 1, scene 0 is the engine showcase instead of the game; set to
/// "heroes", it is the gallery of the battle art; set to "battlefield", the battle art as a battle shows it.
/// </summary>
public sealed class GameBootstrap : IGameBootstrap
{
    public const string DemoVariable = "SKYSHOT_DEMO";

    public void Start(Engine engine, HostOptions options)
    {
        FocusNavigator.For(engine).RingStyle = Theme.Theme.FocusRing;
        var demo = Environment.GetEnvironmentVariable(DemoVariable);
        if (demo == "1")
        {
            engine.Scenes.Register(0, () => DemoScene.Build(engine));
        }
        else if (demo == HeroGallery.DemoName)
        {
            engine.Scenes.Register(0, () => HeroGallery.Build(engine));
        }
        else if (demo == SkillEffectGallery.DemoName)
        {
            engine.Scenes.Register(0, () => SkillEffectGallery.Build(engine));
        }
        else if (demo == BattlefieldPreview.DemoName)
        {
            engine.Scenes.Register(0, () => BattlefieldPreview.Build(engine));
        }
        else
        {
            engine.Scenes.Register(0, () =>
            {
                GameScene.Build(engine);
                if (options.OpenScreen != null)
                {
                    new GameObject("ScreenOpener").AddComponent(new ScreenOpener { Target = options.OpenScreen });
                }
            });
        }

        engine.Scenes.Register(1, RelayScene.Build);
        engine.Scenes.LoadSceneImmediate(0);
    }
}
