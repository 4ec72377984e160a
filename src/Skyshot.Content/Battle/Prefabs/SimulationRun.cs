/*
 * Fights a numbered series of battles in child processes of the same executable and turns what
 * they send back into printed lines, an optional chart and an exit code. Run is entered in both
 * roles: the starting process goes on to Workers, which launches children with the start info from
 * WorkerStart, while a child, recognised by options.Worker, goes through Work and InProcess.
 * Children write SimulationWire lines to standard output, and one reader thread per child parses
 * them into a shared SimulationResult under a single lock. The totals are complete only once
 * Workers has returned, so the tail lines and the chart come after it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Launch;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// Runs <c>--simulate N</c> on <c>--jobs</c> worker processes (the game's engine is single-threaded, so each
/// worker is a process of its own; one job is one worker too). Worker I of J fights battles I, I+J, I+2J…
/// and sends each back as it ends; the lines are printed in battle order as they come in.
/// </summary>
public static class SimulationRun
{
    /// <summary>The worker's own option: <c>--simulate-worker I/J</c>.</summary>
    public const string WorkerOption = "--simulate-worker";

    public static int Run(int count, ulong seed, BattleLaunchOptions options, TextWriter output)
    {
        // In a worker the output is read by the parent process, so this branch writes wire lines
        // only and skips the summary and the chart.
        if (options.Worker is { } worker)
        {
            return Work(count, seed, options, worker.Index, worker.Count, output);
        }

        // There are never more workers than battles, so none starts with nothing to fight: 8
        // processors and a count of 3 give 3 workers. The count must be at least 1, because
        // Math.Clamp throws when its maximum is below its minimum.
        var jobs = Math.Clamp(options.Jobs ?? Environment.ProcessorCount, 1, count);
        var result = new SimulationResult();
        var exit = Workers(count, seed, options, jobs, result, new OrderedPrinter(output));

        foreach (var line in result.TailLines(options))
        {
            output.WriteLine(line);
        }

        if (options.Report is { } report && result.Battles.Count > 0)
        {
            BalanceChart.Save(result, report);
        }

        // A battle's problem travels as data and leaves its worker's own exit code at 0, so the
        // battles are checked here as well as the processes.
        return exit != 0 || result.Battles.Any(b => b.Problem != null) ? 1 : 0;
    }

    /// <summary>
    /// Fights battles first, first + stride and so on up to count, handing each to the callback as
    /// it ends. With first 2, stride 3 and count 10 these are 2, 5 and 8, so workers 1 to 3
    /// together cover every number once.
    /// </summary>
    private static int InProcess(int count, ulong seed, BattleLaunchOptions options, int first, int stride, Action<SimulatedBattle> fought)
    {
        using var simulation = new BattleSimulation(seed, options);
        // A fresh tally is set before the first fight; Work reads the same static afterwards to
        // send this worker's pickups.
        PickupTally.Current = new PickupTally();
        for (var k = first; k <= count; k += stride)
        {
            fought(simulation.Fight(k));
        }

        return 0;
    }

    private static int Work(int count, ulong seed, BattleLaunchOptions options, int index, int workers, TextWriter output)
    {
        InProcess(count, seed, options, index, workers, b =>
        {
            output.WriteLine(SimulationWire.Battle(b));
            // Flushed per battle so that the parent can print it while the later ones are still
            // being fought.
            output.Flush();
        });
        // The skill and pickup totals are gathered over the whole process, so they are sent once,
        // after the last battle.
        output.WriteLine(SimulationWire.Skills());
        output.WriteLine(SimulationWire.Pickups(PickupTally.Current));
        output.Flush();
        return 0;
    }

    private static int Workers(int count, ulong seed, BattleLaunchOptions options, int jobs, SimulationResult result, OrderedPrinter printer)
    {
        var dataRoot = Path.Combine(Skyshot.Platform.Storage.StoragePaths.PersistentDataPath, "simulate-workers");
        var processes = new List<Process>();
        var readers = new List<Thread>();
        // Guards the result, the printer and the failure list, which the reader threads and the
        // error handlers of all workers share.
        var gate = new object();
        var failures = new List<string>();
        for (var i = 1; i <= jobs; i++)
        {
            // Each worker gets a data folder named after its index, so processes running side by
            // side do not share saved files.
            var start = WorkerStart(count, seed, options, i, jobs, Path.Combine(dataRoot, i.ToString(CultureInfo.InvariantCulture)));
            var process = Process.Start(start) ?? throw new InvalidOperationException("a simulation worker could not be started");
            processes.Add(process);
            // The error handler runs later, when the loop variable has moved on; this copy keeps
            // the worker's own number in its messages.
            var number = i;
            var reader = new Thread(() =>
            {
                // Output is drained while the worker runs, since a full pipe would block it.
                // ReadLine gives null when the worker closes its end, which ends the thread.
                while (process.StandardOutput.ReadLine() is { } line)
                {
                    lock (gate)
                    {
                        // Skill and pickup lines are added to the result inside Read and come back
                        // without a battle, so only battle lines reach the printer.
                        if (SimulationWire.Read(line, result, out var battle) && battle != null)
                        {
                            printer.Add(battle);
                        }
                    }
                }
            }) { IsBackground = true };
            reader.Start();
            readers.Add(reader);
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { Length: > 0 } text)
                {
                    lock (gate)
                    {
                        failures.Add($"worker {number}: {text}");
                    }
                }
            };
            process.BeginErrorReadLine();
        }

        var exit = 0;
        for (var i = 0; i < processes.Count; i++)
        {
            processes[i].WaitForExit();
            // A worker may have exited with lines still in the pipe; joining its reader makes sure
            // they are in the result before it is counted. WaitForExit without a timeout likewise
            // waits for the redirected error stream to end, so the failure list can be read below
            // without the lock.
            readers[i].Join();
            if (processes[i].ExitCode != 0)
            {
                exit = 1;
            }
        }

        // Text on a worker's error stream is reported but does not by itself change the exit code.
        foreach (var failure in failures)
        {
            Log.Error("simulation " + failure);
            Console.Error.WriteLine(failure);
        }

        // Battles are keyed by number, so this count shows whether any number is missing, even if
        // every worker exited with 0.
        if (result.Battles.Count != count)
        {
            Console.Error.WriteLine($"the workers sent back {result.Battles.Count} of {count} battles");
            exit = 1;
        }

        return exit;
    }

    private static ProcessStartInfo WorkerStart(int count, ulong seed, BattleLaunchOptions options, int index, int jobs, string dataDir)
    {
        var exe = Environment.ProcessPath ?? throw new InvalidOperationException("the game's executable is not known");
        var start = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // A worker runs the same few hundred methods for minutes: compiled fully optimised at once they
        // cost about a third less CPU than through the tiers and their profiling (measured on 200 battles).
        start.Environment["DOTNET_TieredCompilation"] = "0";
        // When the game is started as "dotnet game.dll", the process path is the dotnet host,
        // which needs the assembly's path as its first argument, ahead of the game's own options.
        if (string.Equals(Path.GetFileNameWithoutExtension(exe), "dotnet", StringComparison.OrdinalIgnoreCase)
            && Assembly.GetEntryAssembly()?.Location is { Length: > 0 } entry)
        {
            start.ArgumentList.Add(entry);
        }

        foreach (var arg in options.WorkerArguments(count, seed))
        {
            start.ArgumentList.Add(arg);
        }

        start.ArgumentList.Add(WorkerOption);
        start.ArgumentList.Add(string.Create(CultureInfo.InvariantCulture, $"{index}/{jobs}"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        return start;
    }

    /// <summary>Prints battle lines in number order, each as soon as all before it are in.</summary>
    private sealed class OrderedPrinter(TextWriter output)
    {
        /// <summary>
        /// Battles that arrived ahead of their turn, by number.
        /// </summary>
        private readonly SortedDictionary<int, SimulatedBattle> _waiting = [];
        /// <summary>
        /// The lowest number not yet printed; it starts at 1 because battles are numbered from 1.
        /// </summary>
        private int _next = 1;

        /// <summary>
        /// Must be called under the gate, as it takes no lock itself. If 2 and 3 arrive first, both
        /// wait; when 1 comes, the loop prints 1, 2 and 3 and leaves _next at 4. A battle that
        /// never arrives holds back those after it.
        /// </summary>
        public void Add(SimulatedBattle battle)
        {
            _waiting[battle.Number] = battle;
            while (_waiting.Remove(_next, out var ready))
            {
                output.WriteLine(SimulationResult.BattleLine(ready));
                _next++;
            }
        }
    }
}
