namespace Skyshot.Game.App.Startup;

/// <summary>The battle controller as the start-up sees it: initialised once loading has completed.</summary>
public interface IGameControl
{
    void Init();
}
