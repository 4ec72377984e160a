using System.Numerics;
using Skyshot.Platform.Input;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

/// <summary>
/// A headless engine with a 1080 × 1920 screen (one screen pixel per design pixel) and a root canvas.
/// Points are given in canvas space: origin at the centre, y up.
/// </summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        Test = new TestEngine();
        RenderSystem.For(Engine).Screen.SetSize(1080, 1920);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Test.Step();
    }

    public TestEngine Test { get; }

    public Engine Engine => Test.Engine;

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public InputSystem Input => InputSystem.For(Engine);

    public static Vector2 ToScreen(Vector2 canvasPoint) => canvasPoint + new Vector2(540f, 960f);

    public void Step(int frames = 1) => Test.Step(frames);

    public RectTransform Create(string name, Vector2 size, Vector2 position = default, RectTransform? parent = null) =>
        UiObject.Create(name, parent ?? Root, size, position);

    public T Add<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    public void Click(Vector2 at)
    {
        Input.QueuePointerDown(ToScreen(at));
        Step();
        Input.QueuePointerUp(ToScreen(at));
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over several frames, and optionally releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6, bool release = true)
    {
        Input.QueuePointerDown(ToScreen(from));
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.QueuePointerMove(ToScreen(Vector2.Lerp(from, to, i / (float)frames)));
            Step();
        }

        if (release)
        {
            Input.QueuePointerUp(ToScreen(to));
            Step();
        }
    }

    public DrawList Draw()
    {
        var list = new DrawList();
        RenderSystem.For(Engine).BuildDrawList(list);
        return list;
    }

    /// <summary>Bounds of the vertices of a draw list, in canvas space.</summary>
    public static Rect CanvasBounds(DrawList list)
    {
        var vertices = list.Vertices;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            // Screen pixels are y down from the top-left; canvas is y up from the centre.
            var p = new Vector2(v.Position.X - 540f, 960f - v.Position.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }
}
