using System.Globalization;
using System.Numerics;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The event ticket: priced in diamonds; buying it opens the event run.</summary>
public sealed class ArenaConfirmView : EventScreen
{
    public static ArenaConfirmView? Instance { get; private set; }

    /// <summary>The diamond beside the price, placed after the price text of each language.</summary>
    public Transform? Diamond;

    /// <summary>The ticket's price in diamonds.</summary>
    public Text? Price;

    public void OnClickBuy()
    {
        ButtonSound();
        if (!ActiveDataManager.Instance.BuyActiveTicket())
        {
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

    public void OnLanguageChange()
    {
        if (Diamond != null)
        {
            Diamond.LocalPosition = LanguageStrManager.CurrentLanguage == LanguageEnum.En ? new Vector2(-203f, 4f) : new Vector2(-85f, 4f);
        }
    }

    protected override void Publish()
    {
        Instance = this;
        if (Price != null)
        {
            Price.Value = ActiveDataManager.TicketDiamond.ReadNumber().ToString(CultureInfo.InvariantCulture);
        }

        OnLanguageChange();
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
    }

    protected override void Unpublish()
    {
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
