/*
 * Draws the damage tip pictures with Skia on first request and keeps the finished sprites in
 * static fields. Icon and Glyph check the name, look in their cache, and only on a miss call
 * DrawIcon, DrawOneKill or DrawGlyph; DodgePicture follows the same lazy pattern without a name.
 * Fill and outline colours for icons, the kill picture and glyphs come from BattleTheme.TipColors,
 * indexed by tip type. Most shapes are painted in layers, outline first and fill on top, so the
 * order of the draw calls decides what stays visible.
 */
using System.Numerics;
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// The pictures of the floating damage tips: one icon per tip type ("1" to "7"), the one-hit-kill picture
/// ("999"), the dodge picture, and bold outlined digit glyphs coloured by tip type (glyph index
/// 10 × type + digit, named by the type's number followed by the character, e.g. "85").
/// </summary>
public static class DamageTipArt
{
    public const string Folder = "Assets/AssetBundle/SpritesLoad/SpriteAtlas/DamageTip/";
    public const string OneKillName = "999";
    private const int IconSize = 128;
    private const int GlyphSize = 96;

    /// <summary>
    /// Icon accepts only these names. A new entry must parse as an integer, unless it is handled
    /// like OneKillName, and must have an entry in BattleTheme.TipColors; without its own case in
    /// IconPath it gets the default plus sign.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["1", "2", "3", "4", "5", "6", "7", OneKillName];

    /// <summary>
    /// Entries are added on first use and not removed here, so repeated requests for a name return
    /// the same sprite instance.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Icons = [];
    private static readonly Dictionary<string, Sprite> Glyphs = [];
    private static Sprite? _dodge;
    private static SKTypeface? _typeface;

    /// <summary>
    /// Only joins the strings; it does not check that the name is one of Names.
    /// </summary>
    public static string Address(string name) => Folder + name + ".png";

    /// <summary>The icon of a tip by name ("1" to "7", "999"), or null for any other name.</summary>
    public static Sprite? Icon(string name)
    {
        if (!Names.Contains(name))
        {
            return null;
        }

        if (!Icons.TryGetValue(name, out var sprite))
        {
            // The kill name is diverted first because 999 is a name, not an index into the tip
            // colours. The names left are "1" to "7", so the parse cannot fail.
            sprite = name == OneKillName ? DrawOneKill() : DrawIcon(int.Parse(name, System.Globalization.CultureInfo.InvariantCulture));
            Icons[name] = sprite;
        }

        return sprite;
    }

    /// <summary>The picture of the dodge tip: a white swoosh with speed lines.</summary>
    public static Sprite DodgePicture => _dodge ??= new Sprite(SkiaRaster.Draw(192, 128, "dodge", DrawDodge), pixelsPerUnit: 150f, name: "dodge");

    /// <summary>
    /// A digit glyph by name: the tip type's number (0 to 9) then one character of the number ('0' to '9'
    /// or '-'); null for anything else. Usable as a text's sprite resolver.
    /// </summary>
    public static Sprite? Glyph(string name)
    {
        // The length test comes first so that both index reads are valid. "85" and "8-" pass,
        // while "-5" and "999" give null.
        if (name.Length != 2 || name[0] is < '0' or > '9' || !(char.IsAsciiDigit(name[1]) || name[1] == '-'))
        {
            return null;
        }

        if (!Glyphs.TryGetValue(name, out var sprite))
        {
            // Subtracting '0' turns the digit character into its number, so "85" draws the
            // character '5' in the colours of type 8. Types 0 to 9 can all arrive here, so
            // TipColors needs an entry for each.
            sprite = DrawGlyph(name[0] - '0', name[1]);
            Glyphs[name] = sprite;
        }

        return sprite;
    }

    /// <summary>
    /// Paint and Stroke return a new native paint each time; the caller owns it and disposes it
    /// with a using declaration.
    /// </summary>
    private static SKPaint Paint(Color color) => new() { IsAntialias = true, Color = color.ToSk() };

