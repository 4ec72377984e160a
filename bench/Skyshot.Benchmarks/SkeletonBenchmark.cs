/*
 * Measures what ten animated skeletons cost per frame, with and without turning their poses into
 * geometry. Setup builds one rig and gives each hero its own Skeleton and AnimationState over that
 * shared data. Both benchmarks call Step for the ten heroes in turn, which advances the animation
 * and writes the pose; the second then builds geometry from that pose. The states and the step
 * counter carry over, so one call continues where the last one stopped.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Benchmarks;

/// <summary>A battle's worth of heroes: 10 rigs of 20 bones, advanced, posed and turned into geometry per frame.</summary>
[MemoryDiagnoser]
public class SkeletonBenchmark
{
    private const int HeroCount = 10;
    /// <summary>
    /// A fixed step instead of measured time, so the animation advances equally however long a call
    /// takes.
    /// </summary>
    private const float FrameTime = 1f / 60f;

    private readonly List<SkeletonDrawItem> _items = new(64);
    private readonly List<Vector2> _points = new(1024);
    private Skeleton[] _skeletons = [];
    private AnimationState[] _states = [];
    /// <summary>
    /// Counts calls of Step, not frames: one benchmark call raises it by ten.
    /// </summary>
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var data = BuildHeroRig();
        _skeletons = new Skeleton[HeroCount];
        _states = new AnimationState[HeroCount];
        for (var i = 0; i < HeroCount; i++)
        {
            _skeletons[i] = new Skeleton(data) { ScaleX = i % 2 == 0 ? 1f : -1f };
            _states[i] = new AnimationState(data);
            _states[i].SetAnimation(0, "start", true);
            // Spreads the heroes over the 1.2 s loop: hero 1 starts at 0.137 s, hero 8 at 1.096 s.
            _states[i].Update(i * 0.137f);
            // An empty handler, so events raised during the measured steps have a subscriber to
            // reach.
            _states[i].Event += (_, _) => { };
        }
    }

    [Benchmark]
    public void UpdateAndPose()
    {
        for (var i = 0; i < HeroCount; i++)
        {
            Step(i);
        }
    }

    [Benchmark]
    public int UpdatePoseAndGeometry()
    {
        var points = 0;
        for (var i = 0; i < HeroCount; i++)
        {
            Step(i);
            // Has to follow Step, because the geometry is built from the pose that Step has just
            // written.
            SkeletonGeometry.Build(_skeletons[i], Matrix3x2.CreateTranslation(i, 0f), _items, _points);
            points += _points.Count;
        }

        return points;
    }

    private void Step(int hero)
    {
        var state = _states[hero];
        // Every hero attacks now and then, like the battle's shooting cycle.
        if ((_frame++ + hero * 17) % 90 == 0)
        {
            state.SetAnimation(0, "attack", false);
            state.AddAnimation(0, "start", true);
        }

        // The order matters: Update moves the time on, Apply writes the pose for that time into
        // the skeleton, and only then can the world transforms be worked out from it.
        state.Update(FrameTime);
        state.Apply(_skeletons[hero]);
        _skeletons[hero].UpdateWorldTransform();
    }

    private static SkeletonData BuildHeroRig()
    {
        string[] limbs = ["armL", "armR", "legL", "legR"];
        var builder = new SkeletonBuilder("bench hero")
            .Bone("root")
            .Bone("hip", "root", y: 1f)
            .Bone("torso", "hip", y: 0.1f, rotation: 90f, length: 0.5f)
            .Bone("neck", "torso", x: 0.5f)
            .Bone("head", "neck", x: 0.1f, length: 0.3f)
            .Bone("weapon", "torso", x: 0.4f, rotation: -90f)
            .Bone("cape1", "torso", x: 0.45f, rotation: 170f, length: 0.2f)
            .Bone("cape2", "cape1", x: 0.2f, length: 0.2f);
        foreach (var limb in limbs)
        {
            // Segments chain from here, as in torso, armL1, armL2, armL3. Four limbs of three
            // segments and the eight bones above make the 20 bones.
            var parent = limb.StartsWith("arm") ? "torso" : "hip";
            builder.Bone(limb + "1", parent, x: 0.35f, rotation: -100f, length: 0.25f)
                .Bone(limb + "2", limb + "1", x: 0.25f, length: 0.25f)
                .Bone(limb + "3", limb + "2", x: 0.25f, length: 0.1f);
        }

        builder.Slot("body", "torso").Rectangle("body", "body", 0.5f, 0.35f, Color.Blue, x: 0.25f, cornerRadius: 0.05f, outline: Color.Black, outlineWidth: 0.02f)
            .Slot("head", "head").Circle("head", "head", 0.15f, Color.Yellow, x: 0.15f)
            .Slot("weapon", "weapon").Region("weapon", "sword", new object(), 0.6f, 0.1f, x: 0.3f)
            .Slot("cape", "cape2").Polygon("cape", "cape", Color.Red, [new(-0.2f, -0.1f), new(0.2f, -0.15f), new(0.2f, 0.15f), new(-0.2f, 0.1f)], cornerRadius: 0.02f);
        foreach (var limb in limbs)
        {
            for (var segment = 1; segment <= 3; segment++)
            {
                var bone = limb + segment;
                builder.Slot(bone, bone).Rectangle(bone, bone, 0.25f, 0.08f, Color.Gray, x: 0.125f, cornerRadius: 0.03f);
            }
        }

        // The attack lasts 0.6 s, or 36 steps of 1/60 s, and its weapon tint reaches red at 0.3 s,
        // the time of its "Attack" event.
        return builder
            .Animation("start", a =>
            {
                foreach (var limb in limbs)
                {
                    for (var segment = 1; segment <= 3; segment++)
                    {
                        // The first and last keys are equal, so the loop closes without a jump.
                        // The swing grows along the limb: 8, 16 and 24 for segments 1 to 3.
                        a.Rotate(limb + segment, 0f, 0f).Rotate(limb + segment, 0.6f, 8f * segment, Curve.EaseInOut).Rotate(limb + segment, 1.2f, 0f);
                    }
                }

                a.Rotate("torso", 0f, 0f).Rotate("torso", 0.6f, 4f, Curve.EaseInOut).Rotate("torso", 1.2f, 0f)
                    .Translate("hip", 0f, 0f, 0f).Translate("hip", 0.6f, 0f, -0.02f).Translate("hip", 1.2f, 0f, 0f)
                    .Rotate("cape1", 0f, 0f).Rotate("cape1", 0.6f, 6f).Rotate("cape1", 1.2f, 0f)
                    .Rotate("cape2", 0f, 0f).Rotate("cape2", 0.6f, 12f).Rotate("cape2", 1.2f, 0f)
                    .Event(0f, "Step");
            })
            .Animation("attack", a => a
                .Rotate("armR1", 0f, 0f).Rotate("armR1", 0.2f, -120f, Curve.EaseOut).Rotate("armR1", 0.6f, 0f)
                .Rotate("armR2", 0f, 0f).Rotate("armR2", 0.2f, -30f).Rotate("armR2", 0.6f, 0f)
                .Rotate("torso", 0f, 0f).Rotate("torso", 0.2f, -10f, Curve.Stepped).Rotate("torso", 0.6f, 0f)
                .Tint("weapon", 0f, Color.White).Tint("weapon", 0.3f, Color.Red).Tint("weapon", 0.6f, Color.White)
                .Event(0.1f, "Cast")
                .Event(0.3f, "Attack"))
            .Build();
    }
}
