using Skyshot.Game.App.Startup;
using Skyshot.Platform;

namespace Skyshot.Content.Screens;

/// <summary>Scene 1, the relay: its one object loads the game scene again as soon as it wakes.</summary>
public static class RelayScene
{
    public static void Build() => new GameObject("NullChangeScenes").AddComponent<NullChangeScenes>();
}
