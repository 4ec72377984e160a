using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// Arranges the award card around what an award holds: the chest, the legendary hero and the hero rows stack
/// from the top and the card grows to fit them; gold and diamonds stand side by side only when both come; the
/// collect button makes room for the double button while it is offered. Its measures are the builder's.
/// </summary>
public sealed class AwardCardLayout : Component
{
    public RectTransform? Panel { get; set; }

    public RectTransform? Chest { get; set; }

    public RectTransform? Legend { get; set; }

    public RectTransform? HeroList { get; set; }

    public RectTransform? Gold { get; set; }

    public RectTransform? Diamond { get; set; }

    public RectTransform? OkButton { get; set; }

    public int HeroSlots { get; set; }

    public int HeroesPerRow { get; set; } = 1;

    public float Width { get; set; }

    /// <summary>From the card's top edge to the first part.</summary>
    public float Top { get; set; }

    public float ChestHeight { get; set; }

    public float LegendHeight { get; set; }

    public float HeroRowHeight { get; set; }

    /// <summary>Below the parts: the currencies and the buttons, or the buttons alone.</summary>
    public float Bottom { get; set; }

    public float BottomNoCurrency { get; set; }

    public float MinHeight { get; set; }

    /// <summary>From the card's top edge to the currencies when nothing stands above them.</summary>
    public float TopAlone { get; set; }

    /// <summary>The card's width for gold and diamonds alone: one amount, or both side by side.</summary>
    public float OneCurrencyWidth { get; set; }

    public float TwoCurrenciesWidth { get; set; }

    /// <summary>How far gold and diamonds each stand from the middle when both come.</summary>
    public float CurrencyOffset { get; set; }

    /// <summary>Where the collect button goes beside the double button, and its two widths.</summary>
    public Vector2 OkPosition { get; set; }

    public Vector2 OkBesideDoublePosition { get; set; }

    public Vector2 OkSize { get; set; }

    public Vector2 OkBesideDoubleSize { get; set; }

    /// <summary>Stacks the parts an award holds and sizes the card to them; <paramref name="currencies"/> is 0, 1 (gold or diamonds) or 2 (both).</summary>
    public void Arrange(bool hasChest, bool hasLegend, int heroCount, int currencies)
    {
        var y = Top;
        if (hasChest)
        {
            Place(Chest, y);
            y += ChestHeight;
        }

        if (hasLegend)
        {
            Place(Legend, y);
            y += LegendHeight;
        }

        if (heroCount > 0)
        {
            Place(HeroList, y);
            y += (heroCount > HeroesPerRow ? 2 : 1) * HeroRowHeight;
        }

        if (Panel == null)
        {
            return;
        }

        // Gold and diamonds alone make a small card: no room kept for parts that are not there.
        var alone = !hasChest && !hasLegend && heroCount == 0;
        var width = !alone || currencies <= 0 ? Width : currencies == 1 ? OneCurrencyWidth : TwoCurrenciesWidth;
        var top = alone ? TopAlone : y;
        Panel.SizeDelta = new Vector2(width > 0f ? width : Width, Math.Max(MinHeight, top + (currencies > 0 ? Bottom : BottomNoCurrency)));
    }

    public void PlaceCurrencies(bool both)
    {
        if (Gold != null)
        {
            Gold.AnchoredPosition = new Vector2(both ? -CurrencyOffset : 0f, 0f);
        }

        if (Diamond != null)
        {
            Diamond.AnchoredPosition = new Vector2(both ? CurrencyOffset : 0f, 0f);
        }
    }

    public void PlaceButtons(bool doubleOffered)
    {
        if (OkButton != null)
        {
            OkButton.AnchoredPosition = doubleOffered ? OkBesideDoublePosition : OkPosition;
            OkButton.SizeDelta = doubleOffered ? OkBesideDoubleSize : OkSize;
        }
    }

    private static void Place(RectTransform? part, float fromTop)
    {
        if (part != null)
        {
            part.AnchoredPosition = new Vector2(0f, -fromTop);
        }
    }
}
