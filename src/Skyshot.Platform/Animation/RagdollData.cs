/*
 * Copies the given bodies into an array once and validates them there, so readers can count on one
 * body per bone name with positive mass and radius.
 */
namespace Skyshot.Platform.Animation;

/// <summary>The named bone bodies of a rig's ragdoll; the physics side builds bodies and joints from it.</summary>
public sealed class RagdollData
{
    public static readonly RagdollData None = new([]);

    private readonly RagdollBodyData[] _bodies;

    public RagdollData(IEnumerable<RagdollBodyData> bodies)
    {
        _bodies = [.. bodies];
        var seen = new HashSet<string>();
        foreach (var body in _bodies)
        {
            if (!seen.Add(body.BoneName))
            {
                throw new ArgumentException($"ragdoll has two bodies for bone '{body.BoneName}'", nameof(bodies));
            }

            // The negated comparisons also reject NaN, which a plain "<= 0" test would let
            // through.
            if (!(body.Mass > 0f) || !(body.Radius > 0f))
            {
                throw new ArgumentException($"ragdoll body '{body.BoneName}' needs a positive mass and radius", nameof(bodies));
            }
        }
    }

    public IReadOnlyList<RagdollBodyData> Bodies => _bodies;

    public bool IsEmpty => _bodies.Length == 0;

    /// <summary>
    /// A linear scan; the first match is the only one because the constructor refuses duplicate
    /// names. Returns null for a bone without a body.
    /// </summary>
    public RagdollBodyData? FindBody(string boneName)
    {
        foreach (var body in _bodies)
        {
            if (body.BoneName == boneName)
            {
                return body;
            }
        }

        return null;
    }
}
