/*
 * Renders a finished progression run as one PNG chart with SkiaSharp. Save owns the drawing
 * surface and the output file, Draw turns the day records into four panels of Series, and
 * DrawPanel scales and draws one panel. Within a panel the lines share two vertical scales, left
 * and right, both starting at zero, and one horizontal step per day. The class keeps nothing
 * between calls but its fixed sizes and colours.
 */
using SkiaSharp;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Text;

namespace Skyshot.Content.Progression;

/// <summary>
/// <c>--report FILE.png</c> of a progression run: the day lines drawn over the days, four panels under
/// one another: gold and diamonds; heroes owned and the starting five's levels; ladder tier and score;
/// event wins of the running event run.
/// </summary>
public static class ProgressionReport
{
    private const int Width = 1400;
    private const int PanelHeight = 330;
    private const int Margin = 90;
    /// <summary>
    /// Room above the first panel for the title, whose baseline is at 48. With four panels of 330
    /// and 20 below them the image is 70 + 1320 + 20 = 1410 pixels high.
    /// </summary>
    private const int Top = 70;

    private static readonly SKColor Ink = new(0x2b, 0x2f, 0x3a);
    private static readonly SKColor Grid = new(0xdd, 0xe1, 0xe8);
    private static readonly SKColor GoldColor = new(0xe0, 0xa1, 0x10);
    private static readonly SKColor DiamondColor = new(0x2f, 0x8f, 0xe0);
    private static readonly SKColor HeroColor = new(0x9c, 0x3c, 0xcd);
    /// <summary>
    /// Draw takes these by the same index 0 to 4 as the starters' ids and levels, so a shorter
    /// array would throw there.
    /// </summary>
    private static readonly SKColor[] StarterColors = [new(0x3a, 0xa6, 0x5c), new(0x6d, 0xc0, 0x4a), new(0x1f, 0x7a, 0x6e), new(0x8a, 0xb8, 0x2a), new(0x2c, 0x5e, 0x2e)];
    private static readonly SKColor TierColor = new(0xff, 0x8a, 0x00);
    private static readonly SKColor ScoreColor = new(0xd0, 0x3a, 0x3a);
    private static readonly SKColor EventColor = new(0x64, 0x90, 0xcd);

