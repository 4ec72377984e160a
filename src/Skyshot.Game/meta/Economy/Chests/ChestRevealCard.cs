using System.Numerics;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>
/// One hero coming out of an opened chest: its head in the rarity frame in a glow of the rarity colour, its name,
/// rarity and pieces, a "New!" ribbon for a hero the player did not have, and for a legendary hero a flash, a
/// banner and a bigger, longer moment. <see cref="Animate"/> places everything from the time into the card alone.
/// </summary>
public sealed class ChestRevealCard : Component
{
    public const string PiecesKey = "ChestRevealPieces";
    public const float PopSeconds = 0.3f;

    /// <summary>How long a legendary hero's light gathers before its card bursts out.</summary>
    public const float LegendaryChargeSeconds = 0.5f;

    /// <summary>Where the card flies from (the chest) and where it rests, and its resting scale; all set by the content.</summary>
    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    public RectTransform? Card { get; set; }

    public CanvasGroup? Group { get; set; }

    public HeadPic? Head { get; set; }

    public Image? Glow { get; set; }

    public GameObject? NewTag { get; set; }

    public Text? NameTxt { get; set; }

    public Text? PiecesTxt { get; set; }

    public Text? CounterTxt { get; set; }

    /// <summary>The legendary hero's banner and the white flash over the card.</summary>
    public GameObject? LegendBanner { get; set; }

    public CanvasGroup? Flash { get; set; }

    /// <summary>The chest's name, which the legendary banner takes the place of.</summary>
    public GameObject? ChestName { get; set; }

    public ChestRevealEntry? Shown { get; private set; }

    public int ShownIndex { get; private set; } = -1;

    public void Show(ChestRevealEntry entry, int index, int count)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Shown = entry;
        ShownIndex = index;
        GameObject.SetActive(true);
        var config = RoleDataManager.Instance.GetRoleConfigData(entry.HeroId);
        Head?.SetData(entry.HeroId);
        var rareColour = Color.FromHex("#" + (config?.RareColorStr ?? RoleConfigData.RareColorStrArray[0]));
        if (Glow != null)
        {
            Glow.Color = Color.Lerp(rareColour, Color.White, 0.25f);
        }

        if (NameTxt != null)
        {
            NameTxt.Value = config?.NameStr ?? string.Empty;
            // The rarity colours are pale on the light card; a shade darker reads better at this size.
            NameTxt.Color = Color.Lerp(rareColour, Color.Black, 0.35f);
        }

        if (PiecesTxt != null)
        {
            var pieces = LanguageStrManager.GetStrByKey(PiecesKey, entry.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            PiecesTxt.Value = config == null ? pieces : $"<color=#{config.RareColorStr}>{config.RareStr}</color>  ·  {pieces}";
        }

        if (CounterTxt != null)
        {
            CounterTxt.Value = $"{index + 1} / {count}";
        }

        LegendBanner?.SetActive(false);
        NewTag?.SetActive(false);
        Animate(0f);
    }

    /// <summary>Places the card <paramref name="time"/> seconds into its turn.</summary>
    public void Animate(float time)
    {
        if (Shown is not { } entry)
        {
            return;
        }

        var charge = entry.IsLegendary ? LegendaryChargeSeconds : 0f;
        var pop = Math.Clamp((time - charge) / PopSeconds, 0f, 1f);
        var rest = entry.IsLegendary ? 1.15f : 1f;
        if (Card != null)
        {
            var eased = EaseOutBack(pop);
            Card.AnchoredPosition = Vector2.Lerp(From, To, MathF.Min(eased, 1f));
            var scale = (0.25f + 0.75f * eased) * rest;
            Card.LocalScale = new Vector2(scale, scale);
        }

        if (Group != null)
        {
            Group.Alpha = MathF.Min(pop * 2f, 1f);
        }

        if (Glow != null)
        {
            var breathe = 1f + 0.06f * MathF.Sin(time * 5f);
            var size = pop * (entry.IsLegendary ? 1.5f : 1f) * breathe;
            Glow.Transform.LocalScale = new Vector2(size, size);
        }

        NewTag?.SetActive(entry.IsNew && pop >= 1f);
        LegendBanner?.SetActive(entry.IsLegendary && pop > 0f);
        ChestName?.SetActive(!(entry.IsLegendary && pop > 0f));
        if (Flash != null)
        {
            // White builds up while the light gathers and fades as the card bursts out.
            var flash = !entry.IsLegendary ? 0f
                : time < charge ? time / charge
                : 1f - Math.Clamp((time - charge) / 0.5f, 0f, 1f);
            Flash.GameObject.SetActive(flash > 0f);
            Flash.Alpha = flash * 0.85f;
        }
    }

    public void Hide()
    {
        ChestName?.SetActive(true);
        Shown = null;
        ShownIndex = -1;
        Flash?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    private static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        return 1f + c3 * MathF.Pow(x - 1f, 3f) + c1 * MathF.Pow(x - 1f, 2f);
    }
}
