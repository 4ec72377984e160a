/*
 * Runs each named shape through three checks: equal bytes, our bytes read by the reference, and
 * reference bytes read by us. Each test looks its shape up by name and builds a fresh graph, so no
 * test sees another's objects.
 */
using Skyshot.Platform.Tests.Codecs;

namespace Skyshot.Platform.NrbfReferenceTests;

/// <summary>Our writer and reader against the reference formatter, both ways, for every shape.</summary>
public sealed class NrbfReferenceCrossCheckTests
{
    /// <summary>
    /// Passes names, not shapes, because strings are data the test runner can serialize and show
    /// per case.
    /// </summary>
    public static TheoryData<string> ShapeNames => new(ReferenceShapes.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void OurBytesAreTheReferenceBytes(string shapeName)
    {
        var shape = ReferenceShapes.Named(shapeName);
        var graph = shape.Build();

        // Both writers get the same graph instance, so shared references, spare list capacity and
        // dictionary history are identical on both sides.
        BytesAssert.Same(ReferenceFormatter.Serialize(graph), shape.Write(ReferenceCodecs.Serializer, graph));
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void TheReferenceReadsOurBytes(string shapeName)
    {
        var shape = ReferenceShapes.Named(shapeName);
        var graph = shape.Build();

        var read = ReferenceFormatter.Deserialize(shape.Write(ReferenceCodecs.Serializer, graph));

        GraphAssert.Equivalent(graph, read);
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void WeReadTheReferenceBytes(string shapeName)
    {
        var shape = ReferenceShapes.Named(shapeName);
        var graph = shape.Build();

        var read = shape.Read(ReferenceCodecs.Serializer, ReferenceFormatter.Serialize(graph));

        GraphAssert.Equivalent(graph, read);
    }
}
