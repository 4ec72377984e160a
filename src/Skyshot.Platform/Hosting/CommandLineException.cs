namespace Skyshot.Platform.Hosting;

public sealed class CommandLineException(string message) : Exception(message);
