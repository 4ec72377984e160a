/*
 * Times the building of a draw list for a crowded UI screen, once at rest and once while its list
 * scrolls. Setup creates the canvas, fills it with images, labels, buttons and a masked list, then
 * steps the engine and builds twice to warm up. Both benchmarks refill the same DrawList and
 * return its vertex count; neither steps the engine, so only the building of the list is timed.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;
using UiText = Skyshot.Platform.UI.Text;

namespace Skyshot.Benchmarks;

/// <summary>
/// Building the draw list of a full portrait screen: one canvas with 150 images (simple, sliced, filled),
/// 80 labels, 30 rounded buttons with labels and a masked scroll list of 100 rows (each a rounded panel,
/// an icon and a label). Steady state: layouts and tessellations are cached, so a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiDrawListBenchmark
{
    private Engine _engine = null!;
    private RenderSystem _render = null!;
    private DrawList _list = null!;
    private ScrollRect _scroll = null!;
    /// <summary>
    /// Angle in radians for the scroll movement; it grows with each scrolling call and is not
    /// reset.
    /// </summary>
    private float _scrollPhase;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine();
        _render = RenderSystem.For(_engine);
        _render.Screen.SetSize(1080, 1920);
        _list = new DrawList();
        var root = new GameObject("Canvas").AddComponent<Canvas>().RectTransform;
        var texture = new Texture(64, 64, name: "atlas");
        var icon = new Sprite(texture, new Rect(0, 0, 32, 32));
        // Shares the icon's texture but has a 10-pixel border, which the sliced images need for
        // their fixed corners.
        var frame = new Sprite(texture, new Rect(32, 0, 32, 32)) { Border = new Vector4(10, 10, 10, 10) };

        for (var i = 0; i < 150; i++)
        {
            // Fifteen columns and ten rows, 70 apart. The integer division has to come before the
            // multiplication: image 149 lands in column 14, row 9, at (480, 270).
            var rt = UiObject.Create($"image {i}", root, new Vector2(60, 60), new Vector2(-500 + i % 15 * 70, 900 - i / 15 * 70));
            var image = rt.Add<Image>();
            image.Sprite = i % 3 == 0 ? frame : icon;
            // Uses the same remainder as the sprite choice above, so the sliced images are the
            // ones that get the bordered sprite.
            image.Type = (i % 3) switch { 0 => ImageType.Sliced, 1 => ImageType.Simple, _ => ImageType.Filled };
            image.FillMethod = FillMethod.Radial360;
            image.FillAmount = 0.7f;
            image.Grayscale = i % 10 == 0;
        }

        for (var i = 0; i < 80; i++)
        {
            var rt = UiObject.Create($"label {i}", root, new Vector2(240, 50), new Vector2(-400 + i % 4 * 260, 150 - i / 4 * 40));
            var text = rt.Add<UiText>();
            // Odd labels carry a colour tag, so both plain and rich text are on screen.
            text.Value = i % 2 == 0 ? $"Gold {i * 125}" : $"Hero <color=#FFD700>Lv.{i}</color>";
            text.FontSize = 32;
        }

        for (var i = 0; i < 30; i++)
        {
            var rt = UiObject.Create($"button {i}", root, new Vector2(300, 120), new Vector2(-350 + i % 3 * 350, -700 - i / 3 * 20));
            var panel = rt.Add<RoundedRectGraphic>();
            panel.SetGradient(new Color(0.4f, 0.8f, 0.4f), new Color(0.2f, 0.6f, 0.3f));
            panel.OutlineWidth = 3;
            panel.ShadowColor = new Color(0, 0, 0, 0.3f);
            rt.Add<Button>();
            var label = UiObject.Create("label", rt).Stretch().Add<UiText>();
            label.Value = "Upgrade";
            label.FontSize = 40;
        }

        var viewport = UiObject.Create("list", root, new Vector2(1000, 900), new Vector2(0, -250));
        viewport.Add<HitArea>();
        viewport.Add<RectMask>();
        var content = UiObject.Create("content", viewport);
        // Starts with no height; the fitter below sets it from the rows. 100 rows of 140 and 99
        // gaps of 10 come to 14,990, far more than the 900 of the viewport, so there is something
        // to scroll.
        content.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1000, 0));
        var group = content.Add<VerticalLayoutGroup>();
        group.Spacing = 10;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 100; i++)
        {
            var row = UiObject.Create($"row {i}", content, new Vector2(1000, 140));
            var background = row.Add<RoundedRectGraphic>();
            background.Color = new Color(1f, 0.97f, 0.9f);
            background.OutlineWidth = 2;
            var rowIcon = UiObject.Create("icon", row, new Vector2(100, 100), new Vector2(-400, 0)).Add<Image>();
            rowIcon.Sprite = icon;
            var name = UiObject.Create("name", row, new Vector2(600, 60), new Vector2(50, 0)).Add<UiText>();
            name.Value = $"Hero number {i}";
        }

        _scroll = viewport.Add<ScrollRect>();
        _scroll.Content = content;

        // Lay out and warm every cache (tessellations, text layouts, run strings, list capacity).
        _engine.Step(1f / 60f);
        _render.BuildDrawList(_list);
        // Moves to the middle and builds again, because other rows are in view there than at the
        // starting position.
        _scroll.VerticalNormalizedPosition = 0.5f;
        _render.BuildDrawList(_list);
    }

    [Benchmark(Baseline = true)]
    public int BuildStaticScreen()
    {
        _render.BuildDrawList(_list);
        return _list.VertexCount;
    }

    /// <summary>The list moves every frame (as while flicking): transforms change, layouts and tessellations do not.</summary>
    [Benchmark]
    public int BuildWhileScrolling()
    {
        _scrollPhase += 0.01f;
        // Swings between 0.1 and 0.9, so the list never reaches either end. A full swing takes
        // about 628 calls (2π / 0.01).
        _scroll.VerticalNormalizedPosition = 0.5f + 0.4f * MathF.Sin(_scrollPhase);
        _render.BuildDrawList(_list);
        return _list.VertexCount;
    }
}
