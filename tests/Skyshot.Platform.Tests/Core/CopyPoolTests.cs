/*
 * Checks that copies of a template reused through CopyPool behave like freshly instantiated ones,
 * and when the pool must give a copy up. A copy comes from Take, and GameObject.Destroy sends it
 * back once the destruction is due, so the tests step the engine between destroying a copy and
 * looking at it. Burst supplies the template. Roller and Spawner serve the comparison of random
 * draws, where pooled and unpooled runs must give the same numbers.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.Tests.Core;

public sealed class CopyPoolTests
{
    /// <summary>Draws from the shared random source every frame, as the battle's rolls do.</summary>
    private sealed class Roller : Component
    {
        /// <summary>
        /// The drawn values double as a record of order: one draw more or less by anything else
        /// beforehand shifts every later value.
        /// </summary>
        public readonly List<float> Draws = [];

        protected internal override void Update() => Draws.Add(RandomSource.Shared.Range(0f, 1f));
    }

    /// <summary>Every third frame shows a short burst, then switches the roller off and on (a reused weapon rejoining).</summary>
    private sealed class Spawner : Component
    {
        public GameObject Template = null!;
        public Roller Roller = null!;
        public bool Pooled;
        private int _frame;

        protected internal override void Update()
        {
            // Acts on the first, fourth and seventh update and so on. The counter has already
            // moved on when the position below is set, giving x = 1, 4, 7.
            if (_frame++ % 3 != 0)
            {
                return;
            }

            var effect = Pooled ? CopyPool.For(GameObject.Engine).Take(Template, null) : GameObject.Instantiate(Template);
            effect.Transform.Position = new Vector2(_frame, 0f);
            // The delay outlasts the three-frame interval, so several copies are alive together
            // and the pool has to hold more than one.
            GameObject.Destroy(effect, 0.2f);
            Roller.Enabled = false;
            Roller.Enabled = true;
        }
    }

    /// <summary>A two-emitter burst kept, as the game keeps its templates, under a switched-off holder.</summary>
    private static GameObject Burst()
    {
        // The inactive holder keeps the template from playing, while the template's own active
        // flag stays set. A copy placed outside the holder is therefore active at once.
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        var template = new GameObject("Burst", holder.Transform);
        var root = template.AddComponent<ParticleEmitter>();
        root.Bursts = [new ParticleBurst(0f, 4)];
        root.Duration = 0.1f;
        var child = new GameObject("Sparks", template.Transform);
        child.Transform.LocalPosition = new Vector2(0.5f, 0f);
        child.AddComponent<ParticleEmitter>().RatePerSecond = 60f;
        return template;
    }

    [Fact]
    public void Reused_copies_draw_from_the_random_source_in_the_order_fresh_copies_do()
    {
        // Both runs start from the same seed on an engine of their own, so the way copies are
        // obtained is the only difference between them.
        List<float> Run(bool pooled, out CopyPool pool)
        {
            var t = new TestEngine(seed: 99);
            var template = Burst();
            var roller = new GameObject("Roller").AddComponent<Roller>();
            var spawner = new GameObject("Spawner").AddComponent<Spawner>();
            (spawner.Template, spawner.Roller, spawner.Pooled) = (template, roller, pooled);
            t.Run(3f);
            pool = CopyPool.For(t.Engine);
            return roller.Draws;
        }

        var fresh = Run(pooled: false, out _);
        var reused = Run(pooled: true, out var pool);
        // Guards against an empty comparison: without real reuse, the two lists would match
        // trivially.
        Assert.True(pool.Reused > 40 && pool.Made < 10, $"made {pool.Made}, reused {pool.Reused}");
        Assert.True(fresh.Count > 100);
        Assert.Equal(fresh, reused);
    }

    [Fact]
    public void A_reused_copy_starts_as_its_template_and_a_waiting_copy_destroyed_again_is_gone_for_good()
    {
        var t = new TestEngine();
        var template = Burst();
        var pool = CopyPool.For(t.Engine);
        var parent = new GameObject("Hero").Transform;

        var copy = pool.Take(template, parent);
        t.Step(10);
        var child = copy.Transform.GetChild(0);
        // From here the copy is altered in each way a reset has to undo: a child's position and
        // active flag, the emitter's settings and its live particles.
        child.LocalPosition = new Vector2(3f, 3f);
        child.GameObject.SetActive(false);
        var emitter = copy.GetComponent<ParticleEmitter>()!;
        emitter.Direction += 90f;
        emitter.StartColor = Color.Black;
        Assert.True(emitter.ParticleCount > 0);
        GameObject.Destroy(copy, 0.1f);
        t.Step(10);

        // The destruction was due after 0.1 s, yet the copy is only waiting in the pool, so the
        // next Take returns the same object.
        Assert.False(copy.IsDestroyed);
        Assert.Same(copy, pool.Take(template, null));
        Assert.Null(copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0.5f, 0f), child.LocalPosition);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.Equal(template.GetComponent<ParticleEmitter>()!.Direction, emitter.Direction);
        Assert.Equal(Color.White, emitter.StartColor);
        t.Step();
        Assert.True(emitter.ParticleCount > 0, "a reused copy plays again");

        // The first Destroy sends the copy back to wait. The second reaches it while it waits and
        // destroys it for real, so Take has to make another.
        GameObject.Destroy(copy);
        t.Step();
        GameObject.Destroy(copy);
        t.Step();
        Assert.True(copy.IsDestroyed);
        Assert.NotSame(copy, pool.Take(template, null));
    }

    /// <summary>
    /// Serves as a component the pool cannot reset, and as one the template lacks.
    /// </summary>
    private sealed class Plain : Component
    {
    }

    public static TheoryData<string, Action<GameObject>> Changes => new()
    {
        { "a child taken away", copy => copy.Transform.GetChild(0).SetParent(null) },
        { "a component added", copy => copy.AddComponent<Plain>() },
        { "a component removed", copy => GameObject.Destroy(copy.GetComponent<ParticleEmitter>()) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_copy_that_no_longer_matches_its_template_is_destroyed_not_reused(string change, Action<GameObject> apply)
    {
        var t = new TestEngine();
        var template = Burst();
        var pool = CopyPool.For(t.Engine);
        var copy = pool.Take(template, null);
        apply(copy);
        // Destruction is deferred, so the removed component is really gone only after this step.
        // The copy is compared with its template after that.
        t.Step();
        GameObject.Destroy(copy);
        t.Step();

        Assert.True(copy.IsDestroyed, change);
        Assert.NotSame(copy, pool.Take(template, null));
    }

    [Fact]
    public void What_was_put_under_a_copy_is_destroyed_with_it_and_the_copy_is_reused_without_it()
    {
        var t = new TestEngine();
        var template = Burst();
        var pool = CopyPool.For(t.Engine);
        var copy = pool.Take(template, null);
        var children = copy.Transform.ChildCount;
        var extra = new GameObject("Extra", copy.Transform);
        t.Step();
        GameObject.Destroy(copy);
        t.Step();

        Assert.True(extra.IsDestroyed);
        // Uses == because Assert.Null would test only the bare reference, and the component object
        // still exists for the next use.
        Assert.True(copy.GetComponent<ParticleEmitter>() == null, "a waiting copy's components look destroyed");
        Assert.Same(copy, pool.Take(template, null));
        Assert.Equal(children, copy.Transform.ChildCount);
        Assert.NotNull(copy.GetComponent<ParticleEmitter>());
    }

    [Fact]
    public void A_template_with_a_component_that_cannot_be_reset_gives_plain_copies()
    {
        var t = new TestEngine();
        var template = Burst();
        // One such component is enough to keep the whole template out of reuse, since a returned
        // copy could carry old state.
        template.AddComponent<Plain>();
        var pool = CopyPool.For(t.Engine);
        var copy = pool.Take(template, null);
        GameObject.Destroy(copy);
        t.Step();

        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, pool.Reused);
    }
}
