/*
 * Checks how GameObject.Instantiate copies a tree of objects. Holder carries one reference into
 * the template, one out of it and a list, and records in Awake what it could see, so the tests can
 * compare the copy's fields with the template's. The second test covers the active flags.
 */
using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Platform.Tests.Core;

public sealed class InstantiateTests
{
    private sealed class Holder : Component
    {
        public GameObject? Inner;
        public GameObject? Outside;
        public List<int> Numbers = [1, 2];
        public int AwakeCount;
        public bool SawInnerOnAwake;

        protected internal override void Awake()
        {
            // The template woke once, so the copy starts at 1 and its own Awake makes it 2.
            AwakeCount++;
            SawInnerOnAwake = Inner != null && Inner.Transform.Parent == Transform;
        }
    }

    [Fact]
    public void Copy_remaps_references_inside_the_template_and_keeps_outside_ones()
    {
        var t = new TestEngine();
        var outside = new GameObject("outside");
        var template = new GameObject("template");
        template.Transform.LocalPosition = new Vector2(3, 4);
        var inner = new GameObject("inner", template.Transform) { Tag = "Enemy" };
        var holder = template.AddComponent<Holder>();
        // AddComponent has already run Awake with Inner still null, so the template's
        // SawInnerOnAwake is false and a true in the copy must come from the copy's own Awake.
        holder.Inner = inner;
        holder.Outside = outside;

        var parent = new GameObject("parent");
        var copy = GameObject.Instantiate(template, parent.Transform);
        var copied = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder, copied);
        Assert.Same(copy.Transform.Find("inner")!.GameObject, copied.Inner);
        Assert.Equal("Enemy", copied.Inner!.Tag);
        Assert.Same(outside, copied.Outside);
        // Equal content in a different list means that changing the copy's numbers leaves the
        // template's alone.
        Assert.NotSame(holder.Numbers, copied.Numbers);
        Assert.Equal(holder.Numbers, copied.Numbers);
        Assert.Equal(new Vector2(3, 4), copy.Transform.LocalPosition);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(holder.AwakeCount + 1, copied.AwakeCount); // fields start from the template's values
        Assert.True(copied.SawInnerOnAwake); // the whole tree exists before anything wakes
    }

    [Fact]
    public void Inactive_template_parts_stay_inactive_in_the_copy()
    {
        var t = new TestEngine();
        var template = new GameObject("template");
        var hidden = new GameObject("hidden", template.Transform);
        hidden.SetActive(false);
        var copy = GameObject.Instantiate(template);
        Assert.False(copy.Transform.Find("hidden")!.GameObject.ActiveSelf);
        // The inactive flag belongs to the child alone and must not spread to the copied root.
        Assert.True(copy.ActiveInHierarchy);
    }
}
