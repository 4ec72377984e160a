namespace Skyshot.Game.Battle.Ai;

/// <summary>
/// What the computer sees of the battlefield's pickups: the battlefields set it while a pickup floats,
/// the aiming behaviours read it. Cleared at every battle start.
/// </summary>
public static class AiPickupSight
{
    /// <summary>A pickup is up and the computer has not gone for it yet.</summary>
    public static bool HasPickup { get; set; }

    private static float _height;

    /// <summary>Reads the height of the pickup now up, as it floats (set by the battlefield).</summary>
    public static Func<float>? HeightSource { get; set; }

    /// <summary>The world height of the pickup the computer aims at: the battlefield's pickup, or a height set directly.</summary>
    public static float PickupHeight
    {
        get => HeightSource?.Invoke() ?? _height;
        set
        {
            _height = value;
            HeightSource = null;
        }
    }

    /// <summary>Battlefield 2: the launch strength (1 to 4) of the pickup on the computer's side.</summary>
    public static int Pickup2No { get; set; }

    public static void Clear()
    {
        HasPickup = false;
        PickupHeight = 0f;
        Pickup2No = 0;
    }
}
