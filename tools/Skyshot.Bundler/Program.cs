using Skyshot.Bundler;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

// Builds the streaming assets from the authored data: the encrypted config bundle from data/tables
// and a copy of data/streaming. A malformed table fails the build with its file, row and field.
const string errorCode = "SKYDATA";

var options = BundlerOptions.Parse(args, out var usageProblem);
if (options == null)
{
    Console.Error.WriteLine($"Skyshot.Bundler: error {errorCode}: {usageProblem}");
    Console.Error.WriteLine(BundlerOptions.Usage);
    return 2;
}

// The reader logs what it finds; the builder collects the same problems with their place.
Log.AddSink(new MemoryLogSink());

var builder = ConfigBundleBuilder.FromFolder(options.TablesFolder);
// Each feature declares the rules its tables keep.
foreach (var check in GameFeatures.Declared.TableChecks)
{
    check(builder);
}

var bundle = builder.Build(GameRecordCodecs.Config);
if (bundle == null)
{
    foreach (var problem in builder.Problems)
    {
        Console.WriteLine(problem.ToBuildError(errorCode));
    }

    return 1;
}

// Read back once with the game's own loader, so a bundle the game cannot open never ships.
var opened = AssetBundle.LoadFromMemory(bundle, ConfigDataManager.BundleFileName);
foreach (var table in ConfigTableCatalog.All)
{
    var entry = opened.LoadTextAsset(table.Name)!;
    var back = table.CountRecords(table.Decode(entry.Bytes, GameRecordCodecs.Config));
    if (back != table.CountRecords(builder.Tables[table.Name]))
    {
        Console.WriteLine($"{builder.FileOf(table.Name)}: error {errorCode}: the table does not read back whole");
        return 1;
    }
}

Directory.CreateDirectory(options.OutputFolder);
File.WriteAllBytes(Path.Combine(options.OutputFolder, ConfigDataManager.BundleFileName), bundle);

// The screen scripts sit beside the tables in data/lua.
var scriptProblems = new List<string>();
var scripts = ScriptBundleBuilder.Build(Path.Combine(Path.GetDirectoryName(options.TablesFolder)!, "lua"), errorCode, scriptProblems);
if (scripts == null)
{
    scriptProblems.ForEach(Console.WriteLine);
    return 1;
}

File.WriteAllBytes(Path.Combine(options.OutputFolder, ScriptBundleBuilder.BundleFileName), scripts);
var copied = StreamingFolderCopier.Copy(options.StreamingFolder, options.OutputFolder);
Console.WriteLine($"Skyshot.Bundler: {ConfigTableCatalog.All.Count} tables into {ConfigDataManager.BundleFileName} ({bundle.Length} bytes), {copied} streaming files updated, in {options.OutputFolder}");
return 0;
