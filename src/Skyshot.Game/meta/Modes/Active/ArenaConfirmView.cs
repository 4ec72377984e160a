using System.Globalization;
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The event ticket: priced in diamonds; buying it opens the event run.</summary>
public sealed class ArenaConfirmView : EventScreen<ArenaConfirmView>
{
    // The price is drawn in the bold title face, about 28 design pixels a digit; the diamond sits just left of it.
    private const float DigitWidth = 28f;
    private const float DiamondGap = 45f;

    /// <summary>The diamond beside the price.</summary>
    public Transform? Diamond;

    /// <summary>The ticket's price in diamonds.</summary>
    public Text? Price;

    /// <summary>Shows the ticket's price from the system table, with the diamond just left of the number.</summary>
    public override void Show()
    {
        ShowPrice();
        base.Show();
    }

    public void OnClickBuy()
    {
        ButtonSound();
        if (!ActiveDataManager.Instance.BuyActiveTicket())
        {
            // Too few diamonds: the manager has raised its prompt, and the confirmation stays
            // open.
            return;
        }

        Hide();
        ActiveView.Instance?.Hide();
        ActiveMainView.Instance?.Show();
    }

    public void OnClickClose()
    {
        ButtonSound();
        Hide();
    }

    protected override void Wake() => ShowPrice();

    private void ShowPrice()
    {
        var price = ActiveDataManager.TicketDiamond.ReadNumber().ToString(CultureInfo.InvariantCulture);
        if (Price != null)
        {
            Price.Value = price;
        }

        if (Diamond != null)
        {
            Diamond.LocalPosition = new Vector2(-(price.Length * DigitWidth / 2f + DiamondGap), 4f);
        }
    }
}
