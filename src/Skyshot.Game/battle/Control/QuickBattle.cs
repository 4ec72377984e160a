using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Control;

/// <summary>
/// The home screen's quick battle: a PvP-style battle with the selected line-up against a generated
/// team. When it is decided the HUD shows the outcome and the player is back home a few seconds later.
/// </summary>
public static class QuickBattle
{
    public const float BackHomeDelay = 3f;
    public const string LoadFailedKey = "QuickBattleLoadFailed";

    /// <summary>Set while a quick battle is loading, so a second press does not start another.</summary>
    public static bool IsLoading { get; private set; }

    /// <summary>Whether a decided quick battle returns home by itself (simulations end battles their own way).</summary>
    public static bool ReturnHome { get; set; } = true;

    /// <summary>The home screen's button: before the very first battle, the battle guide leads into it.</summary>
    public static void Start() => Start(skipGuide: false);

    public static void Start(bool skipGuide)
    {
        var control = GameControl.Instance;
        if (control == null || control.IsInGame || IsLoading)
        {
            return;
        }

        if (!skipGuide && DataManager.Instance.PlayerSaveData.IsFirstGetIn && GuideInBattleView.Instance is { IsDone: false } guide)
        {
            guide.Show();
            return;
        }

        IsLoading = true;
        var bgIndex = BgControl.Generate();
        var opponents = Opponents.GenerateLike(PlayerLineUp());
        Opponents.Next = opponents;
        Opponents.EvenBonuses = true;
        Opponents.NextAiActionId = Launch.BattleLaunchOptions.Current.ComputerAi;
        if (control.PvpControl != null)
        {
            control.PvpControl.Outcome = won => Decided(control, won);
        }

        var ids = opponents.Select(r => r.Id).ToList();
        control.StartCoroutine(PlayResManager.Instance.LoadResEnterGame(
            () =>
            {
                IsLoading = false;
                control.StartGame(true, false);
            },
            bgIndex,
            ids,
            false,
            failed =>
            {
                IsLoading = false;
                Opponents.Next = null;
                Opponents.NextAiActionId = null;
                PromptView.ShowText(LanguageStrManager.GetStrByKey(LoadFailedKey, string.Empty));
            }));
    }

    /// <summary>The records the player is about to fight with (the selected line-up, or the one set for this run).</summary>
    private static List<RoleData> PlayerLineUp()
    {
        var players = PlayerMgr.Instance;
        if (players.LineUpOverride is { } chosen)
        {
            return chosen;
        }

        return [.. players.LineUpIds(false).Select(id => RoleDataManager.Instance.GetRoleData(id)).OfType<RoleData>()];
    }

    private static void Decided(GameControl control, bool won)
    {
        PlayView.Instance?.ShowResult(won);
        if (ReturnHome)
        {
            control.Invoke(() =>
            {
                if (control.IsInGame && !control.IsStart)
                {
                    control.EndGame();
                }
            }, BackHomeDelay);
        }
    }
}
