namespace Skyshot.Game.Battle.Ai;

/// <summary>
/// The pickup sight of each side's aiming: the battlefields write it while a pickup floats, the aiming
/// behaviours read it. The plain members are the computer's side. Cleared at every battle start.
/// </summary>
public static class AiPickupSight
{
    public static PickupSight Computer { get; } = new();

    /// <summary>The player's side, read when the player's lead aims by itself.</summary>
    public static PickupSight Player { get; } = new();

    public static PickupSight For(bool playerSide) => playerSide ? Player : Computer;

    public static bool HasPickup
    {
        get => Computer.HasPickup;
        set => Computer.HasPickup = value;
    }

    public static Func<float>? HeightSource
    {
        get => Computer.HeightSource;
        set => Computer.HeightSource = value;
    }

    public static float PickupHeight
    {
        get => Computer.PickupHeight;
        set => Computer.PickupHeight = value;
    }

    public static int Pickup2No
    {
        get => Computer.Pickup2No;
        set => Computer.Pickup2No = value;
    }

    public static void Clear()
    {
        Computer.Clear();
        Player.Clear();
    }
}
