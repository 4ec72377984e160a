/*
 * Turns a simulation result into a CSV table and a PNG picture through Save, which writes the
 * table first and then paints an offscreen surface and encodes it. Csv and the drawing methods
 * read the same result through LengthBins, Fraction and BalanceReport.Interval95, so both files
 * show the same numbers. Draw lays out four panels in two columns; Heroes and Skills go first
 * because the bottoms they return decide where Lengths and Sides start. The class holds only
 * constants and colours, so Csv and LengthBins can also be called on their own.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Skills;
using Skyshot.Platform;
using Skyshot.Platform.Text;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// <c>--report FILE.png</c>: the balance of a simulation run drawn as one picture — each hero's win share
/// with its 95 % interval (sorted), each skill kind's action count, the histogram of battle lengths and
/// the two sides' shares — and the same numbers in FILE.csv beside it.
/// </summary>
public static class BalanceChart
{
    public const int Width = 1800;
    /// <summary>
    /// Pixels. The upper panels grow with their rows and the lower ones get what is left: 40 rows
    /// put the lower headings at 110 + 20 + 40 * 27 + 24 + 36 = 1270, which leaves 330 down to the
    /// bottom margin at 1600. More heroes or skill kinds may need a taller picture.
    /// </summary>
    public const int Height = 1640;
    /// <summary>
    /// Sets the bin edges, the CSV's length names and the histogram's heading together, so changing
    /// it keeps all three in step.
    /// </summary>
    public const float LengthBinSeconds = 10f;

    private const float Margin = 40f;
    private const float RowHeight = 27f;
    /// <summary>
    /// Baseline of the upper panels' headings; their rows begin 20 pixels below it.
    /// </summary>
    private const float PanelTop = 110f;

    private static readonly SKColor Paper = new(0xF7, 0xF4, 0xEE);
    private static readonly SKColor Ink = new(0x2B, 0x2D, 0x42);
    private static readonly SKColor Faint = new(0xD9, 0xD4, 0xCA);
    /// <summary>
    /// Blue and red mean more than the sides: a hero's dot is blue from a 50 % share up and red
    /// below, and a skill that was not used once gets a red bar.
    /// </summary>
    private static readonly SKColor PlayerBlue = new(0x3A, 0x7B, 0xD5);
    private static readonly SKColor ComputerRed = new(0xD6, 0x4B, 0x4B);
    private static readonly SKColor SkillGreen = new(0x4C, 0xA6, 0x6B);
    private static readonly SKColor LengthAmber = new(0xE0, 0x9A, 0x2F);

    /// <summary>Writes the picture to <paramref name="pngPath"/> and the numbers to the CSV beside it; false (logged) when a file cannot be written.</summary>
    public static bool Save(SimulationResult result, string pngPath)
    {
        var csvPath = Path.ChangeExtension(pngPath, ".csv");
        try
        {
            // The table is written before any drawing, so it stays on disk when the picture then
            // fails. Only I/O and access errors become false; other exceptions reach the caller.
            File.WriteAllText(csvPath, Csv(result));
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            Draw(surface.Canvas, result);
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(pngPath);
            data.SaveTo(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the balance report cannot be written to '{pngPath}': {e.Message}");
            return false;
        }
    }

    /// <summary>One row per number: <c>section,name,count,wins,share,low95,high95</c> (shares as fractions).</summary>
    public static string Csv(SimulationResult result)
    {
        // Each row must keep the header's seven columns; sections without wins or shares end in
        // four commas to leave the last four fields empty.
        var csv = new StringBuilder("section,name,count,wins,share,low95,high95\n");
        void Share(string section, string name, int count, int wins)
        {
            var (low, high) = BalanceReport.Interval95(wins, count);
            // The invariant culture keeps the decimal point a dot; a decimal comma would split one
            // number into two fields.
            csv.Append(CultureInfo.InvariantCulture, $"{section},{name},{count},{wins},{Fraction(wins, count):0.0000},{low:0.0000},{high:0.0000}\n");
        }

        var n = result.Battles.Count;
        var playerWins = result.Battles.Count(b => b.Record.PlayerWon);
        Share("side", "player", n, playerWins);
        // A battle not won by the player counts for the computer, so there are no draws and the
        // two win counts add up to n.
        Share("side", "computer", n, n - playerWins);
        // Ordered by hero id, unlike the picture's order by share, so tables of different runs
        // line up row by row.
        foreach (var (id, (fielded, won)) in result.Balance().Heroes.OrderBy(h => h.Key))
        {
            Share("hero", id.ToString(CultureInfo.InvariantCulture), fielded, won);
        }

        foreach (var type in Enum.GetValues<SkillType>())
        {
            // The enum's numeric value is the index into SkillCounts, so the counts must reach as
            // far as the highest skill value. Values of zero or less are not filtered here, as
            // they are in the picture.
            csv.Append(CultureInfo.InvariantCulture, $"skill,{type},{result.SkillCounts[(int)type]},,,,\n");
        }

        foreach (var (from, count) in LengthBins(result))
        {
            csv.Append(CultureInfo.InvariantCulture, $"length,{from:0}-{from + LengthBinSeconds:0},{count},,,,\n");
        }

        return csv.ToString();
    }

    /// <summary>The battle lengths counted in bins of <see cref="LengthBinSeconds"/>, from 0 to the longest.</summary>
    public static List<(float From, int Count)> LengthBins(SimulationResult result)
    {
        var lengths = result.Battles.Select(b => b.Record.Length).ToList();
        // A bin holds its lower edge but not its upper one. With a longest battle of 47 s,
        // (int)4.7 + 1 gives 5 bins, the last from 40 to 50; a longest of exactly 50 s opens a
        // sixth. No battles give no bins, and Max, which throws on an empty list, is not reached.
        var bins = lengths.Count == 0 ? 0 : (int)(lengths.Max() / LengthBinSeconds) + 1;
        var counts = new int[bins];
        foreach (var length in lengths)
        {
            counts[Math.Min(bins - 1, (int)(length / LengthBinSeconds))]++;
        }

        // Bins without battles stay in the list with a count of 0, so the histogram's time axis
        // has no gaps.
        return [.. counts.Select((c, i) => (i * LengthBinSeconds, c))];
    }

    /// <summary>
    /// Zero battles give a share of 0 instead of NaN, which would upset the sorting and the drawing
    /// coordinates.
    /// </summary>
    private static double Fraction(int wins, int count) => count == 0 ? 0 : (double)wins / count;

    private static void Draw(SKCanvas canvas, SimulationResult result)
    {
        canvas.Clear(Paper);
        using var regular = Face(bold: false);
        using var bold = Face(bold: true);
        using var title = new SKFont(bold, 40f);
        using var heading = new SKFont(bold, 26f);
        using var text = new SKFont(regular, 19f);
        var n = result.Battles.Count;
        canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"Balance of {n} simulated battles"), Margin, 62f, title, Paint(Ink));

        // Two columns with three margins: (1800 - 3 * 40) / 2 = 840, so the left one spans 40 to
        // 880 and the right one 920 to 1760.
        var half = (Width - 3 * Margin) / 2f;
        // The bottom of 0 is a placeholder that Heroes and Skills do not read: their height
        // follows from the number of rows.
        var heroesBottom = Heroes(canvas, result, new SKRect(Margin, PanelTop, Margin + half, 0f), heading, text);
        var skillsBottom = Skills(canvas, result, new SKRect(2 * Margin + half, PanelTop, Width - Margin, 0f), heading, text);
        // The taller upper panel sets the start of both lower ones, so their headings share one
        // line.
        var top = Math.Max(heroesBottom, skillsBottom) + 36f;
        Lengths(canvas, result, new SKRect(Margin, top, Margin + half, Height - Margin), heading, text);
        Sides(canvas, result, new SKRect(2 * Margin + half, top, Width - Margin, Height - Margin), heading, text);
    }

    private static float Heroes(SKCanvas canvas, SimulationResult result, SKRect area, SKFont heading, SKFont text)
    {
        canvas.DrawText("Hero win share, 95 % interval (sorted; battles fought)", area.Left, area.Top, heading, Paint(Ink));
        // Equal shares fall back to the id, which keeps the order the same from run to run.
        var heroes = result.Balance().Heroes.Select(h => (Id: h.Key, h.Value.Fielded, h.Value.Won))
            .OrderByDescending(h => Fraction(h.Won, h.Fielded)).ThenBy(h => h.Id).ToList();

        // The axis spans the intervals in steps of 5 %, always with the even 50 % in it.
        var intervals = heroes.Select(h => BalanceReport.Interval95(h.Won, h.Fielded)).ToList();
        // Multiplying by 20 turns a share into steps of 5 %: a lowest bound of 0.38 gives 7.6,
        // floored to 7, so the axis starts at 0.35; a highest bound of 0.62 gives 12.4, raised to
        // 13, so it ends at 0.65.
        var from = Math.Floor(Math.Min(0.45, intervals.Count == 0 ? 0.45 : intervals.Min(i => i.Low)) * 20) / 20;
        var to = Math.Ceiling(Math.Max(0.55, intervals.Count == 0 ? 0.55 : intervals.Max(i => i.High)) * 20) / 20;
        var labelWidth = 150f;
        var left = area.Left + labelWidth;
        var right = area.Right - 70f;
        // Maps from to the left edge and to to the right edge. The axis is at least about 10 %
        // wide, so the divisor cannot be zero.
        float X(double share) => left + (float)((share - from) / (to - from)) * (right - left);
        var top = area.Top + 20f;
        var bottom = top + heroes.Count * RowHeight;
        // Drawn before the rows, so that the bars and dots lie over the grid lines.
        Grid(canvas, top, bottom, from, to, X, text);
        for (var i = 0; i < heroes.Count; i++)
        {
            var (id, fielded, won) = heroes[i];
            var y = top + (i + 0.5f) * RowHeight;
            var (low, high) = BalanceReport.Interval95(won, fielded);
            var share = Fraction(won, fielded);
            canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"hero {id} ({fielded})"), area.Left, y + 7f, text, Paint(Ink));
            canvas.DrawRect(new SKRect(X(low), y - 3f, X(high), y + 3f), Paint(PlayerBlue.WithAlpha(110)));
            canvas.DrawCircle(X(share), y, 6.5f, Paint(share >= 0.5 ? PlayerBlue : ComputerRed));
            canvas.DrawText(Percent(share), right + 10f, y + 7f, text, Paint(Ink));
        }

        // The extra 24 pixels make room for the grid's labels, whose baseline is 22 below the last
        // row.
        return bottom + 24f;
    }

    private static float Skills(SKCanvas canvas, SimulationResult result, SKRect area, SKFont heading, SKFont text)
    {
        canvas.DrawText("Skill actions (count)", area.Left, area.Top, heading, Paint(Ink));
        // Only skill values above zero get a bar.
        var skills = Enum.GetValues<SkillType>().Where(t => (int)t > 0).Select(t => (Type: t, Count: result.SkillCounts[(int)t]))
            .OrderByDescending(s => s.Count).ThenBy(s => (int)s.Type).ToList();
        // At least 1, so that a run without any skill action does not divide by zero below.
        var max = Math.Max(1, skills.Count == 0 ? 1 : skills.Max(s => s.Count));
        var left = area.Left + 190f;
        var right = area.Right - 90f;
        var top = area.Top + 20f;
        for (var i = 0; i < skills.Count; i++)
        {
            var (type, count) = skills[i];
            var y = top + (i + 0.5f) * RowHeight;
            canvas.DrawText(type.ToString(), area.Left, y + 7f, text, Paint(Ink));
            // The longest bar fills the 560 pixels between left and right; with a maximum of 200,
            // a count of 50 gets 140. The float comes first, which keeps the division from being
            // an integer one.
            var width = (right - left) * count / max;
            // A minimum of 2 pixels keeps a count of 0 visible as a red sliver.
            canvas.DrawRoundRect(new SKRect(left, y - 9f, left + Math.Max(2f, width), y + 9f), 4f, 4f, Paint(count == 0 ? ComputerRed : SkillGreen));
            canvas.DrawText(count.ToString(CultureInfo.InvariantCulture), left + Math.Max(2f, width) + 8f, y + 7f, text, Paint(Ink));
        }

        return top + skills.Count * RowHeight + 24f;
    }

    private static void Lengths(SKCanvas canvas, SimulationResult result, SKRect area, SKFont heading, SKFont text)
    {
        canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"Battle length ({LengthBinSeconds:0} s bins)"), area.Left, area.Top, heading, Paint(Ink));
        var bins = LengthBins(result);
        var max = Math.Max(1, bins.Count == 0 ? 1 : bins.Max(b => b.Count));
        // The space at the left holds the count labels, the 34 pixels below the axis the seconds.
        var plot = new SKRect(area.Left + 50f, area.Top + 24f, area.Right, area.Bottom - 34f);
        canvas.DrawLine(plot.Left, plot.Bottom, plot.Right, plot.Bottom, Stroke(Ink, 2f));
        canvas.DrawText(max.ToString(CultureInfo.InvariantCulture), area.Left, plot.Top + 14f, text, Paint(Ink));
        canvas.DrawText("0", area.Left, plot.Bottom, text, Paint(Ink));
        var width = bins.Count == 0 ? 0f : plot.Width / bins.Count;
        // Keeps the axis to about 12 labels: 30 bins give ceil(2.5) = 3, so 0, 30, 60 and so on
        // are written.
        var every = Math.Max(1, (int)Math.Ceiling(bins.Count / 12.0));
        for (var i = 0; i < bins.Count; i++)
        {
            var height = plot.Height * bins[i].Count / max;
            // One pixel is taken off each side, leaving a gap of 2 between neighbouring bars.
            canvas.DrawRect(new SKRect(plot.Left + i * width + 1f, plot.Bottom - height, plot.Left + (i + 1) * width - 1f, plot.Bottom), Paint(LengthAmber));
            if (i % every == 0)
            {
                canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"{bins[i].From:0}"), plot.Left + i * width, plot.Bottom + 24f, text, Paint(Ink));
            }
        }

        // Average throws on an empty sequence, hence the explicit 0.
        var mean = result.Battles.Count == 0 ? 0 : result.Battles.Average(b => b.Record.Length);
        canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"mean {mean:0.0} s"), plot.Right - 150f, plot.Top + 14f, text, Paint(Ink));
    }

    private static void Sides(SKCanvas canvas, SimulationResult result, SKRect area, SKFont heading, SKFont text)
    {
        canvas.DrawText("Sides' shares of the battles won", area.Left, area.Top, heading, Paint(Ink));
        var n = result.Battles.Count;
        var wins = result.Battles.Count(b => b.Record.PlayerWon);
        var share = Fraction(wins, n);
        var (low, high) = BalanceReport.Interval95(wins, n);
        var bar = new SKRect(area.Left, area.Top + 50f, area.Right, area.Top + 120f);
        // The bar's full width stands for 100 %: at 840 pixels, a share of 0.55 puts the border
        // 462 from the left.
        var split = bar.Left + (float)share * bar.Width;
        canvas.DrawRect(new SKRect(bar.Left, bar.Top, split, bar.Bottom), Paint(PlayerBlue));
        canvas.DrawRect(new SKRect(split, bar.Top, bar.Right, bar.Bottom), Paint(ComputerRed));
        // Marks the even 50 %; the line below the bar shows the interval on the same scale.
        canvas.DrawLine(bar.MidX, bar.Top - 10f, bar.MidX, bar.Bottom + 10f, Stroke(Ink, 2f));
        canvas.DrawLine(bar.Left + (float)low * bar.Width, bar.Bottom + 18f, bar.Left + (float)high * bar.Width, bar.Bottom + 18f, Stroke(Ink, 4f));
        canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"player {wins} ({Percent(share)})"), bar.Left + 12f, bar.MidY + 7f, text, Paint(SKColors.White));
        var computer = string.Create(CultureInfo.InvariantCulture, $"computer {n - wins} ({Percent(1 - share)})");
        canvas.DrawText(computer, bar.Right - 12f - text.MeasureText(computer), bar.MidY + 7f, text, Paint(SKColors.White));
        canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"player's share, 95 %: {Percent(low)} to {Percent(high)}"), area.Left, bar.Bottom + 56f, text, Paint(Ink));
        var shots = result.Battles.Count == 0 ? (0.0, 0.0) : (result.Battles.Average(b => b.Record.PlayerShots), result.Battles.Average(b => b.Record.ComputerShots));
        canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"mean shots a battle: player {shots.Item1:0.0}, computer {shots.Item2:0.0}"), area.Left, bar.Bottom + 88f, text, Paint(Ink));
    }

    private static void Grid(SKCanvas canvas, float top, float bottom, double from, double to, Func<double, float> x, SKFont text)
    {
        // Counts whole steps of 5 %, so an axis from 0.35 to 0.65 runs p from 7 to 13 and p = 10
        // is the stressed 50 % line. Rounding matters because a plain cast could drop a step when
        // the product lands just under a whole number.
        for (var p = (int)Math.Round(from * 20); p <= (int)Math.Round(to * 20); p++)
        {
            var at = x(p / 20.0);
            canvas.DrawLine(at, top, at, bottom, Stroke(p == 10 ? Ink : Faint, p == 10 ? 2f : 1f));
            var label = string.Create(CultureInfo.InvariantCulture, $"{p * 5}%");
            canvas.DrawText(label, at - text.MeasureText(label) / 2f, bottom + 22f, text, Paint(Ink));
        }
    }

    private static string Percent(double share) => string.Create(CultureInfo.InvariantCulture, $"{share * 100:0.0} %");

    private static SKPaint Paint(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    private static SKPaint Stroke(SKColor color, float width) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };

    private static SKTypeface Face(bool bold)
    {
        try
        {
            var data = (bold ? Fonts.Bold : Fonts.Regular).FileData;
            if (!data.IsEmpty)
            {
                // The bytes are copied, so the typeface does not depend on the font's own buffer.
                // FromData returns null for data it cannot read, and the default face steps in.
                return SKTypeface.FromData(SKData.CreateCopy(data.Span)) ?? SKTypeface.Default;
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or FontLoadException)
        {
            Log.Warning($"balance report: the game font is missing ({e.Message}); the default face is used");
        }

        // Reached with empty font data, without a log entry, or after the warning above.
        return SKTypeface.Default;
    }
}
