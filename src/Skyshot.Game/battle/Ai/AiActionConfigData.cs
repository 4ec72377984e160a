namespace Skyshot.Game.Battle.Ai;

/// <summary>A row of the "aiaction" table: how well one computer opponent aims and how long it pauses.</summary>
public sealed class AiActionConfigData
{
    public int Id;

    /// <summary>Percent of shots at a person that land inside the target's window; 0 makes a random shooter.</summary>
    public int HitRate;

    /// <summary>Width in degrees of the miss bands beside a window.</summary>
    public int OffsetAngle;

    /// <summary>Percent of landing shots aimed exactly at the window's upper bound (the head).</summary>
    public int HeadshotRate;

    /// <summary>Percent chance of shooting at the preferred player assistant instead of the lead; 0 never does.</summary>
    public int AttackAssistantProbability;

    /// <summary>Upper bound of the random pause before each aim, in tenths of a second.</summary>
    public int AttackTime;

    /// <summary>Percent chance, while a pickup is up, of shooting at it.</summary>
    public int AttackPickProbability;

    /// <summary>Percent chance that a pickup shot is aimed to hit.</summary>
    public int BufRate;

    /// <summary>Percent chance per shooting cycle of firing on during battlefield 6's wave.</summary>
    public int Map6Rate;

    public float AttackTimeUse => AttackTime / 10f;
}
