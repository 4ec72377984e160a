using System.Collections;
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Estimates what one Lua state keeps alive: the strings, tables and functions reachable from its
/// globals, its shared script table and the runtime's registry, through table keys, values,
/// metatables, the values functions have captured and the string lists scripts hold. Script values
/// live on the shared .NET heap, so this walk is the only way to tell one state's share. It stops
/// once it has seen <see cref="MaxValues"/> values: a state that large is over any budget anyway.
/// </summary>
internal sealed class LuaHeldMemory
{
    public const int MaxValues = 2_000_000;

    private const long ValueBytes = 48;
    private const long StringBytes = 24;

    private readonly Table[] _roots;

    public LuaHeldMemory(params Table[] roots) => _roots = roots;

    /// <summary>The estimated bytes held; <see cref="long.MaxValue"/> when the walk gave up.</summary>
    public long Measure()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<DynValue>();
        foreach (var root in _roots)
        {
            pending.Push(DynValue.NewTable(root));
        }

        long bytes = 0;
        var values = 0;
        while (pending.Count > 0)
        {
            if (++values > MaxValues)
            {
                return long.MaxValue;
            }

            var value = pending.Pop();
            bytes += ValueBytes;
            switch (value.Type)
            {
                case DataType.String when seen.Add(value.String):
                    bytes += StringBytes + (2L * value.String.Length);
                    break;
                case DataType.Table when seen.Add(value.Table):
                    foreach (var pair in value.Table.Pairs)
                    {
                        pending.Push(pair.Key);
                        pending.Push(pair.Value);
                    }

                    if (value.Table.MetaTable != null)
                    {
                        pending.Push(DynValue.NewTable(value.Table.MetaTable));
                    }

                    break;
                case DataType.Function when seen.Add(value.Function):
                    for (var i = 0; i < value.Function.GetUpvaluesCount(); i++)
                    {
                        pending.Push(value.Function.GetUpvalue(i));
                    }

                    break;
                case DataType.UserData when value.UserData.Object is IEnumerable collection && seen.Add(value.UserData.Object):
                    bytes += CollectionBytes(collection);
                    break;
            }
        }

        return bytes;
    }

    /// <summary>Lists scripts may build and fill (strings in a list of strings count with their text).</summary>
    private static long CollectionBytes(IEnumerable collection)
    {
        if (collection is not IList list)
        {
            return 0;
        }

        long bytes = 8L * list.Count;
        if (collection is IEnumerable<string?> strings)
        {
            foreach (var text in strings)
            {
                bytes += StringBytes + (2L * (text?.Length ?? 0));
            }
        }

        return bytes;
    }
}
