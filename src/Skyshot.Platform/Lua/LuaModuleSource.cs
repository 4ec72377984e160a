namespace Skyshot.Platform.Lua;

/// <summary>What a module loader hands back for a module name: the Lua source and the chunk name errors will show.</summary>
public readonly record struct LuaModuleSource(string Code, string ChunkName);
