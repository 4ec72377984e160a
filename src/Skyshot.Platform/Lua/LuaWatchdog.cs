using System.Runtime.CompilerServices;
using MoonSharp.Interpreter;
using MoonSharp.Interpreter.Debugging;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Watches every instruction of one call into the scripts (game code calling a script, with whatever
/// that script calls in turn) and ends the call with a script error once it runs too many
/// instructions, allocates too much, or nests too deeply for the thread's stack. It sits in the
/// runtime's debugger hook, which the runtime asks before each instruction. A trip raises a
/// <see cref="LuaBudgetException"/>, which pcall and xpcall cannot catch, and every further
/// instruction of the call fails too, so neither a protected call nor an error handler of the
/// script can keep a runaway call alive.
/// </summary>
internal sealed class LuaWatchdog : IDebugger
{
    /// <summary>Instructions one call may run: far above any screen script's needs, a few tenths of a second at worst.</summary>
    public const long DefaultInstructionBudget = 5_000_000;

    /// <summary>Bytes one call may allocate on the .NET heap (script strings and tables live there).</summary>
    public const long DefaultAllocationBudget = 128L << 20;

    /// <summary>Script frames one call may stack up (plain recursion).</summary>
    public const int DefaultCallDepthLimit = 8_000;

    /// <summary>How often the runtime may run inside itself (through callbacks of library functions or coroutines).</summary>
    public const int DefaultReentryLimit = 64;

    /// <summary>Bytes one state may keep alive between calls: many times what the game's screens hold.</summary>
    public const long DefaultHeldBudget = 256L << 20;

    /// <summary>Only allocation can make a state hold more, so what it holds is measured after this much of it.</summary>
    public const long MeasureEvery = 64L << 20;

    private static readonly DebuggerAction RunAction = new() { Action = DebuggerAction.ActionType.Run };

    private const int MaxUnplacedSteps = 4;

    private long _instructions;
    private int _unplacedSteps;
    private SourceRef? _tripPlace;
    private long _allocatedAtStart;
    private long _allocatedByEndedCalls;
    private long _allocatedAtMeasure;
    private string? _tripped;

    public long InstructionBudget { get; set; } = DefaultInstructionBudget;

    public long AllocationBudget { get; set; } = DefaultAllocationBudget;

    /// <summary>Bytes the whole state may keep alive across calls.</summary>
    public long HeldBudget { get; set; } = DefaultHeldBudget;

    /// <summary>Estimates the bytes the state keeps alive (set by the environment); run after every <see cref="MeasureEvery"/> bytes scripts allocate.</summary>
    public Func<long>? MeasureHeld { get; set; }

    /// <summary>What the state held at its last measurement.</summary>
    public long LastHeld { get; private set; }

    /// <summary>Whether the runtime's own stacks are close to full, asked before each instruction (set by the environment).</summary>
    public Func<bool>? StacksNearFull { get; set; }

    /// <summary>How many calls into the scripts are running (a script calling game code calling a script counts twice).</summary>
    public int Nesting { get; private set; }

    /// <summary>Why the current call was stopped; null while it runs within its budgets.</summary>
    public string? Tripped => _tripped;

    /// <summary>Starts a call; the outermost one starts the budgets afresh.</summary>
    public void Enter()
    {
        if (Nesting++ == 0)
        {
            _instructions = 0;
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            _tripped = null;
            _unplacedSteps = 0;
            _tripPlace = null;
        }
    }

    public void Leave()
    {
        if (--Nesting == 0)
        {
            _allocatedByEndedCalls += GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        }
    }

    /// <summary>Finds the name of a chunk by its index, to place a trip (set by the environment).</summary>
    public Func<int, string?> ChunkName { get; set; } = _ => null;

    /// <summary>
    /// Asked before each instruction. A trip answers "pause", so the runtime asks <see cref="GetAction"/>
    /// with the instruction's place, which raises the trip there.
    /// </summary>
    public bool IsPauseRequested()
    {
        if (_tripped != null)
        {
            return true;
        }

        if (++_instructions > InstructionBudget)
        {
            _tripped = $"the script ran more than {InstructionBudget:N0} instructions in one call (an endless loop?)";
        }
        else if (!RuntimeHelpers.TryEnsureSufficientExecutionStack() || StacksNearFull?.Invoke() == true)
        {
            _tripped = "the script nests calls too deeply (an endless recursion?)";
        }
        else
        {
            CheckMemory();
        }

        return _tripped != null;
    }

    private void CheckMemory()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        if (allocated > AllocationBudget)
        {
            _tripped = $"the script allocated more than {AllocationBudget >> 20} MB in one call";
            return;
        }

        var allocatedEver = _allocatedByEndedCalls + allocated;
        if (MeasureHeld == null || allocatedEver - _allocatedAtMeasure < Math.Min(MeasureEvery, HeldBudget / 4))
        {
            return;
        }

        _allocatedAtMeasure = allocatedEver;
        LastHeld = MeasureHeld();
        if (LastHeld > HeldBudget)
        {
            _tripped = $"the scripts hold more than {HeldBudget >> 20} MB (values kept from call to call)";
        }
    }

    public DebuggerCaps GetDebuggerCaps() => 0;

    public void SetDebugService(DebugService debugService)
    {
    }

    public void SetSourceCode(SourceCode sourceCode)
    {
    }

    public void SetByteCode(string[] byteCode)
    {
    }

    public bool SignalRuntimeException(ScriptRuntimeException ex) => false;

    public DebuggerAction GetAction(int ip, SourceRef sourceref)
    {
        if (_tripped == null)
        {
            return RunAction;
        }

        // The first place found is the one reported, however the failure travels out through
        // library functions that call back into scripts (table.sort, string.gsub, coroutines).
        if (_tripPlace != null)
        {
            throw LuaBudgetException.At(_tripped, _tripPlace, ChunkName);
        }

        // The runtime's own bookkeeping instructions have no place in the source; a few more steps
        // reach one the script wrote, so the error can name its line.
        if (sourceref == null || sourceref.IsClrLocation)
        {
            if (++_unplacedSteps <= MaxUnplacedSteps)
            {
                return RunAction;
            }
        }
        else
        {
            _tripPlace = sourceref;
        }

        throw LuaBudgetException.At(_tripped, sourceref, ChunkName);
    }

    public void SignalExecutionEnded()
    {
    }

    public void Update(WatchType watchType, IEnumerable<WatchItem> items)
    {
    }

    public List<DynamicExpression> GetWatchItems() => [];

    public void RefreshBreakpoints(IEnumerable<SourceRef> refs)
    {
    }
}
