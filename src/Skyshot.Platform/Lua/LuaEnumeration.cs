/*
 * Supplies the values a Lua generic for loop needs, with a callback that advances a .NET
 * enumerator through Step on each call. The enumerator holds the loop's progress, so one Pairs
 * result serves a single pass.
 */
using System.Collections;
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// pairs/ipairs over an exposed collection: a dictionary yields key and value, any other sequence
/// yields its 0-based position (the index its indexer takes) and the item.
/// </summary>
internal static class LuaEnumeration
{
    public static DynValue Pairs(IEnumerable collection, LuaMarshaller marshaller)
    {
        var next = collection is IDictionary dictionary
            ? DictionaryIterator(dictionary.GetEnumerator(), marshaller)
            : SequenceIterator(collection.GetEnumerator(), marshaller);
        // Lua expects iterator, state and control value; the last two are nil because the
        // callbacks ignore their arguments.
        return DynValue.NewTuple(next, DynValue.Nil, DynValue.Nil);
    }

    private static DynValue DictionaryIterator(IDictionaryEnumerator entries, LuaMarshaller marshaller) =>
        DynValue.NewCallback((_, _) => Step(entries)
            ? DynValue.NewTuple(marshaller.ToLua(entries.Key), marshaller.ToLua(entries.Value))
            : DynValue.Nil);

    private static DynValue SequenceIterator(IEnumerator items, LuaMarshaller marshaller)
    {
        // Incremented before use, so three items are numbered 0, 1 and 2.
        var position = -1;
        return DynValue.NewCallback((_, _) =>
        {
            if (!Step(items))
            {
                return DynValue.Nil;
            }

            position++;
            // The position comes first because Lua ends the loop on a nil first value; a null item
            // therefore does not cut the iteration short.
            return DynValue.NewTuple(DynValue.NewNumber(position), marshaller.ToLua(items.Current));
        });
    }

    private static bool Step(IEnumerator enumerator)
    {
        try
        {
            return enumerator.MoveNext();
        }
        catch (InvalidOperationException exception)
        {
            throw new HostCallException($"collection changed while a script iterated it: {exception.Message}", exception);
        }
    }
}
