namespace Skyshot.Game.Core.Config;

/// <summary>Something wrong with the authored tables: the file, its line (0 when the file as a whole is meant) and what is wrong.</summary>
public readonly record struct ConfigBuildProblem(string File, int Line, string Message)
{
    /// <summary>The problem in the form build tools recognise as an error: "file(line): error CODE: message".</summary>
    public string ToBuildError(string code) =>
        Line > 0 ? $"{File}({Line}): error {code}: {Message}" : $"{File}: error {code}: {Message}";
}
