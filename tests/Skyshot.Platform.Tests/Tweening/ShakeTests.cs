/*
 * Checks shake and punch tweens by their path and resting place rather than by exact samples.
 * RecordShake runs one shake on its own seeded engine and returns the offset from the origin after
 * each frame, and most tests compare properties of such recordings. Because the seed is a
 * parameter, the random directions can be repeated from run to run. The last two tests drive an
 * engine directly to cover a shake that follows a killed move, and a scale punch.
 */
using System.Numerics;
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Tests.Tweening;

public class ShakeTests
{
    /// <summary>
    /// Lies away from zero, so that a shake which forgot its starting position would show up in the
    /// offsets.
    /// </summary>
    private static readonly Vector2 Origin = new(3f, 4f);

    private static List<Vector2> RecordShake(
        ulong seed, float duration, float strength, int vibrato, float randomness, bool fadeOut = true)
    {
        var t = new TestEngine(seed);
        var camera = new GameObject("camera").Transform;
        camera.LocalPosition = Origin;
        var offsets = new List<Vector2>();
        var shake = camera.ShakePosition(duration, strength, vibrato, randomness, fadeOut);
        // The offset is read after the step, so the list also holds the frame on which the shake
        // ends and returns to its start. The loop relies on the shake being finite.
        while (shake.IsActive)
        {
            t.Step();
            offsets.Add(camera.LocalPosition - Origin);
        }

        return offsets;
    }

    [Theory]
    [InlineData(0.8f, 10f, 10, 25f)]
    [InlineData(0.55f, 6.5f, 6, 25f)]
    [InlineData(1f, 2f, 30, 180f)]
    public void A_shake_stays_within_its_strength_and_ends_where_it_started(float duration, float strength, int vibrato, float randomness)
    {
        var offsets = RecordShake(7, duration, strength, vibrato, randomness);

        // The engine steps 60 frames per second, so 0.8 s gives 48 offsets and 0.55 s gives 33.
        Assert.Equal((int)MathF.Round(duration * 60f), offsets.Count);
        Assert.All(offsets, o => Assert.True(o.Length() <= strength + 1e-3f, $"offset {o} beyond {strength}"));
        // Guards against a shake that passes the upper bound merely by hardly moving.
        Assert.True(offsets.Max(o => o.Length()) > strength * 0.5f);
        Assert.Equal(Vector2.Zero, offsets[^1]);
    }

    [Fact]
    public void A_seeded_shake_repeats_exactly_and_another_seed_shakes_differently()
    {
        Assert.Equal(RecordShake(42, 0.8f, 10f, 10, 25f), RecordShake(42, 0.8f, 10f, 10, 25f));
        Assert.NotEqual(RecordShake(42, 0.8f, 10f, 10, 25f), RecordShake(43, 0.8f, 10f, 10, 25f));
    }

    /// <summary>
    /// A 1 s shake has 60 frames. The peak of frames 46 to 57 is compared with that of the first
    /// 15, leaving out the last three, where even a steady shake has to return to its start.
    /// </summary>
    [Fact]
    public void Fading_out_shrinks_the_shake_and_without_it_the_shake_keeps_its_strength()
    {
        static float Peak(IEnumerable<Vector2> part) => part.Max(o => o.Length());
        var faded = RecordShake(5, 1f, 10f, 10, 90f);
        var steady = RecordShake(5, 1f, 10f, 10, 90f, fadeOut: false);

        Assert.True(Peak(faded.Skip(45).Take(12)) < Peak(faded.Take(15)) * 0.4f);
        Assert.True(Peak(steady.Skip(45).Take(12)) > 9.9f);
    }

    [Fact]
    public void Without_randomness_a_shake_swings_back_and_forth_along_one_line()
    {
        // Offsets near zero are dropped because they have no usable direction, and normalizing a
        // zero vector gives NaN.
        var offsets = RecordShake(9, 0.8f, 10f, 10, 0f).Where(o => o.Length() > 1e-3f).ToList();
        var axis = Vector2.Normalize(offsets[0]);

        // A cross product near zero means that the offset lies on the axis; the negative dot
        // product below shows that the shake also swings to the opposite side.
        Assert.All(offsets, o => Assert.True(MathF.Abs(axis.X * o.Y - axis.Y * o.X) < 1e-3f));
        Assert.Contains(offsets, o => Vector2.Dot(o, axis) < -1f);
    }

    /// <summary>
    /// The move is stopped halfway, at x = 5, and the shake must settle there. Ending at 10 would
    /// mean that the kill completed the move or left it running.
    /// </summary>
    [Fact]
    public void A_camera_shake_first_stops_the_running_tween_without_completing_it()
    {
        var t = new TestEngine();
        var camera = new GameObject("camera").Transform;
        camera.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);
        t.Run(0.5f);

        camera.KillTweens();
        camera.ShakePosition(0.8f, 10f, 10, 25f, fadeOut: true);
        t.Run(1f);

        Assert.Equal(new Vector2(5f, 0f), camera.LocalPosition with { X = MathF.Round(camera.LocalPosition.X, 3) });
        Assert.False(camera.IsTweening());
    }

    /// <summary>
    /// The peak is sampled on each update. It must pass 1.1 but not 1 + 0.2, the full punch, and
    /// the scale must end exactly at 1.
    /// </summary>
    [Fact]
    public void A_punch_swings_past_the_scale_and_settles_back_on_it()
    {
        var t = new TestEngine();
        var button = new GameObject("button").Transform;
        var peak = 0f;
        button.PunchScale(new Vector2(0.2f), 0.5f, vibrato: 6, elasticity: 0.5f).OnUpdate(() => peak = MathF.Max(peak, button.LocalScale.X));

        t.Run(0.5f);

        Assert.InRange(peak, 1.1f, 1.2f);
        Assert.Equal(Vector2.One, button.LocalScale);
    }
}
