using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// A script table held by game code (a screen module's table, the caller handed to a callback). It
/// can only be handed back to scripts; two handles are equal when they name the same table.
/// </summary>
public sealed class LuaTable : IEquatable<LuaTable>
{
    internal LuaTable(Table table)
    {
        Table = table;
    }

    internal Table Table { get; }

    public bool Equals(LuaTable? other) => other is not null && ReferenceEquals(Table, other.Table);

    public override bool Equals(object? obj) => obj is LuaTable other && Equals(other);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Table);
}
