using Skyshot.Platform;

namespace Skyshot.Game.App.Lua;

/// <summary>Refuses a script's destroy or copy of a scene object that holds one of the game's own parts (<see cref="IKeptFromScripts"/>).</summary>
public static class ScriptSceneGuard
{
    public static string? RefuseDestroy(object?[] args) => Refuse(args, "destroy");

    public static string? RefuseCopy(object?[] args) => Refuse(args, "copy");

    private static string? Refuse(object?[] args, string verb)
    {
        var target = args.Length > 0 ? args[0] switch
        {
            GameObject obj => obj,
            Component component => component.GameObject,
            _ => null,
        } : null;
        var kept = target?.GetComponentsInChildren<IKeptFromScripts>(includeInactive: true).FirstOrDefault();
        return kept == null ? null : $"scripts may not {verb} {target!.Name}: it holds the game's {kept.GetType().Name}";
    }
}
