using System.Numerics;
using Skyshot.Game.Battle.Field;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Fields;

/// <summary>
/// A glow where the next pickup (or wave) will come from: it fades in and pulses faster during the last
/// seconds before it appears, so the player can get ready to aim at it.
/// </summary>
public sealed class PickupHerald : Component
{
    public const float WarningSeconds = 3f;

    public SpriteRenderer? Glow { get; set; }

    public BgTypeControl? Field { get; set; }

    /// <summary>The pickup group; while it is up the herald stays dark.</summary>
    public GameObject? Group { get; set; }

    protected override void LateUpdate()
    {
        if (Glow == null || Field == null)
        {
            return;
        }

        var wait = Field.SecondsToNextPickup;
        var up = Group is { ActiveSelf: true };
        var strength = up || wait > WarningSeconds ? 0f : 1f - wait / WarningSeconds;
        var pulse = 0.75f + 0.25f * MathF.Sin(Time.time * MathF.Tau * (1f + 2f * strength));
        Glow.Alpha = strength * pulse;
        var s = 0.6f + 0.6f * strength;
        Transform.LocalScale = new Vector2(s, s);
    }
}
