/*
 * Assembles the battle's object tree in code and returns its GameControl. The parent objects and
 * BgControl are made first because the control's initialiser refers to them; the game manager is
 * connected once the control exists. The launch options are read last and decide which launchers
 * join the root and which battlefield is forced.
 */
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Skills;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>The battle controller's object in the game scene, with the parents of the battlefield, both teams and the damage tips.</summary>
public static class BattleSceneBuilder
{
    /// <summary>The damage tips' screen layer: above the battle HUD, below the screens over it.</summary>
    public const int TipsSortingOrder = 5;

    public static GameControl Build(GameManager? gameManager)
    {
        var root = new GameObject("GameControl");
        var bgRoot = new GameObject("BgRoot", root.Transform);
        var players = new GameObject("PlayerRoot", root.Transform);
        var computers = new GameObject("AIRoot", root.Transform);
        // Created without a parent, so the tips' canvas is not part of the root's tree.
        var tips = UiObject.Create("PromptLayer", null);
        tips.Add<Canvas>().SortingOrder = TipsSortingOrder;
        var bg = root.With(new BgControl { BgParentTrans = bgRoot.Transform });
        root.AddComponent<BattleCamera>();
        var above = root.AddComponent<OffscreenMarks>();
        above.SortingOrder = BattleLook.MarksOrder;
        above.PlayerColor = ThemeStyle.PlayerTeam;
        above.EnemyColor = ThemeStyle.EnemyTeam;
        above.PickupColor = ThemeStyle.Accent;
        above.OutlineColor = Color.White;
        // The initialiser runs before With attaches the control, so the mode controllers are
        // already on the root by then.
        var control = root.With(new GameControl
        {
            PlayerParentTrans = players.Transform,
            AIParentTrans = computers.Transform,
            PromptParentTrans = tips,
            PvpControl = root.AddComponent<PvpControl>(),
            PveControl = root.AddComponent<PveControl>(),
            ActiveControl = root.AddComponent<ActiveControl>(),
            SkillEffectControl = root.AddComponent<SkillEffectControl>(),
            PickEffectManager = root.With(new PickEffectManager { Map6Buf = Skyshot.Content.Battle.Fields.FieldCatalog.Map6Lock(root.Transform) }),
            BgControl = bg,
        });
        // Without a manager no replay sink is set here, and the caller may assign its own.
        if (gameManager != null)
        {
            gameManager.GameControl = control;
            control.ReplaySink = static replay => Skyshot.Game.Battle.Replay.ReplayFolder.Game().Keep(replay);
        }

        if (BattleLaunchOptions.Current.QuickBattle)
        {
            root.AddComponent<QuickBattleLauncher>();
        }

        // Independent of the quick battle: both launchers can be on the root together.
        if (BattleLaunchOptions.Current.Autoplay)
        {
            root.AddComponent<AutoplayLauncher>();
        }

        // The index is static, so it is written on each build; otherwise a battlefield forced
        // earlier would carry over.
        BgControl.ForcedIndex = BattleLaunchOptions.Current.Battlefield ?? 0;

        return control;
    }
}
