namespace Skyshot.Platform.Codecs;

/// <summary>
/// Writes one object graph. Object ids, library ids, record order and metadata reuse follow the
/// reference writer of the format, so equal graphs give equal bytes:
/// <list type="bullet">
/// <item>one counter hands out object ids and library ids; every look-up of an object takes a number,
/// even one already known, except a look-up of the very object looked up last;</item>
/// <item>value types written inside their owner (enums, dictionary pairs) take negative ids;</item>
/// <item>an object's record is written after its owner's, in the order objects were first met;</item>
/// <item>a library is written just before the first record that needs its id;</item>
/// <item>the first object of each type name writes its metadata; later ones with the same layout point at it;</item>
/// <item>runs of nulls in arrays are written as one record.</item>
/// </list>
/// </summary>
internal sealed class NrbfWriter
{
    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _libraryIds = new(StringComparer.Ordinal);
    private readonly Dictionary<ClassLayout, int> _reusableLayouts = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _layoutNames = new(StringComparer.Ordinal);
    private readonly Queue<PendingObject> _pending = new();
    private int _nextId = 1;
    private object? _lastLookedUp;
    private int _lastLookedUpId;
    private int _pendingNulls;
    private string? _lastLibrary;

    public NrbfWriter(int capacity) => Output = new NrbfOutput(capacity);

    public NrbfOutput Output { get; }

    public byte[] WriteGraph(object root, IReferenceBody rootBody)
    {
        var rootId = ReserveId(root, out _);
        Output.WriteByte((byte)NrbfRecordKind.SerializedStreamHeader);
        Output.WriteInt32(rootId);
        Output.WriteInt32(-1);
        Output.WriteInt32(1);
        Output.WriteInt32(0);
        _pending.Enqueue(new PendingObject(root, rootBody, rootId));
        while (_pending.TryDequeue(out var next))
        {
            EnsureLibrary(next.Body.Library);
            next.Body.WriteBody(this, next.Value, next.ObjectId);
        }

        FlushNulls();
        Output.WriteByte((byte)NrbfRecordKind.MessageEnd);
        return Output.ToArrayAndRelease();
    }

    /// <summary>Writes a member reference to an object, queueing the object the first time it is met.</summary>
    public void WriteReference(object identity, object value, IReferenceBody body)
    {
        FlushNulls();
        var id = ReserveId(identity, out var isNew);
        if (isNew)
        {
            _pending.Enqueue(new PendingObject(value, body, id));
        }

        Output.WriteByte((byte)NrbfRecordKind.MemberReference);
        Output.WriteInt32(id);
    }

    public void WriteString(string? value, bool asArrayItem)
    {
        if (value is null)
        {
            WriteNull(asArrayItem);
            return;
        }

        FlushNulls();
        var id = ReserveId(value, out var isNew);
        if (isNew)
        {
            Output.WriteByte((byte)NrbfRecordKind.BinaryObjectString);
            Output.WriteInt32(id);
            Output.WriteString(value);
        }
        else
        {
            Output.WriteByte((byte)NrbfRecordKind.MemberReference);
            Output.WriteInt32(id);
        }
    }

    /// <summary>A null member is written at once; nulls in an array are counted and written as one run.</summary>
    public void WriteNull(bool asArrayItem)
    {
        if (asArrayItem)
        {
            _pendingNulls++;
            return;
        }

        FlushNulls();
        Output.WriteByte((byte)NrbfRecordKind.ObjectNull);
    }

    public void FlushNulls()
    {
        if (_pendingNulls == 0)
        {
            return;
        }

        if (_pendingNulls == 1)
        {
            Output.WriteByte((byte)NrbfRecordKind.ObjectNull);
        }
        else if (_pendingNulls < 256)
        {
            Output.WriteByte((byte)NrbfRecordKind.ObjectNullMultiple256);
            Output.WriteByte((byte)_pendingNulls);
        }
        else
        {
            Output.WriteByte((byte)NrbfRecordKind.ObjectNullMultiple);
            Output.WriteInt32(_pendingNulls);
        }

        _pendingNulls = 0;
    }

    /// <summary>The id of a value type written inside its owner.</summary>
    public int ReserveNestedId() => -_nextId++;

    /// <summary>Makes sure the libraries of every member type are out before the record that names them.</summary>
    public void WriteMemberLibraries(ClassLayout layout)
    {
        foreach (var memberType in layout.MemberTypes)
        {
            EnsureLibrary(memberType.Library);
        }
    }

