using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// The standard library scripts get: pure-Lua modules plus the clock, with every way to load code,
/// touch files or the process, or inspect the runtime taken out.
/// </summary>
internal static class LuaSandbox
{
    public const CoreModules Modules =
        CoreModules.GlobalConsts | CoreModules.TableIterators | CoreModules.String | CoreModules.Table |
        CoreModules.Basic | CoreModules.Math | CoreModules.Bit32 | CoreModules.Metatables |
        CoreModules.ErrorHandling | CoreModules.Coroutine | CoreModules.OS_Time;

    private static readonly string[] RemovedGlobals =
    [
        "load", "loadsafe", "loadstring", "loadfile", "loadfilesafe", "dofile", "require",
        "package", "debug", "io", "dynamic", "json", "_MOONSHARP",
    ];

    private static readonly string[] KeptOsFunctions = ["time", "clock", "date"];

    public static void Apply(Table globals)
    {
        foreach (var name in RemovedGlobals)
        {
            globals.Remove(name);
        }

        // The string table is also the __index of every string value, so this closes ("").dump too.
        globals.Get("string").Table?.Remove("dump");
        RestrictOs(globals);
        ReplaceRandom(globals);
        LuaStringLimits.Apply(globals);

        // Script values live on the .NET heap; a script asking for a full collection every frame
        // would stall the game, so collectgarbage only reports.
        globals["collectgarbage"] = DynValue.NewCallback(CollectGarbage, "collectgarbage");
    }

    private static DynValue CollectGarbage(ScriptExecutionContext context, CallbackArguments args)
    {
        var option = args.Count > 0 && args[0].Type == DataType.String ? args[0].String : "collect";
        return option == "count"
            ? DynValue.NewNumber(GC.GetTotalMemory(forceFullCollection: false) / 1024.0)
            : DynValue.NewNumber(0);
    }

    private static void RestrictOs(Table globals)
    {
        var os = globals.Get("os").Table;
        if (os == null)
        {
            return;
        }

        foreach (var key in os.Keys.ToArray())
        {
            if (key.Type != DataType.String || !KeptOsFunctions.Contains(key.String))
            {
                os.Remove(key);
            }
        }
    }

    /// <summary>Scripts draw from the game's random source, so a seeded run stays reproducible.</summary>
    private static void ReplaceRandom(Table globals)
    {
        var math = globals.Get("math").Table;
        if (math == null)
        {
            return;
        }

        math["random"] = DynValue.NewCallback(Random, "random");
        // The game owns the seed; a script reseeding the shared source would break reproducible runs.
        math["randomseed"] = DynValue.NewCallback((_, _) => DynValue.Void, "randomseed");
    }

    private static DynValue Random(ScriptExecutionContext context, CallbackArguments args)
    {
        var source = RandomSource.Shared;
        if (args.Count == 0)
        {
            return DynValue.NewNumber(source.NextFloat());
        }

        long low = 1;
        long high = (long)args.AsType(0, "random", DataType.Number).Number;
        if (args.Count > 1)
        {
            low = high;
            high = (long)args.AsType(1, "random", DataType.Number).Number;
        }

        if (low > high || low < int.MinValue || high >= int.MaxValue)
        {
            throw new ScriptRuntimeException("bad argument to 'random' (interval is empty or out of range)");
        }

        return DynValue.NewNumber(source.Range((int)low, (int)high + 1));
    }
}
