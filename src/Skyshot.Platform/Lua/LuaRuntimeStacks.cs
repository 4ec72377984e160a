using System.Linq.Expressions;
using System.Reflection;
using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// The script runtime's two stacks (call frames and values) of the main processor. The runtime
/// unwinds them itself after a script error, but not after a .NET failure inside it (its own stack
/// overflowing, memory running out): then frames of the failed call stay behind and every later call
/// fails. <see cref="Mark"/> and <see cref="CutBackTo"/> put the stacks back as they were when a call
/// began. Reads the runtime's private fields; the version is pinned centrally.
/// </summary>
internal sealed class LuaRuntimeStacks
{
    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;

    private readonly object _frames;
    private readonly object _values;
    private readonly FieldInfo _framesHead;
    private readonly FieldInfo _valuesHead;
    private readonly Func<int> _frameCount;
    private readonly Func<int> _valueCount;
    private readonly Func<int> _reentries;

    public LuaRuntimeStacks(Script script)
    {
        var processor = typeof(Script).GetField("m_MainProcessor", Private)!.GetValue(script)!;
        _frames = processor.GetType().GetField("m_ExecutionStack", Private)!.GetValue(processor)!;
        _values = processor.GetType().GetField("m_ValueStack", Private)!.GetValue(processor)!;
        _framesHead = _frames.GetType().GetField("m_HeadIdx", Private)!;
        _valuesHead = _values.GetType().GetField("m_HeadIdx", Private)!;
        _frameCount = Reader(_frames, _framesHead);
        _valueCount = Reader(_values, _valuesHead);
        var nesting = processor.GetType().GetField("m_ExecutionNesting", Private)!;
        var coroutines = processor.GetType().GetField("m_CoroutinesStack", Private)!;
        var owner = Expression.Constant(processor);
        _reentries = Expression.Lambda<Func<int>>(Expression.Add(
            Expression.Field(owner, nesting),
            Expression.Property(Expression.Field(owner, coroutines), "Count"))).Compile();
        Capacity = Storage(_values).Length;
    }

    /// <summary>Slots in each stack.</summary>
    public int Capacity { get; }

    public int Frames => _frameCount();

    public int Values => _valueCount();

    /// <summary>
    /// How many times the runtime runs inside itself (a callback of table.sort or string.gsub calling
    /// a script, a coroutine resumed from another): each costs .NET stack.
    /// </summary>
    public int Reentries => _reentries();

    public (int Frames, int Values) Mark() => (Frames, Values);

    /// <summary>Drops whatever a failed call left above <paramref name="mark"/>.</summary>
    public void CutBackTo((int Frames, int Values) mark)
    {
        CutBack(_frames, _framesHead, mark.Frames);
        CutBack(_values, _valuesHead, mark.Values);
    }

    private static void CutBack(object stack, FieldInfo head, int count)
    {
        var storage = Storage(stack);
        var current = Math.Min((int)head.GetValue(stack)!, storage.Length);
        if (current > count)
        {
            Array.Clear(storage, count, current - count);
        }

        head.SetValue(stack, Math.Min(count, storage.Length));
    }

    private static Array Storage(object stack) => (Array)stack.GetType().GetField("m_Storage", Private)!.GetValue(stack)!;

    private static Func<int> Reader(object stack, FieldInfo head) =>
        Expression.Lambda<Func<int>>(Expression.Field(Expression.Constant(stack), head)).Compile();
}
