namespace Skyshot.Game.Core.Config;

/// <summary>One record read from an authored table, with where it came from.</summary>
internal readonly record struct ConfigXmlRow<T>(T Record, int Row, int Line, int IntKey, string? IdText);
