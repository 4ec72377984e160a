using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Core;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Economy;

/// <summary>
/// A player started by the whole player-data start-up, in a data folder and on a clock of its own.
/// <see cref="Relaunch"/> quits and starts again from the files, optionally some days later.
/// </summary>
public sealed class EconomyWorld : IDisposable
{
    public EconomyWorld()
    {
        Game = new GameDataFixture(new DateTime(2024, 3, 5, 10, 0, 0));
        ForgetEconomy();
        Start();
    }

    public GameDataFixture Game { get; }

    /// <summary>Every award the award screen was asked to show.</summary>
    public List<GetAwardData> Awards { get; } = [];

    public int SignInViewRequests { get; private set; }

    public PlayerCurrencyData Currency => DataManager.Instance.PlayerSaveData.CurrencyData;

    public static MonthCardDataManager MonthCard => MonthCardDataManager.Instance;

    public static SignInDataManager SignIn => SignInDataManager.Instance;

    public static DailySuperSaleManager Sale => DailySuperSaleManager.Instance;

    public static ShopDataManager Shop => ShopDataManager.Instance;

    public List<string> Prompts { get; } = [];

    public static RoleDataManager Roster => RoleDataManager.Instance;

    public T Stored<T>(string fileName)
        where T : class, new() => SaveDataManager.LoadData<T>(fileName);

    public void Relaunch(int daysLater = 0)
    {
        Game.Now = Game.Now.AddDays(daysLater);
        GameDataFixture.ResetManagers();
        ForgetEconomy();
        Awards.Clear();
        Prompts.Clear();
        SignInViewRequests = 0;
        Start();
    }

    /// <summary>Runs the per-frame data tick <paramref name="frames"/> times, a frame of engine time each.</summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
            DataManager.Instance.FrameUpdate();
        }
    }

    public void Dispose()
    {
        ForgetEconomy();
        Game.Dispose();
    }

    private void Start()
    {
        Game.StartGame();
        AwardDataManager.Instance.ShowRequested += (award, _) => Awards.Add(award);
        Shop.PromptRequested += Prompts.Add;
        SignIn.SignInViewRequested += () => SignInViewRequests++;
    }

    private static void ForgetEconomy()
    {
        Singletons.ResetAll();
    }
}
