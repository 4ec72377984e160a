namespace Skyshot.Platform.Codecs;

/// <summary>An object that has its id and waits for its record to be written.</summary>
internal readonly record struct PendingObject(object Value, IReferenceBody Body, int ObjectId);
