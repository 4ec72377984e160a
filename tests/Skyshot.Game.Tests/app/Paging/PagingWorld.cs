using System.Numerics;
using Skyshot.Game.App.Paging;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App.Paging;

/// <summary>
/// A main screen in miniature on a 1080 × 1920 screen (one pixel per design pixel): a strip of three
/// pages and, on page 0, a vertical list of 3000 in a 1000-high view with one owned-hero cell at its
/// top. Points are canvas space (origin at the centre, y up).
/// </summary>
internal sealed class PagingWorld
{
    public PagingWorld(bool dragLocked = false)
    {
        Engine = new Engine();
        RenderSystem.For(Engine).Screen.SetSize(1080, 1920);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = canvas.RectTransform;

        var view = UiObject.Create("strip", root, new Vector2(1080f, 1920f));
        view.Add<HitArea>();
        var pages = UiObject.Create("pages", view);
        pages.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(3240f, 1920f));
        Strip = view.Add<MainViewScrollRectUnit>();
        Strip.IsVertical = false;
        Strip.ViewRect = view;
        Strip.ContentTrans = pages;

        var listView = UiObject.Create("list", pages);
        listView.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1080f, 1000f));
        listView.Add<HitArea>();
        var listContent = UiObject.Create("content", listView);
        listContent.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, 3000f));
        List = listView.Add<MainViewScrollRectUnit>();
        List.ViewRect = listView;
        List.ContentTrans = listContent;

        var cell = UiObject.Create("cell", listContent);
        cell.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(240f, 240f));
        cell.Add<Image>();
        cell.GameObject.Tag = MainViewScrollRect.HeroHasGotCellTag;
        // The probe comes first, so a tap reaches it rather than the cell's own handler (which opens the level-up screen).
        Taps = cell.Add<TapProbe>();
        Cell = cell.Add<HeroHasGotCell>();

        Page = root.Add<MainViewScrollRectPage>();
        Page.MainUnit = Strip;
        Page.CellCount = 3;
        Gestures = root.Add<MainViewScrollRect>();
        Gestures.MainUnit = Strip;
        Gestures.MainViewScrollRectPage = Page;
        Gestures.CellDragReceiver = Receiver;
        Gestures.IsDragLocked = () => dragLocked;
        Page.Init(page => SettledPages.Add(page));
        Step();
    }

    /// <summary>The cell's centre in canvas space when the list is at its top and the strip on page 0.</summary>
    public static readonly Vector2 CellCentre = new(0f, 500f - 50f - 120f);

    /// <summary>A point of the list away from the cell.</summary>
    public static readonly Vector2 ListPoint = new(0f, -100f);

    public Engine Engine { get; }

    public MainViewScrollRectUnit Strip { get; }

    public MainViewScrollRectUnit List { get; }

    public MainViewScrollRectPage Page { get; }

    public MainViewScrollRect Gestures { get; }

    public HeroHasGotCell Cell { get; }

    public TapProbe Taps { get; }

    public RecordingReceiver Receiver { get; } = new();

    public List<int> SettledPages { get; } = [];

    private InputSystem Input => InputSystem.For(Engine);

    public static Vector2 ToScreen(Vector2 canvasPoint) => canvasPoint + new Vector2(540f, 960f);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(Clock.TargetFrameTime);
        }
    }

    public void Down(Vector2 at)
    {
        Input.QueuePointerDown(ToScreen(at));
        Step();
    }

    public void Move(Vector2 to)
    {
        Input.QueuePointerMove(ToScreen(to));
        Step();
    }

    public void Up(Vector2 at)
    {
        Input.QueuePointerUp(ToScreen(at));
        Step();
    }

    /// <summary>Presses, then moves through each point a frame apart, then releases at the last.</summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        Down(from);
        foreach (var point in through)
        {
            Move(point);
        }

        Up(through[^1]);
    }

    public void Tap(Vector2 at)
    {
        Down(at);
        Up(at);
    }

    internal sealed class TapProbe : Component, IMainViewScrollRectClick
    {
        public int Count { get; private set; }

        public void OnClick() => Count++;
    }

    internal sealed class RecordingReceiver : ICellDragReceiver
    {
        public List<string> Calls { get; } = [];

        public void StartDragCell(HeroHasGotCell cell) => Calls.Add("start");

        public void DragCell() => Calls.Add("drag");

        public void EndDragCell() => Calls.Add("end");
    }
}
