namespace Skyshot.Game.Battle.Ai;

/// <summary>
/// What one side's aiming sees of the battlefield's pickups: whether one is up that the side has not
/// gone for yet, its height, and on battlefield 2 the launch strength of the side's own bomb.
/// </summary>
public sealed class PickupSight
{
    private float _height;

    /// <summary>A pickup is up and this side has not gone for it yet.</summary>
    public bool HasPickup { get; set; }

    /// <summary>Reads the height of the pickup now up, as it floats (set by the battlefield).</summary>
    public Func<float>? HeightSource { get; set; }

    /// <summary>The world height of the pickup to aim at: the battlefield's pickup, or a height set directly.</summary>
    public float PickupHeight
    {
        get => HeightSource?.Invoke() ?? _height;
        set
        {
            _height = value;
            HeightSource = null;
        }
    }

    /// <summary>Battlefield 2: the launch strength (1 to 4) of the bomb on this side.</summary>
    public int Pickup2No { get; set; }

    public void Clear()
    {
        HasPickup = false;
        PickupHeight = 0f;
        Pickup2No = 0;
    }
}
