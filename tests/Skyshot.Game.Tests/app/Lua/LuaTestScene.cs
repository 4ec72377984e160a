using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.App;

/// <summary>An engine with a Lua environment whose script bundle has been read, and a new player's data managers.</summary>
internal sealed class LuaTestScene : IDisposable
{
    public LuaTestScene(params (string ShortName, string Code)[] scripts)
    {
        // Scripts read the player record: a new player's, whatever an earlier test left behind.
        Singletons.ResetAll();
        Test = new AppTestEngine();
        if (scripts.Length > 0)
        {
            Test.WriteScriptBundle(scripts);
        }

        Manager = new GameObject("LuaEnvManager").AddComponent<LuaEnvManager>();
        Test.StepUntil(() => Manager.IsBundleReadFinished);
    }

    public AppTestEngine Test { get; }

    public LuaEnvManager Manager { get; }

    /// <summary>An active object carrying a script behaviour of <typeparamref name="T"/> for <paramref name="scriptPath"/>.</summary>
    public T Attach<T>(string scriptPath, string objectName = "Screen", Action<T>? setUp = null) where T : LuaBehaviour, new()
    {
        var behaviour = new T { LuaScriptPath = scriptPath };
        setUp?.Invoke(behaviour);
        new GameObject(objectName).AddComponent(behaviour);
        return behaviour;
    }

    public object? Global(string path) => Manager.LuaEnv.GetPath(path).ToObject();

    public void Dispose() => Test.Dispose();
}
