/*
 * Gives economy tests a started game and records what it asks the screens to show. The constructor
 * starts the world, Listen subscribes the recorders to the managers' events, and Forget empties
 * what was recorded. The manager properties read Instance at each use, so a test should go through
 * them again after Relaunch and not keep a manager from before it.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Core;

namespace Skyshot.Game.Tests.Economy;

/// <summary>A player of the economy: what reached the award screen, the prompt and the sign-in screen.</summary>
public sealed class EconomyWorld : PlayerWorld
{
    public EconomyWorld() => Start();

    /// <summary>Every award the award screen was asked to show.</summary>
    public List<GetAwardData> Awards { get; } = [];

    public int SignInViewRequests { get; private set; }

    public PlayerCurrencyData Currency => DataManager.Instance.PlayerSaveData.CurrencyData;

    public static MonthCardDataManager MonthCard => MonthCardDataManager.Instance;

    public static SignInDataManager SignIn => SignInDataManager.Instance;

    public static DailySuperSaleManager Sale => DailySuperSaleManager.Instance;

    public static ShopDataManager Shop => ShopDataManager.Instance;

    public static RoleDataManager Roster => RoleDataManager.Instance;

    /// <summary>
    /// With the default of 0 the game restarts without the clock moving on, which tests persistence
    /// apart from daily resets.
    /// </summary>
    public void Relaunch(int daysLater = 0) => RelaunchAfter(TimeSpan.FromDays(daysLater));

    protected override void Listen()
    {
        // The second event argument is dropped here; only the award is recorded.
        AwardDataManager.Instance.ShowRequested += (award, _) => Awards.Add(award);
        Shop.PromptRequested += Prompts.Add;
        SignIn.SignInViewRequested += () => SignInViewRequests++;
    }

    protected override void Forget()
    {
        // The list is emptied in place, so a reference a test already holds is emptied too.
        Awards.Clear();
        SignInViewRequests = 0;
    }
}
