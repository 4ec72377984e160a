using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Core;

namespace Skyshot.Game.Tests.Meta.Economy;

/// <summary>A new player of the rewards: what reached the award screen (with its chest kind) and the prompt.</summary>
public sealed class RewardWorld : PlayerWorld
{
    public RewardWorld() => Start();

    /// <summary>Every award the award screen was asked to show, with its chest kind.</summary>
    public List<(GetAwardData Award, int ChestId)> Shown { get; } = [];

    public static AwardDataManager Awards => AwardDataManager.Instance;

    public static ShopChestDataManager Chests => ShopChestDataManager.Instance;

    public static RoleDataManager Roster => RoleDataManager.Instance;

    public static DailyTaskDataManager Tasks => DailyTaskDataManager.Instance;

    public static PlayerSaveData Player => DataManager.Instance.PlayerSaveData;

    public static PlayerCurrencyData Currency => Player.CurrencyData;

    /// <summary>Pieces the player holds of hero <paramref name="id"/>, counting the hero itself as one; 0 when not owned.</summary>
    public static int Copies(int id) => Roster.RoleSaveData.RoleDataDic.TryGetValue(id, out var role) ? role.Count + 1 : 0;

    public override void Dispose()
    {
        PromptRelay.Requested -= Prompts.Add;
        base.Dispose();
    }

    protected override void Listen()
    {
        Awards.ShowRequested += (award, chestId) => Shown.Add((award, chestId));
        PromptRelay.Requested += Prompts.Add;
    }
}
