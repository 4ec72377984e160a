/*
 * Links to its own type, so graphs can share nodes and form cycles.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

[Serializable]
public sealed class GraphNode
{
    public string? Name;
    public GraphNode? Next;
    public GraphNode? Partner;
    public List<GraphNode>? Children;
}
