using Skyshot.Game.App.Paging;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;

namespace Skyshot.Benchmarks;

/// <summary>Keeps a page list gliding frame after frame: a new fling starts before the old one dies out.</summary>
public sealed class ListFling(GameHost host, MainViewScrollRectUnit list)
{
    private int _framesLeft;

    public void Frame()
    {
        if (_framesLeft-- <= 0)
        {
            list.SetPos(list.ContentPosition with { Y = 0f });
            list.SetPos(list.ContentPosition with { Y = 80f });
            list.StartInertia();
            _framesLeft = 40;
        }

        host.Frame(Clock.TargetFrameTime);
    }
}
