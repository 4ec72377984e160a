using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.CumuReward;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Core;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Meta.Economy;

/// <summary>
/// A new player through the whole player-data start-up with the game's tables, and what reached the
/// award screen and the prompt. The files on disk are read back with <see cref="Stored{T}"/>.
/// </summary>
public sealed class RewardWorld : IDisposable
{
    public RewardWorld()
    {
        Game = new GameDataFixture(new DateTime(2024, 3, 5, 10, 0, 0));
        ForgetManagers();
        Game.StartGame();
        Awards.ShowRequested += (award, chestId) => Shown.Add((award, chestId));
        PromptRelay.Requested += Prompts.Add;
    }

    public GameDataFixture Game { get; }

    /// <summary>Every award the award screen was asked to show, with its chest kind.</summary>
    public List<(GetAwardData Award, int ChestId)> Shown { get; } = [];

    public List<string> Prompts { get; } = [];

    public static AwardDataManager Awards => AwardDataManager.Instance;

    public static ShopChestDataManager Chests => ShopChestDataManager.Instance;

    public static RoleDataManager Roster => RoleDataManager.Instance;

    public static DailyTaskDataManager Tasks => DailyTaskDataManager.Instance;

    public static PlayerSaveData Player => DataManager.Instance.PlayerSaveData;

    public static PlayerCurrencyData Currency => Player.CurrencyData;

    public static T Stored<T>(string fileName)
        where T : class, new() => SaveDataManager.LoadData<T>(fileName);

    /// <summary>Pieces the player holds of hero <paramref name="id"/>, counting the hero itself as one; 0 when not owned.</summary>
    public static int Copies(int id) => Roster.RoleSaveData.RoleDataDic.TryGetValue(id, out var role) ? role.Count + 1 : 0;

    public void Dispose()
    {
        PromptRelay.Requested -= Prompts.Add;
        ForgetManagers();
        Game.Dispose();
    }

    private static void ForgetManagers()
    {
        Singletons.ResetAll();
    }
}
