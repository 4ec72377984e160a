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
/// A chest paid anywhere else (a task's advertisement, a sign-in day, a pack) comes to the same screen
/// with no button (<see cref="PaidTag"/>) and its moment plays at once (<see cref="PlayPaid"/>).
/// </summary>
public static class ChestShowView
{
    public const int DiamondButton = 1;
    public const int KeyButton = 2;
    public const int AdsButton = 3;

    /// <summary>The chest was paid elsewhere: the screen shows no button and its moment plays at once.</summary>
    public const int PaidTag = 0;
    public const string KeyNotEnoughKey = "KeyNotEnough";

    public static ShopChestConfigData? Data { get; private set; }

    public static int BtnShowTag { get; private set; }

    /// <summary>The heroes of the chest the screen opened last, in the order its moment shows them (empty before one opens).</summary>
    public static IReadOnlyList<ChestRevealEntry> Reveal { get; private set; } = [];

    // Chests paid while a moment already plays open one after another.
    private static readonly Queue<(ShopChestConfigData Chest, IReadOnlyList<ChestRevealEntry> Reveal)> WaitingMoments = new();

    // True while the screen's own button pays: that chest's moment is started by the screen.
    private static bool _paying;

    /// <summary>The screen is open on a chest paid elsewhere, playing its moment.</summary>
    public static bool IsPaid => BtnShowTag == PaidTag;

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

        if (IsPaid)
        {
            return false;
        }

        GetAwardView.Hold();
        var last = ShopChestDataManager.Instance.LastReveal;
        bool opened;
        _paying = true;
        try
        {
            opened = BtnShowTag switch
            {
                KeyButton => OpenForKeys(chest),
                AdsButton => OpenForAdvertisement(chest),
                _ => ShopChestDataManager.Instance.BuyChest(chest.Id) != null,
            };
        }
        finally
        {
            _paying = false;
        }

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

    /// <summary>
    /// A chest already paid and saved elsewhere: the chest screen opens on it and plays its moment with
    /// <paramref name="reveal"/>, and the awards wait until it ends. False (the award shows at once) when the
    /// screen's own button is paying, or the screen is not loaded.
    /// </summary>
    public static bool PlayPaid(ShopChestConfigData chest, IReadOnlyList<ChestRevealEntry> reveal)
    {
        ArgumentNullException.ThrowIfNull(chest);
        ArgumentNullException.ThrowIfNull(reveal);
        if (_paying || LuaCommonView.GetInstance(ScreenNames.ChestShowView) is not { } view)
        {
            return false;
        }

        GetAwardView.Hold();
        if (view.GameObject.ActiveSelf && view.GetComponent<ChestOpening>() is { IsPlaying: true })
        {
            WaitingMoments.Enqueue((chest, reveal));
            return true;
        }

        Begin(view, chest, reveal);
        return true;
    }

    /// <summary>The opening moment is over: the next paid chest's moment plays, or the awards show.</summary>
    public static void FinishOpening()
    {
        // The next moment holds on before this one lets go, so no award slips in between.
        if (WaitingMoments.TryDequeue(out var next) && LuaCommonView.GetInstance(ScreenNames.ChestShowView) is { } view)
        {
            Begin(view, next.Chest, next.Reveal);
        }

        GetAwardView.Release();
    }

    /// <summary>Forgets moments waiting their turn (a new scene starts with none).</summary>
    public static void Reset() => WaitingMoments.Clear();

    // Opens the screen on a paid chest; the screen's script starts the moment. A moment that does not start
    // (a broken script) lets its hold go at once, so the award still shows.
    private static void Begin(LuaCommonView view, ShopChestConfigData chest, IReadOnlyList<ChestRevealEntry> reveal)
    {
        Data = chest;
        BtnShowTag = PaidTag;
        Reveal = reveal;
        view.Show();
        if (view.GetComponent<ChestOpening>() is not { IsPlaying: true })
        {
            Log.Error($"{ScreenNames.ChestShowView}: the moment of chest {chest.Id} did not start; its award shows at once");
            view.Hide();
            GetAwardView.Release();
        }
    }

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
