/*
 * Times text layout over one fixed paragraph: redoing an existing layout, with and without best
 * fit, creating a new one, and measuring only a height or a width. Setup checks the fonts,
 * prepares the two settings and creates the layout that both Relayout benchmarks reuse. The
 * benchmarks return a result, so the work can't be dropped as unused.
 */
using BenchmarkDotNet.Attributes;
using Skyshot.Platform.Text;

namespace Skyshot.Benchmarks;

/// <summary>Laying out a 200-character mixed Chinese/English paragraph with rich text in a 600 px wide box.</summary>
[MemoryDiagnoser]
public class TextLayoutBenchmark
{
    /// <summary>
    /// Mixes two scripts with bold, hex and named colours, an inline sprite and a line break, so
    /// one layout meets all of these.
    /// </summary>
    private const string Paragraph =
        "<b>第三章：星落之城</b>\n英雄 Aria 在黎明前抵达了城门，守卫告诉她 The gate opens only at dawn. " +
        "她释放技能「流星雨」，对范围内的敌人造成 <color=#FFD700>250%</color> 攻击力的伤害，并在 3 秒内降低其移动速度。" +
        "Victory grants <color=orange>1200</color> gold<sprite name=coin> and a rare chest. 完成任务后，记得回到主城领取奖励，" +
        "然后继续前往北方的冰原，在那里寻找失落已久的古代遗迹吧。";

    private TextLayout _layout = null!;
    private TextLayoutSettings _settings;
    private TextLayoutSettings _bestFitSettings;

    [GlobalSetup]
    public void Setup()
    {
        // Stops the run, since timings taken with fallback fonts would describe different glyphs.
        if (Fonts.Regular.IsFallback || Fonts.Bold.IsFallback)
        {
            throw new InvalidOperationException($"The game fonts are missing from {FontLibrary.DefaultDirectory}");
        }

        _settings = new TextLayoutSettings { Size = 32f, BoxWidth = 600f, BoxHeight = 800f, HorizontalAlignment = HorizontalTextAlignment.Center };
        // Keeps the width, size and alignment, but cuts the height from 800 to 300 and allows
        // sizes down to 16.
        _bestFitSettings = _settings with { BoxHeight = 300f, BestFit = true, MinSize = 16f };
        _layout = new TextLayout(Paragraph, _settings);
        // The result is dropped: this only runs the best-fit path once before timing starts.
        new TextLayout(Paragraph, _bestFitSettings);
    }

    [Benchmark(Baseline = true)]
    public int Relayout()
    {
        _layout.Relayout(Paragraph, _settings);
        return _layout.Lines.Length;
    }

    [Benchmark]
    public int RelayoutWithBestFit()
    {
        _layout.Relayout(Paragraph, _bestFitSettings);
        return _layout.Lines.Length;
    }

    [Benchmark]
    public int FreshLayout() => new TextLayout(Paragraph, _settings).Lines.Length;

    [Benchmark]
    public float PreferredHeight() => TextLayoutEngine.PreferredHeight(Paragraph, 600f, _settings);

    [Benchmark]
    public float MeasurePlainWidth() => Fonts.Regular.MeasureWidth("英雄 Aria 在黎明前抵达了城门，守卫告诉她 The gate opens only at dawn.", 32f);
}
