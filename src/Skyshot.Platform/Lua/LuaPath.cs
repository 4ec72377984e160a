using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Dotted paths such as "LoginView.Show" walked from an environment table. Lookups follow __index
/// like script code does, so a path can start at a global seen through the shared table.
/// </summary>
internal static class LuaPath
{
    private const int MaxIndexChain = 64;

    public static DynValue Get(Script script, Table root, string path)
    {
        var current = DynValue.NewTable(root);
        foreach (var segment in path.Split('.'))
        {
            if (current.Type != DataType.Table)
            {
                return DynValue.Nil;
            }

            current = Index(script, current.Table, segment);
        }

        return current;
    }

    /// <summary>Stores <paramref name="value"/> at <paramref name="path"/>; every table on the way must exist.</summary>
    public static void Set(Script script, Table root, string path, DynValue value)
    {
        var lastDot = path.LastIndexOf('.');
        var parent = lastDot < 0 ? DynValue.NewTable(root) : Get(script, root, path[..lastDot]);
        if (parent.Type != DataType.Table)
        {
            throw new ScriptRuntimeException($"cannot set '{path}': '{path[..lastDot]}' is not a table");
        }

        parent.Table.Set(path[(lastDot + 1)..], value);
    }

    private static DynValue Index(Script script, Table table, string key)
    {
        for (var depth = 0; depth < MaxIndexChain; depth++)
        {
            var value = table.Get(key);
            if (!value.IsNil())
            {
                return value;
            }

            var handler = table.MetaTable?.Get("__index") ?? DynValue.Nil;
            switch (handler.Type)
            {
                case DataType.Table:
                    table = handler.Table;
                    continue;
                case DataType.Function:
                case DataType.ClrFunction:
                    return script.Call(handler, DynValue.NewTable(table), DynValue.NewString(key));
                default:
                    return DynValue.Nil;
            }
        }

        throw new ScriptRuntimeException($"'__index' chain too long while looking up '{key}'");
    }
}
