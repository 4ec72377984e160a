/*
 * Answers the Lua runtime's index, assignment and metamethod requests for one exposed type, where
 * a null object stands for the type's static table. Each request first calls Refresh, which folds
 * the declarations along the base-type chain into lookup tables and repeats this only when the
 * exposure's version has changed. Bracket access tries the indexer and then the named members,
 * which do the actual reading, writing and conversion.
 */
using System.Collections;
using MoonSharp.Interpreter;
using MoonSharp.Interpreter.Interop;

namespace Skyshot.Platform.Lua;

/// <summary>
/// How scripts see objects of one exposed type (and the type's static table). Every access is looked
/// up in what the game declared for the type and its exposed base types; anything else, including
/// everything inherited from object, simply does not exist for scripts.
/// </summary>
internal sealed class ExposedTypeDescriptor : IUserDataDescriptor
{
    private readonly LuaExposure _exposure;
    private readonly LuaTypeExposure _declaration;
    private readonly LuaMarshaller _marshaller;
    private Dictionary<string, ExposedMember> _instanceMembers = [];
    private Dictionary<string, ExposedMember> _staticMembers = [];
    private ExposedIndexer? _indexer;
    private bool _isEnumerable;
    /// <summary>
    /// Exposure version the folded tables were built from; Refresh compares it to decide whether
    /// they are stale.
    /// </summary>
    private int _builtVersion = -1;

    public ExposedTypeDescriptor(LuaExposure exposure, LuaTypeExposure declaration, LuaMarshaller marshaller)
    {
        _exposure = exposure;
        _declaration = declaration;
        _marshaller = marshaller;
    }

    public string Name => _declaration.Name;

    public Type Type => _declaration.Type;

    public DynValue? Index(Script script, object? obj, DynValue index, bool isDirectIndexing)
    {
        Refresh();
        // Direct access such as obj.Count skips the indexer, so a dictionary key cannot hide a
        // member. With brackets the indexer goes first, and only a null element, meaning the key
        // did not convert, falls through to the members; a missing dictionary key gives a nil
        // value and stops here.
        if (obj != null && _indexer != null && (!isDirectIndexing || index.Type != DataType.String))
        {
            var element = _indexer.Read(obj, index, _marshaller);
            if (element != null)
            {
                return element;
            }
        }

        return index.Type == DataType.String && Find(obj, index.String) is { } member
            ? member.Read(obj, _marshaller)
            : null;
    }

    public bool SetIndex(Script script, object? obj, DynValue index, DynValue value, bool isDirectIndexing)
    {
        Refresh();
        // Write returns false for a read-only indexer or an unsuitable key, and the assignment
        // then falls back to a member of that name.
        if (obj != null && _indexer != null && (!isDirectIndexing || index.Type != DataType.String)
            && _indexer.Write(obj, index, value, _marshaller))
        {
            return true;
        }

        if (index.Type != DataType.String || Find(obj, index.String) is not { } member)
        {
            return false;
        }

        member.Write(obj, value, _marshaller);
        return true;
    }

    public string AsString(object obj) => Name;

    public DynValue? MetaIndex(Script script, object? obj, string metaname)
    {
        Refresh();
        if (obj == null)
        {
            // Calling the type table passes the table itself as argument 0, so for T(5, 6) the
            // constructor arguments start at index 1.
            return metaname == "__call" && _declaration.Constructors is { } constructors
                ? DynValue.NewCallback((_, args) => constructors.Call(null, args, 1), "new")
                : null;
        }

        if (!_isEnumerable || obj is not IEnumerable collection)
        {
            return null;
        }

        return metaname switch
        {
            "__pairs" or "__ipairs" => DynValue.NewCallback((_, _) => LuaEnumeration.Pairs(collection, _marshaller)),
            "__len" when obj is ICollection counted => DynValue.NewCallback((_, _) => DynValue.NewNumber(counted.Count)),
            _ => null,
        };
    }

    public bool IsTypeCompatible(Type type, object obj) => type.IsInstanceOfType(obj);

    /// <summary>
    /// Static and instance names are kept apart: an object does not find static members, nor the
    /// type table instance ones.
    /// </summary>
    private ExposedMember? Find(object? obj, string name) =>
        (obj == null ? _staticMembers : _instanceMembers).GetValueOrDefault(name);

    /// <summary>Folds the declarations of this type and its exposed base types, most derived last, after any change.</summary>
    private void Refresh()
    {
        if (_builtVersion == _exposure.Version)
        {
            return;
        }

        var chain = new List<LuaTypeExposure>();
        for (var type = _declaration.Type; type != null; type = type.BaseType)
        {
            if (_exposure.Declared(type) is { } declared)
            {
                chain.Add(declared);
            }
        }

        // The walk collected the most derived type first. Reversed, base declarations are stored
        // first, so when Base and Derived both declare Show, Derived's entry overwrites Base's.
        chain.Reverse();
        _instanceMembers = [];
        _staticMembers = [];
        _indexer = null;
        _isEnumerable = false;
        foreach (var declared in chain)
        {
            foreach (var member in declared.Members)
            {
                (member.IsStatic ? _staticMembers : _instanceMembers)[member.Name] = member;
            }

            // A type without an indexer keeps the one from its base, and being enumerable carries
            // over from any type in the chain.
            _indexer = declared.IndexAccess ?? _indexer;
            _isEnumerable |= declared.IsEnumerable;
        }

        // Constructors come from this type's own declaration, not from its bases. Added after the
        // fold, they replace a static member named "new".
        if (_declaration.Constructors is { } constructors)
        {
            _staticMembers["new"] = new ExposedMember(Name, "new", isStatic: true) { Methods = constructors };
        }

        // Recorded last, so a fold that throws is run again on the next access.
        _builtVersion = _exposure.Version;
    }
}
