namespace Skyshot.Platform.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> changes the velocity.</summary>
public enum ForceMode2D
{
    /// <summary>A force acting over the next fixed step: the velocity changes by force × step ÷ mass.</summary>
    Force,

    /// <summary>An impulse: the velocity changes by impulse ÷ mass at once.</summary>
    Impulse,
}
