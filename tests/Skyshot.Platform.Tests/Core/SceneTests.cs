/*
 * Checks scene changes, including one requested while another scene is being built, and the
 * resetting of singletons. Scenes are registered as build callbacks under an index, and loading
 * one destroys the old scene's objects before the new ones remain. Singleton instances are static
 * and outlive an engine, so they have to be reset explicitly.
 */
using Skyshot.Platform;

namespace Skyshot.Platform.Tests.Core;

public sealed class SceneTests
{
    private sealed class Relay : Component
    {
        protected internal override void Awake() => GameObject.Engine.Scenes.LoadScene(0);
    }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_but_keeps_the_persistent_ones()
    {
        var t = new TestEngine();
        var builds = 0;
        t.Engine.Scenes.Register(0, () =>
        {
            builds++;
            new GameObject("scene object");
        });
        // The relay wakes as soon as it is added, so it asks for scene 0 while scene 1 is still
        // being built.
        t.Engine.Scenes.Register(1, () => new GameObject("relay").AddComponent<Relay>());
        t.Engine.Scenes.LoadSceneImmediate(0);
        var first = t.Engine.Scenes.Find("scene object")!;
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);

        t.Engine.Scenes.LoadScene(1);
        t.Step();
        t.Step();
        // Scene 0 is built once directly and once through the relay. The keeper has to survive
        // both changes.
        Assert.Equal(2, builds);
        Assert.True(first.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(0, t.Engine.Scenes.ActiveSceneIndex);
        Assert.NotNull(t.Engine.Scenes.Find("scene object"));
        Assert.Null(t.Engine.Scenes.Find("relay"));
    }

    private sealed class Counter : Singleton<Counter>
    {
        public int Value;
    }

    private sealed class OtherCounter : Singleton<OtherCounter>
    {
        public int Value;
    }

    [Fact]
    public void Singleton_is_one_instance_until_reset()
    {
        // Drops an instance another test may have left behind.
        Counter.ResetInstance();
        Counter.Instance.Value = 7;
        Assert.Equal(7, Counter.Instance.Value);
        Counter.ResetInstance();
        Assert.Equal(0, Counter.Instance.Value);
    }

    [Fact]
    public void Resetting_all_singletons_drops_every_one_made_so_far()
    {
        Counter.Instance.Value = 7;
        OtherCounter.Instance.Value = 3;

        Singletons.ResetAll();

        Assert.Equal((0, 0), (Counter.Instance.Value, OtherCounter.Instance.Value));
        // A second round shows that an instance made after ResetAll is covered by the next
        // ResetAll too.
        Counter.Instance.Value = 5;
        Singletons.ResetAll();
        Assert.Equal(0, Counter.Instance.Value);
    }
}
