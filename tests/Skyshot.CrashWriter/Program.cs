using Skyshot.CrashWriter;
using Skyshot.Platform.Storage;

// Usage: Skyshot.CrashWriter <file>
// Continues numbering after the version found in the file and saves one version after another until killed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Skyshot.CrashWriter <file>");
    return 2;
}

var path = args[0];
var version = SafeFileReader.TryRead(path, CrashRecord.Decode, out var last) ? last + 1 : 1;
Console.Out.WriteLine($"ready {version}");
Console.Out.Flush();
while (true)
{
    SafeFileWriter.Write(path, CrashRecord.Encode(version));
    version++;
}
