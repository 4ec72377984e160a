using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// The award screen's currency moment: gold and diamonds fly from the award to the currency bar. Gold
/// alone plays from the centre widget; gold with diamonds plays from the gold widget beside the diamond
/// one (diamonds likewise). It credits nothing: the award was paid when it was granted.
/// </summary>
public sealed class AwardShowView : Component
{
    public CurrencyCollectAni? GoldAni { get; set; }

    /// <summary>The gold widget used when diamonds come too.</summary>
    public CurrencyCollectAni? GoldWithDiamondAni { get; set; }

    public CurrencyCollectAni? DiamondAni { get; set; }

    /// <summary>The diamond widget used when the diamonds come alone (in the middle, like lone gold).</summary>
    public CurrencyCollectAni? DiamondAloneAni { get; set; }

    /// <summary>Plays the collection of the award's gold and diamonds; says whether anything started.</summary>
    public bool GetAni(GetAwardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var started = false;
        if (data.Gold > 0)
        {
            var gold = data.Diamond > 0 ? GoldWithDiamondAni : GoldAni;
            started |= gold?.Play(data.Gold) == true;
        }

        if (data.Diamond > 0)
        {
            var diamond = data.Gold > 0 ? DiamondAni : DiamondAloneAni ?? DiamondAni;
            started |= diamond?.Play(data.Diamond) == true;
        }

        return started;
    }
}