    private static SKPaint Stroke(Color color, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color.ToSk(), StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    private static Sprite DrawIcon(int type)
    {
        var (fill, outline) = BattleTheme.TipColors[type];
        var texture = SkiaRaster.Draw(IconSize, IconSize, "tip" + type, c =>
        {
            using var disc = new SKPaint { IsAntialias = true };
            // The gradient's centre lies 12 pixels above the disc's, so the light seems to fall
            // from above. The disc's farthest edge is 68 pixels from that centre, just inside the
            // radius of 70.
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 52), 70, [ArtColor.Lighten(outline, 0.35f).ToSk(), outline.ToSk()], SKShaderTileMode.Clamp);
            c.DrawCircle(64, 64, 56, disc);
            using var rim = Stroke(fill, 7);
            c.DrawCircle(64, 64, 56, rim);
            using var mark = Paint(fill);
            using var edge = Stroke(ArtColor.Darken(outline, 0.3f), 5);
            using var path = IconPath(type);
            // The stroke straddles the path, and the fill then covers its inner half, leaving
            // about 2.5 pixels of dark edge outside the mark.
            c.DrawPath(path, edge);
            c.DrawPath(path, mark);
            using var shine = Paint(new Color(1f, 1f, 1f, 0.25f));
            c.DrawOval(50, 34, 26, 12, shine);
        });
        // 128 pixels at 256 per unit make the icon half a unit wide.
        return new Sprite(texture, pixelsPerUnit: 256f, name: type.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Builds the symbol for a type in the 128-pixel icon space, with y pointing down. The caller
    /// disposes the returned path.
    /// </summary>
    private static SKPath IconPath(int type)
    {
        var p = new SKPath();
        switch (type)
        {
            case 1:
                Polygon(p, (72, 18), (36, 70), (60, 70), (50, 110), (92, 52), (68, 52), (80, 18));
                break;
            case 2:
                p.MoveTo(64, 20);
                p.CubicTo(84, 50, 94, 64, 94, 80);
                p.CubicTo(94, 98, 80, 108, 64, 108);
                p.CubicTo(48, 108, 34, 98, 34, 80);
                p.CubicTo(34, 64, 44, 50, 64, 20);
                p.Close();
                break;
            case 3:
                Star(p, 64, 64, 8, 44, 18);
                break;
            case 4:
                p.MoveTo(64, 16);
                p.CubicTo(84, 40, 96, 58, 92, 80);
                p.CubicTo(88, 100, 76, 110, 64, 110);
                p.CubicTo(46, 110, 34, 98, 34, 80);
                p.CubicTo(34, 64, 44, 58, 50, 44);
                p.CubicTo(54, 56, 58, 60, 62, 62);
                p.CubicTo(62, 46, 60, 32, 64, 16);
                p.Close();
                break;
            case 5:
                Star(p, 64, 64, 10, 46, 24);
                break;
            case 6:
                p.AddCircle(64, 64, 34);
                // The opposite direction cancels the outer circle under the path's default winding
                // fill, which leaves a ring between radius 22 and 34 instead of a solid disc.
                p.AddCircle(64, 64, 22, SKPathDirection.CounterClockwise);
                p.AddRect(new SKRect(59, 16, 69, 48));
                p.AddRect(new SKRect(59, 80, 69, 112));
                p.AddRect(new SKRect(16, 59, 48, 69));
                p.AddRect(new SKRect(80, 59, 112, 69));
                p.AddCircle(64, 64, 7);
                break;
            // Type 7 lands here: two crossing bars form a plus. Both wind the same way, so their
            // overlap stays filled.
            default:
                p.AddRoundRect(new SKRect(52, 22, 76, 106), 8, 8);
                p.AddRoundRect(new SKRect(22, 52, 106, 76), 8, 8);
                break;
        }

        return p;
    }

    /// <summary>
    /// Needs at least one point, since the first is read without a check; Close adds the last side
    /// back to it.
    /// </summary>
    private static void Polygon(SKPath p, params (float X, float Y)[] points)
    {
        p.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
        {
            p.LineTo(points[i].X, points[i].Y);
        }

        p.Close();
    }

    private static void Star(SKPath p, float cx, float cy, int tips, float outer, float inner)
    {
        // Two vertices per tip, alternating between the outer and inner radius.
        for (var i = 0; i < tips * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is straight up because y points down. Each step is 180
            // degrees divided by the tips: with 8 tips, vertex 1 is an inner one at -67.5 degrees.
            var a = -MathF.PI / 2f + i * MathF.PI / tips;
            var x = cx + MathF.Cos(a) * r;
            var y = cy + MathF.Sin(a) * r;
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }

        p.Close();
    }

    private static Sprite DrawOneKill()
    {
        var (fill, outline) = BattleTheme.TipColors[9];
        var texture = SkiaRaster.Draw(256, 128, "tip999", c =>
        {
            using var burst = new SKPath();
            Star(burst, 128, 64, 14, 62, 40);
            using var back = new SKPaint { IsAntialias = true };
            back.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 64), 64, [Color.FromHex("#FFE27A").ToSk(), Color.FromHex("#FF7A1A").ToSk()], SKShaderTileMode.Clamp);
            c.Save();
            // Stretches the star sideways about the picture's centre, so its radius of 62 becomes
            // at most about 105 pixels and still fits the half width of 128. The rim is stretched
            // with it; Restore must come before the skull, or that would be widened too.
            c.Scale(1.7f, 1f, 128, 64);
            c.DrawPath(burst, back);
            using var rim = Stroke(outline, 4);
            c.DrawPath(burst, rim);
            c.Restore();

            // A skull: the plain sign of a kill in any language.
            using var bone = Paint(Color.FromHex("#FFF8EC"));
            using var boneEdge = Stroke(outline, 6);
            using var skull = new SKPath();
            skull.AddCircle(128, 56, 34);
            skull.AddRoundRect(new SKRect(108, 66, 148, 100), 8, 8);
            c.DrawPath(skull, boneEdge);
            c.DrawPath(skull, bone);
            using var eye = Paint(outline);
            c.DrawCircle(115, 58, 10, eye);
            c.DrawCircle(141, 58, 10, eye);
            using var teeth = Stroke(outline, 4);
            c.DrawLine(120, 88, 120, 98, teeth);
            c.DrawLine(128, 88, 128, 98, teeth);
            c.DrawLine(136, 88, 136, 98, teeth);
            using var slash = Stroke(fill, 10);
            // Drawn after the skull so that it crosses it. The white core of 4 on a stroke of 10
            // leaves 3 pixels of colour on each side.
            c.DrawLine(40, 100, 216, 28, slash);
            using var slashCore = Stroke(Color.White, 4);
            c.DrawLine(40, 100, 216, 28, slashCore);
        });
        return new Sprite(texture, pixelsPerUnit: 200f, name: OneKillName);
    }

    private static void DrawDodge(SKCanvas c)
    {
        using var lines = Stroke(Color.FromHex("#BDF2FF"), 9);
        c.DrawLine(20, 44, 84, 44, lines);
        c.DrawLine(10, 68, 74, 68, lines);
        c.DrawLine(26, 92, 80, 92, lines);
        using var swoosh = new SKPath();
        swoosh.MoveTo(70, 104);
        swoosh.CubicTo(120, 110, 160, 80, 150, 36);
        swoosh.LineTo(176, 44);
        swoosh.LineTo(150, 12);
        swoosh.LineTo(126, 40);
        swoosh.LineTo(140, 38);
        swoosh.CubicTo(142, 70, 116, 88, 70, 104);
        swoosh.Close();
        using var edge = Stroke(Color.FromHex("#0F5E8C"), 8);
        // The edge goes under the white fill, so only its outer 4 pixels show.
        c.DrawPath(swoosh, edge);
        using var fill = Paint(Color.White);
        c.DrawPath(swoosh, fill);
    }

    private static Sprite DrawGlyph(int type, char character)
    {
        var (fill, outline) = BattleTheme.TipColors[type];
        // The typeface is loaded once and shared by all glyphs, and a fallback result is kept in
        // the same way.
        var typeface = _typeface ??= LoadTypeface();
        var texture = SkiaRaster.Draw(GlyphSize, GlyphSize, "glyph" + type + character, c =>
        {
            using var font = new SKFont(typeface, 84f) { Embolden = true, Edging = SKFontEdging.Antialias };
            var text = character.ToString();
            var width = font.MeasureText(text);
            // Centres the character by its measured width: a width of 50 starts at (96 - 50) / 2 =
            // 23.
            var x = (GlyphSize - width) * 0.5f;
            const float baseline = 80f;
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeJoin = SKStrokeJoin.Round, Color = outline.ToSk() };
            // The 14-pixel outline is drawn first; the face then covers the half that lies inside
            // the character, so the digit keeps its full weight.
            c.DrawText(text, x, baseline, font, edge);
            using var face = new SKPaint { IsAntialias = true };
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, baseline), [ArtColor.Lighten(fill, 0.45f).ToSk(), fill.ToSk()], SKShaderTileMode.Clamp);
            c.DrawText(text, x, baseline, font, face);
        });
        return new Sprite(texture, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 192f, name: type.ToString(System.Globalization.CultureInfo.InvariantCulture) + character);
    }

    /// <summary>
    /// Returns the bold font's face, or Skia's default when the data is empty, cannot be parsed or
    /// fails to load with one of the listed exceptions. Only the exception path logs a warning, and
    /// other exceptions reach the caller.
    /// </summary>
    private static SKTypeface LoadTypeface()
    {
        try
        {
            var data = Fonts.Bold.FileData;
            if (!data.IsEmpty)
            {
                // CreateCopy gives Skia its own bytes, so the typeface does not depend on the
                // managed buffer staying in place. FromData returns null for data it cannot read.
                return SKTypeface.FromData(SKData.CreateCopy(data.Span)) ?? SKTypeface.Default;
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or FontLoadException)
        {
            Log.Warning($"damage tips: the bold font is missing ({e.Message}); digits use the default face");
        }

        return SKTypeface.Default;
    }
}
