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
    var made = Claims.Make(name.Trim());
    Console.Out.WriteLine($"done {name.Trim()} {made}");
    Console.Out.Flush();
    host.Frame(Clock.TargetFrameTime);
}

return 0;
