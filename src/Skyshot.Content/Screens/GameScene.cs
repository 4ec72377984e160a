using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.WordFilter;
using Skyshot.Game.Meta.Economy.Ads;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// Scene 0, the whole game: the application object, the camera with the screen adapter, the bundle
/// loaders, the Lua environment, audio and the word filter, the five screen layers with the screen
/// manager, the login screen and the loading screen. Everything wakes once the scene is complete, the
/// application object first.
/// </summary>
public static class GameScene
{
    /// <summary>Sorting orders of the screen layers 0 (main screen) to 4 (prompts); the login screen sits at 50, loading at 80.</summary>
    public static readonly int[] LayerSortingOrders = [0, 10, 20, 30, 90];

    public static void Build(Engine engine)
    {
        ScreenCatalog.Register(AssetCatalog.For(engine));
        using (engine.Lifecycle.Suspend())
        {
            var gameManager = new GameManager();
            var managerObject = new GameObject("GameManager");
            managerObject.AddComponent(gameManager);

            var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
            var camera = cameraObject.AddComponent<Camera>();
            camera.BackgroundColor = ThemeStyle.Background;
            var adjust = cameraObject.AddComponent<AdjustScreenControl>();

            var configLoader = new GameObject("AssetBundleManager").AddComponent<AssetBundleManager>();
            new GameObject("LuaEnvManager").AddComponent<LuaEnvManager>();
            // The sources are set on the scene, as the audio manager expects; it only makes the ones left empty.
            var audio = new GameObject("AudioDataManager");
            audio.AddComponent(new AudioDataManager
            {
                UIAudioSource1 = audio.AddComponent<AudioSource>(),
                UIAudioSource2 = audio.AddComponent<AudioSource>(),
                BgSource = audio.AddComponent<AudioSource>(),
            });
            audio.SetActive(false);
            gameManager.WakeAfterLogin.Add(audio);
            new GameObject("VibrationController").AddComponent<VibrationController>();
            new GameObject("SensitiveTool").AddComponent<SensitiveTool>();
            new GameObject("AdsManager").AddComponent<AdsManager>();

            var uiManager = BuildLayers();
            var login = LoginScreenBuilder.Build();
            var loading = LoadingScreenBuilder.Build();

            gameManager.CameraMain = camera;
            gameManager.AdjustScreenContrl = adjust;
            gameManager.UIManager = uiManager;
            gameManager.LoadingView = loading;
            gameManager.LoginScreen = login;
            gameManager.ConfigLoader = configLoader;
            Battle.Prefabs.BattleSceneBuilder.Build(gameManager);
        }
    }

    private static UIManager BuildLayers()
    {
        var manager = new GameObject("UIManager").AddComponent<UIManager>();
        for (var i = 0; i < UIManager.LayerCount; i++)
        {
            var layer = UiObject.Create($"UILayer{i}", null);
            layer.Add<Canvas>().SortingOrder = LayerSortingOrders[i];
            manager.ContentParentTransList.Add(layer);
        }

        return manager;
    }
}
