/*
 * Spins a weapon about Z at one turn per TimeCircle seconds and flips it about Y when it flies
 * left, replacing the base class's turn towards the velocity.
 */
using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Weapons;

/// <summary>A spinning weapon (the axe): it turns at a fixed speed instead of facing its flight.</summary>
public sealed class WeaponPlayerRotate : WeaponPlayer
{
    public bool IsClockwise = true;
    public float TimeCircle = 2f;

    private Vector3 _eulerAngle;
    /// <summary>
    /// Negative means not worked out yet; the first update sets it, so TimeCircle can change until
    /// then. The default 2 gives 180 degrees a second.
    /// </summary>
    private float _speed = -1f;

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _eulerAngle = default;
        _speed = -1f;
    }

    protected override void OnUpdate()
    {
        if (_speed < 0f)
        {
            _speed = 360f / TimeCircle;
        }

        var vx = Rigidbody2D?.Velocity.X ?? 0f;
        _eulerAngle.Y = vx >= 0f ? 0f : 180f;
        if (IsClockwise)
        {
            _eulerAngle.Z -= _speed * Time.deltaTime;
            // Keeps the angle within one turn: -365 becomes -5.
            if (_eulerAngle.Z < -360f)
            {
                _eulerAngle.Z += 360f;
            }
        }
        else
        {
            _eulerAngle.Z += _speed * Time.deltaTime;
            if (_eulerAngle.Z > 360f)
            {
                _eulerAngle.Z -= 360f;
            }
        }

        Transform.LocalEulerAngles = _eulerAngle;
    }
}
