using MoonSharp.Interpreter;
using Skyshot.Platform.Assets;

namespace Skyshot.Bundler;

/// <summary>
/// Packs the screen scripts (data/lua, one module a file) into "scripts.u3d": one text asset per module,
/// named by its short name + ".lua", UTF-8 source. Each script is compiled first, so a syntax error fails
/// the build with its file and line; two files with the same short name fail it too, since the game looks
/// modules up by short name.
/// </summary>
internal static class ScriptBundleBuilder
{
    public const string BundleFileName = "scripts.u3d";

    /// <summary>The bundle's bytes, or null with the problems as build errors.</summary>
    public static byte[]? Build(string luaFolder, string errorCode, List<string> problems)
    {
        var writer = new BundleFileWriter();
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(luaFolder))
        {
            return writer.ToArray();
        }

        foreach (var file in Directory.EnumerateFiles(luaFolder, "*.lua", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            if (seen.TryGetValue(name, out var earlier))
            {
                problems.Add($"{file}: error {errorCode}: a second script named {name} (the first is {earlier}); scripts are found by name");
                continue;
            }

            seen[name] = file;
            var source = File.ReadAllText(file);
            if (Compile(source, name) is { } syntaxError)
            {
                problems.Add($"{file}({syntaxError.Line}): error {errorCode}: {syntaxError.Message}");
                continue;
            }

            writer.Add(name, source);
        }

        return problems.Count == 0 ? writer.ToArray() : null;
    }

    private static (int Line, string Message)? Compile(string source, string chunkName)
    {
        try
        {
            new Script(CoreModules.None).LoadString(source, null, chunkName);
            return null;
        }
        catch (SyntaxErrorException ex)
        {
            var text = ex.DecoratedMessage ?? ex.Message;
            var line = 0;
            var parts = text.Split(':');
            if (parts.Length > 2)
            {
                int.TryParse(parts[1].Split(',')[0].Trim('(', ')', ' '), out line);
            }

            return (line, text);
        }
    }
}
