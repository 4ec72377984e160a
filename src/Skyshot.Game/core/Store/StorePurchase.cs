using Skyshot.Platform;

namespace Skyshot.Game.Core.Store;

/// <summary>
/// The one way a purchase priced in real money is paid. There is no payment service behind it in this
/// build: every request completes at once and nothing is charged. A build with a store puts its service
/// here; callers do what the purchase gives inside <c>paid</c>, which runs only once it is paid.
/// </summary>
public static class StorePurchase
{
    /// <summary>A purchase completed (its product name), for the scene's "bought" moment and for tests.</summary>
    public static event Action<string>? Completed;

    /// <summary>Pays <paramref name="product"/> at <paramref name="hundredths"/> of the price, then runs <paramref name="paid"/>; true when it completed at once.</summary>
    public static bool Buy(string product, int hundredths, Action paid)
    {
        ArgumentNullException.ThrowIfNull(paid);
        Log.Info($"purchase \"{product}\" ({hundredths}): completed at once, no money charged");
        paid();
        Completed?.Invoke(product);
        return true;
    }
}
