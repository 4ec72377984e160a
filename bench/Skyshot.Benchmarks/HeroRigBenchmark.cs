/*
 * Runs ten hero rigs through animation, aiming, posing and geometry building, and separately
 * builds single skeletons. Setup pairs each skeleton with an animation state at the same index,
 * and the frame benchmark walks both arrays together. Both benchmarks advance the shared frame
 * counter.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyshot.Content.Battle.Art;
using Skyshot.Platform.Animation;

namespace Skyshot.Benchmarks;

/// <summary>
/// The real hero rigs of a battle: ten different heroes (both facings) advanced, aimed, posed and turned
/// into geometry each frame, the work their skeleton, aim and renderer do; and building a hero's skeleton.
/// </summary>
[MemoryDiagnoser]
public class HeroRigBenchmark
{
    private const float FrameTime = 1f / 60f;
    private static readonly int[] Heroes = [1, 2, 5, 10, 13, 15, 19, 28, 33, 38];

    private readonly List<SkeletonDrawItem> _items = new(128);
    private readonly List<Vector2> _points = new(4096);
    private Skeleton[] _skeletons = [];
    private AnimationState[] _states = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _skeletons = new Skeleton[Heroes.Length];
        _states = new AnimationState[Heroes.Length];
        for (var i = 0; i < Heroes.Length; i++)
        {
            var look = HeroLooks.For(Heroes[i]);
            var data = HeroSkeletonFactory.Get(look, look.WeaponStyle, look.Sex);
            _skeletons[i] = new Skeleton(data) { ScaleX = i % 2 == 0 ? 1f : -1f };
            _states[i] = new AnimationState(data);
            _states[i].SetAnimation(0, HeroAnimations.Start, true);
            // Staggered start times keep the rigs out of step: rig 3 begins 0.411 seconds into its
            // loop.
            _states[i].Update(i * 0.137f);
        }
    }

    [Benchmark]
    public int BattleFrameOfTenRigs()
    {
        var points = 0;
        for (var i = 0; i < Heroes.Length; i++)
        {
            var state = _states[i];
            // The counter rises once per rig, so by ten per call. From zero, rig 0 gets 0 and rig
            // 5 gets 5 + 85 = 90, so both attack in the first call.
            if ((_frame++ + i * 17) % 90 == 0)
            {
                state.SetAnimation(0, HeroAnimations.Attack, false);
                state.AddAnimation(0, HeroAnimations.Start, true);
            }

            state.Update(FrameTime);
            state.Apply(_skeletons[i]);
            UpperBodyAim.Apply(_skeletons[i], 15f);
            // World transforms are computed after the animation and the aim have changed the pose,
            // and before the geometry is built from it.
            _skeletons[i].UpdateWorldTransform();
            SkeletonGeometry.Build(_skeletons[i], Matrix3x2.CreateTranslation(i, 0f), _items, _points);
            points += _points.Count;
        }

        return points;
    }

    [Benchmark]
    public SkeletonData BuildOneHeroSkeleton()
    {
        // The id changes with each call, so no call asks for a look requested before: the first
        // takes look 1 as id 1001, the second look 2 as id 1002.
        var look = HeroLooks.For(1 + (_frame++ % HeroLooks.Count)) with { Id = 1000 + _frame };
        return HeroSkeletonFactory.Get(look, look.WeaponStyle, look.Sex);
    }
}
