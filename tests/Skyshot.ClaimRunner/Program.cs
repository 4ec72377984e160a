using Skyshot.ClaimRunner;
using Skyshot.Content;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Storage;

// Usage: Skyshot.ClaimRunner <data folder>
// Starts the game in the headless host on that folder, enters it, says "ready", then for every claim
// name read from standard input makes that claim and says "done <name> <True|False>". It never quits
// by itself: the test kills it.
// "prepare KIND" readies a claim kind of ClaimKinds ("prepared KIND"); "kill KIND N" makes that claim and
// kills the process itself at the N-th save step (0 is the start of the first commit), or, when the claim
// has fewer steps, says "done KIND <True|False> steps=S".
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Skyshot.ClaimRunner <data folder>");
    return 2;
}

var folder = args[0];
StoragePaths.SetPersistentDataPath(folder);
Preferences.Reload();
var script = Path.Combine(folder, "enter.txt");
File.WriteAllText(script, "0.5 key Enter\n");
var host = new GameHost(new HostOptions { DataDirectory = folder, InputScriptPath = script, Seed = 7 }, new GameBootstrap());
for (var frame = 0; GameManager.Instance?.IsLoadComplete != true; frame++)
{
    if (frame > 60 * 60)
    {
        Console.Out.WriteLine("the game did not finish loading");
        return 1;
    }

    host.Frame(Clock.TargetFrameTime);
}

host.Frame(Clock.TargetFrameTime);
Console.Out.WriteLine("ready");
Console.Out.Flush();
while (Console.In.ReadLine() is { } name)
{
    var words = name.Trim().Split(' ');
    if (words[0] == "prepare")
    {
        ClaimKinds.All[words[1]].Prepare();
        Console.Out.WriteLine($"prepared {words[1]}");
        Console.Out.Flush();
        host.Frame(Clock.TargetFrameTime);
        continue;
    }

    if (words[0] == "kill")
    {
        var killAt = int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture);
        var steps = 0;
        MultiFileCommit.StepCompleted = step =>
        {
            if (steps++ == killAt)
            {
                System.Diagnostics.Process.GetCurrentProcess().Kill();
            }
        };
        var claimed = ClaimKinds.All[words[1]].Make();
        MultiFileCommit.StepCompleted = null;
        Console.Out.WriteLine($"done {words[1]} {claimed} steps={steps}");
        Console.Out.Flush();
        continue;
    }

    var made = Claims.Make(name.Trim());
    Console.Out.WriteLine($"done {name.Trim()} {made}");
    Console.Out.Flush();
    host.Frame(Clock.TargetFrameTime);
}

return 0;
