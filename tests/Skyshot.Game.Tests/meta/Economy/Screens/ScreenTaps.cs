using Skyshot.Game.App.Screens;
using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Meta.Economy.Screens;

/// <summary>Presses the real buttons of a script screen through the pointer, by the name of their object.</summary>
internal sealed class ScreenTaps(GameRun run)
{
    private readonly InputSystem _input = InputSystem.For(run.Engine);

    public static LuaCommonView View(string name) =>
        LuaCommonView.GetInstance(name) ?? throw new InvalidOperationException($"{name} is not loaded");

    public static bool IsOpen(string name) => LuaCommonView.GetInstance(name) is { GameObject.ActiveSelf: true };

    /// <summary>Taps the object at <paramref name="path"/> (names from the screen's root, "/" between) of an open screen.</summary>
    public void Tap(string viewName, string path)
    {
        var target = View(viewName).Transform;
        foreach (var name in path.Split('/'))
        {
            target = target.FindDeep(name) ?? throw new InvalidOperationException($"{viewName} has no {path}");
        }

        var at = Centre(target);
        _input.QueuePointerDown(at);
        run.Frame();
        _input.QueuePointerUp(at);
        Frames(3);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.Frame();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>The chest screen is playing a chest's opening, with its award waiting: the moment is played to its end (a chest paid with it opens next).</summary>
    public ChestOpening PlayOutChestMoment()
    {
        Assert.True(IsOpen(ScreenNames.ChestShowView), "the chest opens in front of the player");
        var opening = View(ScreenNames.ChestShowView).GetComponent<ChestOpening>()!;
        Assert.True(opening.IsPlaying);
        Assert.False(IsOpen(ScreenNames.GetAwardView), "the award waits for the moment");
        var chest = ChestShowView.Data;
        Seconds(opening.TotalSeconds + 0.1f);
        Assert.True(!opening.IsPlaying || !ReferenceEquals(chest, ChestShowView.Data), "the moment ended (or the next chest's began)");
        return opening;
    }

    private static Vector2 Centre(Transform transform)
    {
        var rt = (RectTransform)transform;
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        return canvas.RootCanvas().CanvasToScreenPoint(Vector2.Transform(rt.Rect.Center, rt.LocalToWorld));
    }
}
