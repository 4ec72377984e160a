namespace Skyshot.Platform.Hosting;

/// <summary>The game asks its host to end the run (a replay closed by its viewer): the host stops after the frame.</summary>
public sealed class ExitRequest
{
    public static ExitRequest For(Engine engine) => engine.GetService(static _ => new ExitRequest());

    public bool IsRequested { get; private set; }

    public void Request() => IsRequested = true;
}
