using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Economy.Ads;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Platform;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// Opens the award screen (the script "GetAwardView") on an award that was already paid. Awards that
/// arrive while the screen is open, or while a chest is still being opened, wait their turn and show
/// one after another. The script reads the award from <see cref="Data"/> and <see cref="ChestId"/>.
/// </summary>
public static class GetAwardView
{

    private static readonly Queue<(GetAwardData Award, int ChestId, bool Paid)> Waiting = new();
    private static int _holds;
    private static bool _secondClaimed;

    /// <summary>The award on the screen (null when none was shown yet).</summary>
    public static GetAwardData? Data { get; private set; }

    /// <summary>The chest kind the award came from; 0 when it is no chest.</summary>
    public static int ChestId { get; private set; }

    /// <summary>The chest row of <see cref="ChestId"/>, for its name and art; null for 0.</summary>
    public static ShopChestConfigData? ChestData =>
        ChestId > 0 && ShopChestDataManager.Instance.ConfigDic.TryGetValue(ChestId, out var row) ? row : null;

    public static int WaitingCount => Waiting.Count;

    /// <summary>The award on the screen is a chest's with heroes whose second reward was not taken yet.</summary>
    public static bool CanClaimSecondReward => !_secondClaimed && ChestId > 0 && Data is { HasHeroes: true };

    /// <summary>
    /// The screen's double button: after a rewarded advertisement the chest's heroes come once more
    /// (<see cref="GetSecondReward"/>), at most once per award shown. False when not offered or not rewarded.
    /// </summary>
    public static bool ClaimSecondReward()
    {
        using var commit = ClaimCommit.Begin();
        if (!CanClaimSecondReward)
        {
            return false;
        }

        var award = Data!;
        var granted = false;
        AdsManager.Request(rewarded =>
        {
            if (rewarded && !_secondClaimed)
            {
                _secondClaimed = true;
                granted = true;
                GetSecondReward(award);
            }
        }, AdsManager.SecondRewardType);
        return granted;
    }

    /// <summary>Shows <paramref name="data"/> (already paid), or queues it behind the one on the screen.</summary>
    public static void Show(GetAwardData data, int chestId) => Enqueue(data, chestId, paid: true);

    /// <summary>Shows what an award could hold without paying it; a preview never offers the second reward.</summary>
    public static void ShowPreview(GetAwardData data, int chestId) => Enqueue(data, chestId, paid: false);

    private static void Enqueue(GetAwardData data, int chestId, bool paid)
    {
        ArgumentNullException.ThrowIfNull(data);
        Waiting.Enqueue((data, chestId, paid));
        if (!IsOpen() && _holds == 0)
        {
            ShowNext();
        }
    }

    public static void ShowCurrency(int gold, int diamond) => Show(GetAwardData.CreateAwardDataCurrency(gold, diamond), 0);

    public static void ShowOneHero(int heroId, int count) => Show(GetAwardData.CreateAwardDataOneHero(heroId, count), 0);

    public static void ShowOneHeroCurrency(int heroId, int count, int gold, int diamond) =>
        Show(GetAwardData.CreateAwardDataOneHeroCurrency(heroId, count, gold, diamond), 0);

    /// <summary>Grants the award's non-legendary heroes once more and shows them.</summary>
    public static GetAwardData GetSecondReward(GetAwardData tmp)
    {
        var second = AwardDataManager.Instance.GetSecondReward(tmp);
        if (second.HasHeroes)
        {
            Show(second, 0);
        }

        return second;
    }

    /// <summary>Closes the screen; the next waiting award, if any, shows at once.</summary>
    public static void Hide()
    {
        LuaCommonView.GetInstance(ScreenNames.GetAwardView)?.Hide();
        if (_holds == 0)
        {
            ShowNext();
        }
    }

    /// <summary>Keeps awards waiting (while a chest opens, say) until <see cref="Release"/>.</summary>
    public static void Hold() => _holds++;

    public static void Release()
    {
        _holds = Math.Max(_holds - 1, 0);
        if (_holds == 0 && !IsOpen())
        {
            ShowNext();
        }
    }

    /// <summary>Forgets waiting awards and holds (a new scene starts with none).</summary>
    public static void Reset()
    {
        Waiting.Clear();
        _holds = 0;
        Data = null;
        ChestId = 0;
        _secondClaimed = false;
    }

    private static bool IsOpen() => LuaCommonView.GetInstance(ScreenNames.GetAwardView) is { GameObject.ActiveSelf: true };

    private static void ShowNext()
    {
        // Nothing to show, or the scripts are already gone (the game is closing).
        if (Waiting.Count == 0 || LuaEnvManager.Instance?.LuaEnv == null)
        {
            return;
        }

        var view = LuaCommonView.GetInstance(ScreenNames.GetAwardView);
        if (view == null)
        {
            var (skipped, chest, _) = Waiting.Dequeue();
            Log.Warning($"{ScreenNames.GetAwardView} is not loaded; an award of {skipped.Gold} gold and {skipped.Diamond} diamonds (chest {chest}) is paid but not shown");
            ShowNext();
            return;
        }

        (Data, ChestId, var paid) = Waiting.Dequeue();
        _secondClaimed = !paid;
        view.Show();
    }
}
