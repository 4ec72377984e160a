using Skyshot.Platform;

namespace Skyshot.Game.App.Startup;

/// <summary>The only object of the relay scene: it loads the game scene again as soon as it wakes.</summary>
public sealed class NullChangeScenes : Component
{
    public const int GameSceneIndex = 0;
    public const int RelaySceneIndex = 1;

    protected override void Awake() => GameObject.Engine.Scenes.LoadScene(GameSceneIndex);
}
