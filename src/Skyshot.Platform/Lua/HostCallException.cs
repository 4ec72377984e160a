using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// A failure of game code called from a script, raised as a script error so that pcall can catch it
/// and the runtime stamps the calling line on it; the original exception stays as the inner one.
/// </summary>
internal sealed class HostCallException : ScriptRuntimeException
{
    private readonly string _message;

    public HostCallException(string message, Exception innerException)
        : base(innerException)
    {
        _message = message;
    }

    public override string Message => _message;
}
