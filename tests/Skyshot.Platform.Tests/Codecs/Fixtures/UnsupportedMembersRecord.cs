namespace Skyshot.Platform.Tests.Codecs.Fixtures;

/// <summary>Members of types no stream form exists for.</summary>
public sealed class UnsupportedMembersRecord
{
    public object? Anything;
    public HashSet<int>? Set;
    public int[][]? Jagged;
    public Dictionary<ChildRecord, int>? ByRecord;
    public ForgedMood Unregistered;
    public StrangerRecord? Stranger;
    public int Fine;
}
