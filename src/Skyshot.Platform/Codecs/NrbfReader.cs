using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// Builds one object graph from decoded records. An object met twice (shared or cyclic) is built
/// once. Depth and array lengths are bounded so that a hostile file cannot exhaust the stack or memory.
/// </summary>
internal sealed class NrbfReader
{
    /// <summary>How deep records may nest inside each other.</summary>
    public const int MaxDepth = 256;

    /// <summary>The longest array accepted; a handful of bytes can claim a huge run of nulls.</summary>
    public const int MaxArrayLength = 1 << 20;

    /// <summary>The most records one graph may hold.</summary>
    public const int MaxRecords = 1 << 20;

    /// <summary>
    /// Elements every graph may build whatever its size, elements allowed per byte of graph on top,
    /// and the ceiling. One array shared by many lists is built once per list, so a small file could
    /// otherwise ask for gigabytes.
    /// </summary>
    public const long BaseElementBudget = 1 << 18;

    public const long ElementsPerByte = 4;

    public const long MaxElementBudget = 1 << 24;

    /// <summary>The size given for a graph read from a stream of unknown length: the ceiling applies.</summary>
    public const long UnknownPayloadLength = long.MaxValue;

    private readonly Dictionary<SerializationRecordId, object> _built = new();
    private readonly List<IDeserializationCallback> _callbacks = new();
    private readonly long _elementBudget;
    private long _elementsBuilt;
    private int _depth;

    public NrbfReader(long payloadLength)
    {
        var length = Math.Clamp(payloadLength, 0, MaxElementBudget);
        _elementBudget = Math.Min(MaxElementBudget, BaseElementBudget + (ElementsPerByte * length));
    }

    public static NrbfFormatException Fail(string where, string problem) => new($"{where}: {problem}.");

    /// <summary>What the decoder gives for a record inside an array: the value of a primitive, the record otherwise.</summary>
    public static object? Unwrap(SerializationRecord? record) =>
        record is PrimitiveTypeRecord primitive ? primitive.Value : record;

    public static string Describe(object? raw) => raw switch
    {
        null => "null",
        SerializationRecord record => $"a record of {DescribeType(record)}",
        _ => $"a value of {raw.GetType().FullName}",
    };

    public static bool IsGenericOf(TypeName typeName, string definition) =>
        typeName.IsConstructedGenericType && typeName.GetGenericTypeDefinition().FullName == definition;

    public bool TryGetBuilt<T>(SerializationRecord record, string where, out T value)
    {
        if (!_built.TryGetValue(record.Id, out var built))
        {
            value = default!;
            return false;
        }

        value = built is T typed
            ? typed
            : throw Fail(where, $"object {DescribeType(record)} is used as {typeof(T).Name} and as {built.GetType().Name}");
        return true;
    }

    /// <summary>Records an object before its members are read, so members that point back at it find it.</summary>
    public void Register(SerializationRecord record, object value) => _built.Add(record.Id, value);

    public void Enter(string where)
    {
        if (++_depth > MaxDepth)
        {
            throw Fail(where, $"records nest more than {MaxDepth} deep");
        }
    }

    public void Leave() => _depth--;

    /// <summary>Checks an array about to be built and counts its elements against the budget.</summary>
    public void CheckArrayLength(int length, string where)
    {
        if (length > MaxArrayLength)
        {
            throw Fail(where, $"an array of {length} elements is longer than the {MaxArrayLength} allowed");
        }

        CountElements(length, where);
    }

    /// <summary>Counts elements copied into a built object; past the budget the graph is refused.</summary>
    public void CountElements(int count, string where)
    {
        _elementsBuilt += count;
        if (_elementsBuilt > _elementBudget)
        {
            throw Fail(where, $"the graph builds more than the {_elementBudget} elements allowed for its size");
        }
    }

    /// <summary>Objects with an after-load step run it once the whole graph is built, inner objects first.</summary>
    public void AddCallback(object built)
    {
        if (built is IDeserializationCallback callback)
        {
            _callbacks.Add(callback);
        }
    }

    public void RunCallbacks()
    {
        // Thousands of records with one fault should not write thousands of lines.
        using var collapse = Log.CollapseRepeats();
        foreach (var callback in _callbacks)
        {
            try
            {
                callback.OnDeserialization(null);
            }
            catch (Exception exception)
            {
                throw new NrbfFormatException(
                    $"{callback.GetType().Name}: its after-load step failed: {exception.Message}", exception);
            }
        }
    }

    private static string DescribeType(SerializationRecord record)
    {
        try
        {
            return record.TypeName.FullName;
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException)
        {
            return record.RecordType.ToString();
        }
    }
}
