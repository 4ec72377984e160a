namespace Skyshot.Platform.Codecs;

/// <summary>
/// Something written as an object of its own: members point at it by id, and its record follows
/// later, in the order objects were first met.
/// </summary>
internal interface IReferenceBody
{
    /// <summary>The assembly the object's type is written under; null for framework types.</summary>
    string? Library { get; }

    void WriteBody(NrbfWriter writer, object value, int objectId);
}
