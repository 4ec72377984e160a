using Skyshot.Content.Screens;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// A battle on its own, without the game around it (simulations, replays): the tables a battle reads, and a
/// scene of a camera, the screen layers and the battle controller.
/// </summary>
public static class BattleStage
{
    /// <summary>Opens the bundle and the managers a battle reads; the player is past the guided first battle.</summary>
    public static void OpenTables()
    {
        BattleTables.Load();
        DataManager.Instance.PlayerSaveData.IsFirstGetIn = false;
        SkillTriggerStats.Reset();
        QuickBattle.ReturnHome = false;
    }

    /// <summary>
    /// The battle's scene in <paramref name="engine"/>. Shown in a window it fits the design frame into the window
    /// and has all the screen layers; else one layer is enough.
    /// </summary>
    public static GameControl Build(Engine engine, bool shown)
    {
        ScreenCatalog.Register(AssetCatalog.For(engine));
        GameControl control;
        using (engine.Lifecycle.Suspend())
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            var view = camera.AddComponent<Camera>();
            var ui = new GameObject("UIManager").AddComponent<UIManager>();
            ui.Init();
            if (shown)
            {
                view.BackgroundColor = ThemeStyle.Background;
                camera.AddComponent<AdjustScreenControl>();
                for (var i = 0; i < UIManager.LayerCount; i++)
                {
                    var layer = UiObject.Create($"UILayer{i}", null);
                    layer.Add<Canvas>().SortingOrder = GameScene.LayerSortingOrders[i];
                    ui.ContentParentTransList.Add(layer);
                }
            }
            else
            {
                var layer = UiObject.Create("UILayer0", null);
                layer.Add<Canvas>();
                ui.ContentParentTransList.Add(layer);
            }

            control = BattleSceneBuilder.Build(null);
        }

        control.Init();
        return control;
    }
}