    public void EnsureLibrary(string? library)
    {
        if (library is null || ReferenceEquals(library, _lastLibrary))
        {
            return;
        }

        _lastLibrary = library;
        if (_libraryIds.ContainsKey(library))
        {
            return;
        }

        FlushNulls();
        var id = ReserveId(new object(), out _);
        _libraryIds.Add(library, id);
        Output.WriteByte((byte)NrbfRecordKind.BinaryLibrary);
        Output.WriteInt32(id);
        Output.WriteString(library);
    }

    /// <summary>Opens a class record: in full the first time a type name is met, as a pointer to that first object after.</summary>
    public void WriteClassHeader(int objectId, ClassLayout layout)
    {
        FlushNulls();
        if (_reusableLayouts.TryGetValue(layout, out var metadataId))
        {
            Output.WriteByte((byte)NrbfRecordKind.ClassWithId);
            Output.WriteInt32(objectId);
            Output.WriteInt32(metadataId);
            return;
        }

        Output.WriteByte((byte)(layout.Library is null
            ? NrbfRecordKind.SystemClassWithMembersAndTypes
            : NrbfRecordKind.ClassWithMembersAndTypes));
        Output.WriteInt32(objectId);
        Output.WriteString(layout.TypeName);
        Output.WriteInt32(layout.MemberNames.Length);
        foreach (var name in layout.MemberNames)
        {
            Output.WriteString(name);
        }

        foreach (var memberType in layout.MemberTypes)
        {
            Output.WriteByte((byte)memberType.BinaryType);
        }

        foreach (var memberType in layout.MemberTypes)
        {
            WriteTypeInfo(memberType);
        }

        if (layout.Library is not null)
        {
            Output.WriteInt32(_libraryIds[layout.Library]);
        }

        // Only the first layout of a name is pointed at later; another layout of that name (a
        // dictionary with pairs after one without) is written in full every time.
        if (_layoutNames.Add(layout.TypeName))
        {
            _reusableLayouts.Add(layout, objectId);
        }
    }

    /// <summary>Opens a one-dimensional array record of the given element type.</summary>
    public void WriteArrayHeader(int objectId, int length, NrbfMemberType elementType)
    {
        FlushNulls();
        switch (elementType.BinaryType)
        {
            case NrbfBinaryType.Primitive:
                Output.WriteByte((byte)NrbfRecordKind.ArraySinglePrimitive);
                Output.WriteInt32(objectId);
                Output.WriteInt32(length);
                Output.WriteByte((byte)elementType.PrimitiveType);
                break;
            case NrbfBinaryType.String:
                Output.WriteByte((byte)NrbfRecordKind.ArraySingleString);
                Output.WriteInt32(objectId);
                Output.WriteInt32(length);
                break;
            default:
                Output.WriteByte((byte)NrbfRecordKind.BinaryArray);
                Output.WriteInt32(objectId);
                Output.WriteByte(0); // a single-dimensional array from index 0
                Output.WriteInt32(1);
                Output.WriteInt32(length);
                Output.WriteByte((byte)elementType.BinaryType);
                WriteTypeInfo(elementType);
                break;
        }
    }

    private void WriteTypeInfo(NrbfMemberType memberType)
    {
        switch (memberType.BinaryType)
        {
            case NrbfBinaryType.Primitive:
            case NrbfBinaryType.PrimitiveArray:
                Output.WriteByte((byte)memberType.PrimitiveType);
                break;
            case NrbfBinaryType.SystemClass:
                Output.WriteString(memberType.TypeName!);
                break;
            case NrbfBinaryType.Class:
                Output.WriteString(memberType.TypeName!);
                Output.WriteInt32(_libraryIds[memberType.Library!]);
                break;
        }
    }

    private int ReserveId(object value, out bool isNew)
    {
        if (ReferenceEquals(value, _lastLookedUp))
        {
            isNew = false;
            return _lastLookedUpId;
        }

        var id = _nextId++;
        if (_objectIds.TryGetValue(value, out var known))
        {
            id = known;
            isNew = false;
        }
        else
        {
            _objectIds.Add(value, id);
            isNew = true;
        }

        _lastLookedUp = value;
        _lastLookedUpId = id;
        return id;
    }
}
