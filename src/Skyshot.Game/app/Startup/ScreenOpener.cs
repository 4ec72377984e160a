using System.Collections;
using System.Globalization;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Screens;
using Skyshot.Game.Meta.Economy.Shop.Page;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.App.Startup;

/// <summary>
/// Opens one screen by name once the game has loaded (the "--open NAME" option, for screenshots and
/// checks): a page of the main screen, or a script screen. "NAME:ARG" passes an argument: the tab of
/// "HeroView" (0 the collection, 1 the line-up) or the hero id of "HeroLevelUpView" (the selected
/// team's lead without one). A player who has agreed to the terms is taken past the login screen.
/// </summary>
public sealed class ScreenOpener : Component
{
    public const float WaitSeconds = 30f;

    /// <summary>The main screen's pages by the name of their screen.</summary>
    public static readonly IReadOnlyDictionary<string, int> PageNames = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["ShopView"] = MainView.ShopPage,
        ["HeroView"] = MainView.HeroPage,
        ["BattleView"] = MainView.BattlePage,
        ["ActiveView"] = 3,
    };

    /// <summary>The other screens that can be opened by name.</summary>
    public static readonly IReadOnlyList<string> ScreenNames =
    [
        "HeroLevelUpView", "PlayerInfoView", "ChangeNameView", "SettingView", GetAwardView.ViewName, ChestShowView.ViewName,
        FirstScreenChain.FirstRechargeViewName, FirstScreenChain.SignInViewName, RewardScreenSeams.DailyTaskViewName, "MonthCardPromptView",
        "DailySuperSaleView", "ShopGiftView", "PveTipsView", "ResetWinRateView", "HangUpRewardView", "CumulativeRechargeView", "LegendSelfSelectionView", "LegChestShowView",
        "EmailView", "DailyTaskAwardGetView", "SetPopupView", "ChangeHeadPicView", "SeasonEndView",
    ];

    /// <summary>The award shown by "--open GetAwardView" (a preview: nothing is paid).</summary>
    public const int PreviewGold = 1200;

    public const int PreviewDiamond = 80;

    public string Target { get; set; } = string.Empty;

    /// <summary>Every name <c>--open</c> accepts, pages first.</summary>
    public static IEnumerable<string> KnownNames => PageNames.Keys.Concat(ScreenNames);

    public static bool IsKnown(string target) => KnownNames.Contains(Split(target).Name, StringComparer.Ordinal);

    protected override void Start() => StartCoroutine(OpenWhenLoaded());

    private static (string Name, string? Arg) Split(string target)
    {
        var colon = target.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? (target, null) : (target[..colon], target[(colon + 1)..]);
    }

    private IEnumerator OpenWhenLoaded()
    {
        var (name, arg) = Split(Target);
        var started = Time.unscaledTime;
        bool TimedOut() => Time.unscaledTime - started > WaitSeconds;

        yield return new WaitUntil(() => LoginView.Instance?.GameObject.ActiveSelf == true || GameManager.Instance?.IsLoadComplete == true || TimedOut());
        if (GameManager.Instance is { IsLoadComplete: false } && LoginView.Instance is { enterGame: false } login
            && PlayerDataManager.Instance.PlayerLoginData?.IsAgree == true)
        {
            login.Login();
        }

        yield return new WaitUntil(() => IsReady(name) || TimedOut());
        if (!IsReady(name))
        {
            Log.Error($"--open {Target}: the screen did not become ready within {WaitSeconds} seconds");
            yield break;
        }

        // One frame more, so that screens loaded this frame have started.
        yield return null;
        Open(name, arg);
    }

    private static bool IsReady(string name)
    {
        if (GameManager.Instance is not { IsLoadComplete: true })
        {
            return false;
        }

        if (PageNames.ContainsKey(name))
        {
            return MainView.Instance != null && MainView.CurLoadCount >= MainView.TotalLoadCount;
        }

        return name == "SettingView" ? SettingView.Instance != null : LuaCommonView.GetInstance(name) != null;
    }

    private void Open(string name, string? arg)
    {
        Log.Info($"--open: opening {Target}");
        if (PageNames.TryGetValue(name, out var page))
        {
            MainView.Instance!.JumpToPage(page);
            if (name == "HeroView" && int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out var tab))
            {
                HeroView.Instance?.ShowTab(tab);
            }

            if (name == "ShopView" && int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out var section))
            {
                ShowShopSection(section);
            }

            return;
        }

        switch (name)
        {
            case "SettingView":
                SettingView.Instance!.Show();
                break;
            case HeroLevelUpView.ViewName:
                OpenHero(arg);
                break;
            case GetAwardView.ViewName:
                OpenAward(arg);
                break;
            case ChestShowView.ViewName:
                OpenChest(arg);
                break;
            default:
                LuaCommonView.GetInstance(name)!.Show();
                break;
        }
    }

    // "GetAwardView" previews gold and diamonds, "GetAwardView:ID" what chest ID could hold; neither is paid.
    private static void OpenAward(string? arg)
    {
        if (Number(arg) is { } chestId && ShopChestDataManager.Instance.GetChestConfigData(chestId) is { } chest)
        {
            GetAwardView.ShowPreview(ShopChestDataManager.Instance.DrawChest(chest), chestId);
            return;
        }

        GetAwardView.ShowCurrency(PreviewGold, PreviewDiamond);
    }

    // "ChestShowView:ID" or "ChestShowView:ID:TAG" (1 diamonds, 2 keys, 3 advertisement); the senior chest by default.
    private static void OpenChest(string? arg)
    {
        var parts = (arg ?? string.Empty).Split(':');
        var id = Number(parts[0]) ?? (int)ChestEnum.Senior;
        var tag = parts.Length > 1 ? Number(parts[1]) ?? ChestShowView.DiamondButton : ChestShowView.DiamondButton;
        ChestShowView.Show(id, tag);
    }

    private static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>0 the month card, 1 the currencies (as the other screens jump there); a larger number scrolls to that many design pixels.</summary>
    private static void ShowShopSection(int section)
    {
        if (section == ShopView.MonthCardSection)
        {
            MainView.Instance!.SwitchToBuyMonthCard();
        }
        else if (section == ShopView.CurrencySection)
        {
            MainView.Instance!.SwitchToBuyGold();
        }
        else
        {
            ShopView.Instance?.SetScrollPos(section);
        }
    }

    private static void OpenHero(string? arg)
    {
        var roster = RoleDataManager.Instance;
        var id = int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out var given)
            ? given
            : LineUpRules.IdAt(roster.RoleSaveData.AttackerData.FightIdList, LineUpRules.MainPos);
        if (roster.IsOwned(id))
        {
            HeroLevelUpView.Show(roster.GetRoleData(id)!);
        }
        else if (roster.GetRoleConfigData(id) is { } configData)
        {
            HeroLevelUpView.Show(configData, false);
        }
    }
}
