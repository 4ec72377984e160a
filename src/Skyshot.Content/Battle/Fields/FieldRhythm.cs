namespace Skyshot.Content.Battle.Fields;

/// <summary>
/// When the animated backgrounds of battlefields 4 to 7 bring their pickup (or wave): each background
/// loops one animation whose single event fires just before the loop ends, so the first pickup comes
/// after about one loop and then once a loop, on the rhythm of battlefields 1 to 3 (20 s).
/// Battlefield 4 (glacier, a snowdrift rolling down): every 20 s. Battlefield 5 (forest ruins, the
/// fireflies gathering): every 22 s. Battlefield 6 (stormy sea, the swell building): a wave every 18 s.
/// Battlefield 7 (volcano, the crater rumbling): every 21 s.
/// </summary>
public static class FieldRhythm
{
    public const string EventName = "PickUp";

    /// <summary>Seconds before the loop's end at which the event fires.</summary>
    public const float EventLead = 0.05f;

    /// <summary>The background loop of battlefield <paramref name="index"/> in seconds, or 0 when its pickups run on the fixed 20 s clock.</summary>
    public static float LoopSeconds(int index) => index switch
    {
        4 => 20f,
        5 => 22f,
        6 => 18f,
        7 => 21f,
        _ => 0f,
    };
}
