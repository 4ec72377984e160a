namespace Skyshot.Game.Meta.Economy;

/// <summary>
/// What a claim or a purchase of the daily systems gave: gold, diamonds and hero pieces. It is handed
/// to the award screen for showing only; the owning manager has already credited it.
/// </summary>
public sealed class EconomyAward
{
    public int Gold { get; init; }

    public int Diamond { get; init; }

    /// <summary>Heroes granted, as (hero id, copies) in grant order.</summary>
    public IReadOnlyList<(int HeroId, int Count)> Heroes { get; init; } = [];
}
