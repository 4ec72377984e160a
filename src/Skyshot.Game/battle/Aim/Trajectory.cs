using System.Numerics;

namespace Skyshot.Game.Battle.Aim;

/// <summary>
/// The aim preview's points: a launch at <c>force</c> along <c>angle</c> stepped every 0.01 s under the
/// weapon's gravity, the same integration the physics uses for the real flight (0.02 s steps), so the
/// dots lie on the path the weapon will take. The preview grows over its first second to 16 dots.
/// </summary>
public static class Trajectory
{
    public const int MaxSteps = 32;

    public static void Points(Vector2 start, float angle, float force, float gravityY, float gravityScale, float shownSeconds, List<Vector2> into)
    {
        into.Clear();
        var radians = angle * MathF.PI / 180f;
        var v = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * force;
        var step = new Vector2(v.X / 50f, v.Y / 50f) * 0.01f;
        var g = new Vector2(0f, gravityY * gravityScale * 0.01f * 0.01f);
        var n = Math.Clamp(shownSeconds, 0f, 1f) * MaxSteps;
        var point = start;
        for (var i = 1; i - 1 < n; i++)
        {
            point += step + g * i;
            if (i % 2 == 1)
            {
                into.Add(point);
            }
        }
    }
}
