/*
 * Holds a symmetric table as one 32-bit mask per layer, where bit b of entry a tells whether a and
 * b collide. Set writes both directions, so Collides needs to read only one.
 */
namespace Skyshot.Platform.Physics;

/// <summary>Which object layers (0 to 31) collide with which; all pairs collide by default.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] _masks = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    /// <summary>
    /// Only the low five bits count: 33 reads as layer 1.
    /// </summary>
    public bool Collides(int layerA, int layerB) => (_masks[layerA & 31] & (1u << (layerB & 31))) != 0;

    public void Set(int layerA, int layerB, bool collide)
    {
        // The cast turns negative layers into large numbers, so one comparison rejects them too.
        if ((uint)layerA > 31 || (uint)layerB > 31)
        {
            Log.Warning($"layer collision between {layerA} and {layerB} ignored: layers run from 0 to 31");
            return;
        }

        if (collide)
        {
            _masks[layerA] |= 1u << layerB;
            _masks[layerB] |= 1u << layerA;
        }
        else
        {
            _masks[layerA] &= ~(1u << layerB);
            _masks[layerB] &= ~(1u << layerA);
        }
    }
}
