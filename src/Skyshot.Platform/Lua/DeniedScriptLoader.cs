using MoonSharp.Interpreter;
using MoonSharp.Interpreter.Loaders;

namespace Skyshot.Platform.Lua;

/// <summary>Replaces the runtime's file loader so that nothing can ever read a script from disk.</summary>
internal sealed class DeniedScriptLoader : IScriptLoader
{
    public object LoadFile(string file, Table globalContext) =>
        throw new ScriptRuntimeException($"scripts cannot be loaded from files ('{file}')");

    public string? ResolveFileName(string filename, Table globalContext) => null;

    public string? ResolveModuleName(string modname, Table globalContext) => null;
}
