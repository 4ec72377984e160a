namespace Skyshot.Game.Core.Features;

/// <summary>One declared step: its place, what it runs, the call as written (for order checks and errors) and who declared it.</summary>
public sealed record FeatureStep<TPlace>(TPlace Place, Action Run, string Call, string Feature)
    where TPlace : struct, Enum
{
    /// <summary>The place as its number, the running order.</summary>
    internal int Order { get; init; }
}
