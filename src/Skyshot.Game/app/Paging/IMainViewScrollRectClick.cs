namespace Skyshot.Game.App.Paging;

/// <summary>Something on the main screen that reacts to a tap which did not turn into a drag (the hero cells).</summary>
public interface IMainViewScrollRectClick
{
    void OnClick();
}
