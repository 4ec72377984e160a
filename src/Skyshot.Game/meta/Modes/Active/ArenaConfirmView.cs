using System.Numerics;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The event ticket: priced in diamonds; buying it opens the event run.</summary>
public sealed class ArenaConfirmView : EventScreen<ArenaConfirmView>
{
    /// <summary>The diamond beside the price, placed after the price text of each language.</summary>
    public Transform? Diamond;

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

    protected override void Wake()
    {
        OnLanguageChange();
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
    }

    protected override void Sleep() => EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
}
