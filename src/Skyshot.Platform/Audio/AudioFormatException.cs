namespace Skyshot.Platform.Audio;

/// <summary>A sound file that cannot be decoded; the message names the file and the problem.</summary>
public sealed class AudioFormatException(string message, Exception? inner = null) : Exception(message, inner);