    /// <summary>Writes the report; false (logged) when the file cannot be written.</summary>
    public static bool Save(IReadOnlyList<ProgressionDay> days, string path)
    {
        ArgumentNullException.ThrowIfNull(days);
        try
        {
            using var surface = SKSurface.Create(new SKImageInfo(Width, Top + (4 * PanelHeight) + 20));
            // Drawing and encoding happen in memory before File.Create, so an exception while
            // drawing leaves an earlier report at the path as it was.
            Draw(surface.Canvas, days);
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            png.SaveTo(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Exceptions other than the two filtered kinds pass through to the caller;
            // ProgressionRun.Run turns this false into a return value of 1.
            Log.Error($"progression: the report '{path}' cannot be written: {e.Message}");
            return false;
        }
    }

    private static void Draw(SKCanvas canvas, IReadOnlyList<ProgressionDay> days)
    {
        canvas.Clear(SKColors.White);
        using var face = Typeface();
        using var title = new SKFont(face, 34);
        using var text = new SKFont(face, 22);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        canvas.DrawText($"Progression over {days.Count} days", Margin, 48, title, ink);
        // Panels are stacked in array order. Save sizes the image for four, so a fifth entry would
        // be drawn past the bottom edge unless the factor there grows too.
        var panels = new (string Title, Series[] Lines)[]
        {
            ("gold and diamonds held", [new("gold", GoldColor, days.Select(d => (double)d.Gold)), new("diamonds", DiamondColor, days.Select(d => (double)d.Diamonds), RightAxis: true)]),
            ("heroes owned; levels of the starting five (right)",
                [new("heroes", HeroColor, days.Select(d => (double)d.Heroes)),
                 .. Enumerable.Range(0, 5).Select(i => new Series("hero " + RoleDataManager.DefaultOwnRoleIdList[i], StarterColors[i], days.Select(d => (double)d.StarterLevels[i]), RightAxis: true, Thin: true))]),
            ("ladder tier and score", [new("tier", TierColor, days.Select(d => (double)d.Tier)), new("score", ScoreColor, days.Select(d => (double)d.Score), RightAxis: true)]),
            ("event wins in the running event run", [new("event wins", EventColor, days.Select(d => (double)d.EventWins))]),
        };
        for (var p = 0; p < panels.Length; p++)
        {
            // Leaves 50 above the plot for its name and legend and 40 below for the day labels:
            // the first plot runs from y 120 to 360, the last from 1110 to 1350.
            var area = new SKRect(Margin, Top + (p * PanelHeight) + 50, Width - Margin, Top + ((p + 1) * PanelHeight) - 40);
            DrawPanel(canvas, area, panels[p].Title, panels[p].Lines, days.Count, text, ink);
        }
    }

    private static void DrawPanel(SKCanvas canvas, SKRect area, string name, Series[] lines, int dayCount, SKFont font, SKPaint ink)
    {
        canvas.DrawText(name, area.Left, area.Top - 18, font, ink);
        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1, IsAntialias = true, Style = SKPaintStyle.Stroke };
        canvas.DrawRect(area, grid);
        // Lines on the same side share one scale, so the five starters' levels can be compared
        // with each other. DefaultIfEmpty keeps Max from throwing when there are no days or the
        // side has no line.
        var leftMax = Nice(lines.Where(l => !l.RightAxis).SelectMany(l => l.Values).DefaultIfEmpty(1).Max());
        var rightMax = Nice(lines.Where(l => l.RightAxis).SelectMany(l => l.Values).DefaultIfEmpty(1).Max());
        for (var k = 0; k <= 4; k++)
        {
            var y = area.Bottom - (area.Height * k / 4f);
            canvas.DrawLine(area.Left, y, area.Right, y, grid);
            canvas.DrawText(Label(leftMax * k / 4), area.Left - 8, y + 7, SKTextAlign.Right, font, ink);
            if (lines.Any(l => l.RightAxis))
            {
                canvas.DrawText(Label(rightMax * k / 4), area.Right + 8, y + 7, SKTextAlign.Left, font, ink);
            }
        }

        // The first day sits on the left edge and the last on the right, so 11 days over a width
        // of 1220 are 122 apart. One day or none would divide by zero or a negative count, hence
        // the full width.
        var step = dayCount <= 1 ? area.Width : area.Width / (dayCount - 1);
        for (var d = 1; d <= dayCount; d++)
        {
            if (d == 1 || d % 5 == 0)
            {
                canvas.DrawText("day " + d, area.Left + ((d - 1) * step), area.Bottom + 26, SKTextAlign.Center, font, ink);
            }
        }

        var legendX = area.Left + font.MeasureText(name) + 40;
        foreach (var line in lines)
        {
            var max = line.RightAxis ? rightMax : leftMax;
            using var pen = new SKPaint { Color = line.Color, StrokeWidth = line.Thin ? 2.5f : 4, IsAntialias = true, Style = SKPaintStyle.Stroke };
            using var path = new SKPath();
            var values = line.Values.ToList();
            for (var i = 0; i < values.Count; i++)
            {
                // Day i + 1 uses the same x as its label above. The maximum from Nice is at least
                // 4, so the division is defined even when all values are zero.
                var point = new SKPoint(area.Left + (i * step), area.Bottom - (float)(values[i] / max * area.Height));
                if (i == 0)
                {
                    path.MoveTo(point);
                }
                else
                {
                    path.LineTo(point);
                }
            }

            canvas.DrawPath(path, pen);
            using var swatch = new SKPaint { Color = line.Color, IsAntialias = true };
            canvas.DrawRect(legendX, area.Top - 30, 22, 8, swatch);
            // Thin lines leave out the suffix because their panel's name already says that the
            // levels are on the right.
            var label = line.Label + (line.RightAxis && !line.Thin ? " (right)" : string.Empty);
            canvas.DrawText(label, legendX + 28, area.Top - 20, font, ink);
            legendX += 40 + font.MeasureText(label);
        }
    }

    /// <summary>A round top for an axis, at least the highest value, whose quarters are whole numbers: a multiple of 4 up to 20, else 1, 2, 2.5 or 5 times a power of ten.</summary>
    private static double Nice(double max)
    {
        if (max <= 20)
        {
            // Rounds up to a multiple of 4: 7 becomes 8, with grid lines at 2, 4, 6 and 8. The
            // lower bound of 4 keeps an all-zero line from producing a zero scale.
            return Math.Max(4, Math.Ceiling(max / 4) * 4);
        }

        // The power of ten at or below max. For 340 it is 100; 100, 200 and 250 are too low, so
        // 500 is returned.
        var power = Math.Pow(10, Math.Floor(Math.Log10(max)));
        foreach (var f in new[] { 1.0, 2.0, 2.5, 5.0, 10.0 })
        {
            if (f * power >= max)
            {
                return f * power;
            }
        }

        return 10 * power;
    }

    /// <summary>
    /// From 10,000 up the value is shortened to thousands: 12500 becomes "12.5k" while 7500 stays
    /// "7500". The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Label(double value) => value >= 10_000 ? (value / 1000).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "k" : value.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    private static SKTypeface Typeface()
    {
        try
        {
            var data = Fonts.Regular.FileData;
            if (!data.IsEmpty)
            {
                // The bytes are copied, so the typeface does not depend on the font's own buffer.
                // FromData gives null for data it cannot read, and then the default face is used
                // without a warning.
                return SKTypeface.FromData(SKData.CreateCopy(data.Span)) ?? SKTypeface.Default;
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or FontLoadException)
        {
            Log.Warning($"progression report: the font is missing ({e.Message}); the default face is used");
        }

        return SKTypeface.Default;
    }

    /// <summary>
    /// Values is a lazy query over the days and is run twice, once for the axis maximum and once
    /// for the line, so the day list must not change while drawing. RightAxis picks the scale; Thin
    /// affects the pen width and the legend.
    /// </summary>
    private sealed record Series(string Label, SKColor Color, IEnumerable<double> Values, bool RightAxis = false, bool Thin = false);
}
