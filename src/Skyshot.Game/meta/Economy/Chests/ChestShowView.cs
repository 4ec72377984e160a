using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Ads;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>
/// Opens the chest screen (the script "ChestShowView") on a chest with one of three buttons: 1 buys it
/// for its diamond price, 2 opens the PvE key chest for the keys it needs, 3 opens the consolation
/// chest after an advertisement. The price is paid (and saved) before the chest opens; a refusal
/// prompts and changes nothing. The award screen waits until the opening moment has played.
/// </summary>
public static class ChestShowView
{
    public const int DiamondButton = 1;
    public const int KeyButton = 2;
    public const int AdsButton = 3;
    public const string KeyNotEnoughKey = "KeyNotEnough";

    public static ShopChestConfigData? Data { get; private set; }

    public static int BtnShowTag { get; private set; }

    /// <summary>The heroes of the chest the screen opened last, in the order its moment shows them (empty before one opens).</summary>
    public static IReadOnlyList<ChestRevealEntry> Reveal { get; private set; } = [];

    public static void Show(ShopChestConfigData data, int btnShowTag)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (btnShowTag is < DiamondButton or > AdsButton)
        {
            Log.Error($"{ScreenNames.ChestShowView}: button {btnShowTag} is none of 1 (diamonds), 2 (keys), 3 (advertisement); the diamond price is shown");
            btnShowTag = DiamondButton;
        }

        Data = data;
        BtnShowTag = btnShowTag;
        var view = LuaCommonView.GetInstance(ScreenNames.ChestShowView);
        if (view == null)
        {
            Log.Warning($"{ScreenNames.ChestShowView} is not loaded yet; the chest screen cannot open");
            return;
        }

        view.Show();
    }

    public static void Show(int chestId, int btnShowTag)
    {
        if (ShopChestDataManager.Instance.GetChestConfigData(chestId) is { } row)
        {
            Show(row, btnShowTag);
        }
    }

    /// <summary>The keys the key chest asks for.</summary>
    public static int NeedKeyCount => PlayerPveData.NeedKeyCount;

    /// <summary>
    /// The screen's button: pays by the button's kind and opens the chest, whose award then waits for
    /// <see cref="FinishOpening"/> (the end of the opening moment). False, with nothing held, when refused.
    /// </summary>
    public static bool Open()
    {
        using var commit = ClaimCommit.Begin();
        if (Data is not { } chest)
        {
            return false;
        }

        GetAwardView.Hold();
        var last = ShopChestDataManager.Instance.LastReveal;
        var opened = BtnShowTag switch
        {
            KeyButton => OpenForKeys(chest),
            AdsButton => OpenForAdvertisement(chest),
            _ => ShopChestDataManager.Instance.BuyChest(chest.Id) != null,
        };
        if (!opened)
        {
            GetAwardView.Release();
            return false;
        }

        // Every way of opening draws anew; an unchanged list would be an older chest's.
        var reveal = ShopChestDataManager.Instance.LastReveal;
        Reveal = ReferenceEquals(reveal, last) ? [] : reveal;
        return true;
    }

    /// <summary>The opening moment is over: the chest's award shows.</summary>
    public static void FinishOpening() => GetAwardView.Release();

    private static bool OpenForKeys(ShopChestConfigData chest)
    {
        var pve = DataManager.Instance.PlayerSaveData.PveData;
        var need = NeedKeyCount;
        if (pve.KeyCount < need)
        {
            AwardDataManager.Instance.Prompt(KeyNotEnoughKey);
            return false;
        }

        pve.ChangeKeyCount(-need, true);
        ShopChestDataManager.Instance.OpenChestGetAward(chest, true);
        return true;
    }

    private static bool OpenForAdvertisement(ShopChestConfigData chest)
    {
        var opened = false;
        void Reward(bool isReward)
        {
            if (!isReward)
            {
                return;
            }

            opened = true;
            if (chest.Id == PvpResultManager.FailChestId)
            {
                // Through the ladder's own reward, which asks for the chest to be opened.
                PvpResultManager.Instance.GetFailChestRewardCallback(true);
            }
            else
            {
                ShopChestDataManager.Instance.OpenChestGetAward(chest, true);
            }
        }

        AdsManager.Request(Reward, AdsManager.FailChestType);
        return opened;
    }
}
