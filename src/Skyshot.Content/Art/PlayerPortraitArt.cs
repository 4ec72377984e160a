/*
 * Paints avatars from a small table of colours and hair styles, and offers them to the asset
 * catalog under numbered addresses. Register adds a loader per free address; a loader calls
 * Portrait, which draws through SkiaRaster on first use and then returns the cached sprite. Ids
 * start at 1, table indices at 0.
 */
using System.Globalization;
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Art;

/// <summary>
/// The player portraits the player info screen offers: eight flat round avatars (background, face,
/// hair, eyes and smile in their own colours), drawn once at 256 × 256 and registered at
/// "…/ChangeHeadPicView/PlayerHeadPic" + id + ".png".
/// </summary>
public static class PlayerPortraitArt
{
    /// <summary>
    /// Both the wrap-around and the registration loop rely on this, so it must match the number of
    /// rows in Looks.
    /// </summary>
    public const int Count = 8;
    public const string AddressPrefix = "Assets/AssetBundle/SpritesLoad/ChangeHeadPicView/PlayerHeadPic";
    private const int Size = 256;

    /// <summary>
    /// Row 0 belongs to id 1. Style picks the hair shape in Draw, where a value other than 0, 1 or
    /// 2 falls to the default case.
    /// </summary>
    private static readonly (string Background, string Skin, string Hair, int Style)[] Looks =
    [
        ("#6FC3FF", "#FFD7B0", "#3A2A20", 0),
        ("#FF8A7A", "#F2C29B", "#F5C542", 1),
        ("#8BE86F", "#C98F63", "#1E1E2A", 2),
        ("#FFD35C", "#FFE0C4", "#B0452E", 3),
        ("#B68CFF", "#E8B48C", "#2B3F8C", 1),
        ("#4FD1C5", "#8D5A3B", "#141414", 0),
        ("#FF9FD2", "#FFD7B0", "#7A3FA0", 3),
        ("#9AA8C8", "#F0C7A0", "#E6E6E6", 2),
    ];

    /// <summary>
    /// Keyed by the wrapped index, so ids 1 and 9 share one sprite.
    /// </summary>
    private static readonly Dictionary<int, Sprite> Cache = [];

    /// <summary>
    /// The id is not wrapped here: 9 gives an address that Register does not fill.
    /// </summary>
    public static string Address(int id) => AddressPrefix + id.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>The portrait of <paramref name="id"/> (1 to 8; others wrap around).</summary>
    public static Sprite Portrait(int id)
    {
        // The remainder of a negative number is negative in C#, hence the added Count: id 0 gives
        // -1, then 7, the last portrait; id 9 gives 0.
        var index = ((id - 1) % Count + Count) % Count;
        if (!Cache.TryGetValue(index, out var sprite))
        {
            var look = Looks[index];
            sprite = new Sprite(SkiaRaster.Draw(Size, Size, $"PlayerHeadPic{index + 1}", c => Draw(c, look)), name: $"PlayerHeadPic{index + 1}");
            Cache[index] = sprite;
        }

        return sprite;
    }

    public static void Register(AssetCatalog catalog)
    {
        for (var id = 1; id <= Count; id++)
        {
            var address = Address(id);
            if (!catalog.Contains(address))
            {
                // The loader runs later and a for loop has a single variable, so capturing id
                // itself would leave the loaders asking for 9.
                var portraitId = id;
                catalog.RegisterAsset<Sprite>(address, () => Portrait(portraitId));
            }
        }
    }

    private static SKPaint Fill(string hex) => new() { IsAntialias = true, Color = Color.FromHex(hex).ToSk() };

    private static void Draw(SKCanvas c, (string Background, string Skin, string Hair, int Style) look)
    {
        using var bg = Fill(look.Background);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = SKColors.White };
        using var skin = Fill(look.Skin);
        using var hair = Fill(look.Hair);
        using var ink = Fill("#2B2F45");
        using var cheek = Fill("#FF8A7A");
        using var shirt = Fill("#2B3F8C");
        c.DrawCircle(128, 128, 122, bg);
        c.Save();
        using (var clip = new SKPath())
        {
            // Radius 118 lies under the rim, whose 10 px stroke at radius 122 covers 117 to 127
            // and so hides the clipped edge.
            clip.AddCircle(128, 128, 118);
            c.ClipPath(clip, antialias: true);
        }

        c.DrawOval(128, 262, 96, 70, shirt);
        c.DrawRect(110, 168, 36, 40, skin);
        if (look.Style == 2)
        {
            // Long hair goes in before the face so that it shows only around and below it; the
            // fringe follows in the switch.
            c.DrawOval(128, 150, 82, 90, hair);
        }

        c.DrawOval(128, 118, 62, 68, skin);
        switch (look.Style)
        {
            case 0:
                c.DrawOval(128, 70, 66, 34, hair);
                break;
            case 1:
                c.DrawOval(128, 72, 70, 36, hair);
                c.DrawOval(70, 110, 18, 40, hair);
                c.DrawOval(186, 110, 18, 40, hair);
                break;
            case 2:
                c.DrawOval(128, 66, 64, 30, hair);
                break;
            default:
                c.DrawOval(128, 70, 64, 32, hair);
                c.DrawCircle(128, 34, 22, hair);
                break;
        }

        c.DrawCircle(106, 120, 8, ink);
        c.DrawCircle(150, 120, 8, ink);
        c.DrawCircle(94, 142, 9, cheek);
        c.DrawCircle(162, 142, 9, cheek);
        using var smile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = Color.FromHex("#2B2F45").ToSk() };
        using var mouth = new SKPath();
        mouth.MoveTo(112, 150);
        // The control point is 14 px below the mouth's ends, so the curve itself dips half of
        // that, to y 157.
        mouth.QuadTo(128, 164, 144, 150);
        c.DrawPath(mouth, smile);
        // The clip must go before the rim is drawn, or the rim would lose its part outside radius
        // 118.
        c.Restore();
        c.DrawCircle(128, 128, 122, rim);
    }
}
