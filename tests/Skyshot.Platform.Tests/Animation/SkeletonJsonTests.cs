/*
 * Checks that rigs can be written to JSON and read back, and that faulty files are reported
 * precisely. Round trips are compared on three levels: the text, the rig's data and the poses its
 * animations produce. Reading throws an exception that names the file and the place of the fault,
 * whereas TryRead and Load log or return null instead. Sprites are not part of the read result and
 * are bound by name in a separate step.
 */
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

public class SkeletonJsonTests
{
    [Fact]
    public void Rig_survives_a_round_trip()
    {
        var original = TestRigs.Hero();

        var json = SkeletonJson.Write(original);
        var read = SkeletonJson.Read(json, "hero.json");

        // Equal text shows that writing is stable, but a value the writer left out would be
        // missing from both texts. The comparisons below therefore go back to the original rig.
        Assert.Equal(json, SkeletonJson.Write(read));
        Assert.Equal(original.Bones.Select(b => (b.Name, b.Parent?.Name, b.X, b.Y, b.Rotation, b.Length)),
            read.Bones.Select(b => (b.Name, b.Parent?.Name, b.X, b.Y, b.Rotation, b.Length)));
        Assert.Equal(original.Slots.Select(s => (s.Name, s.Bone.Name, s.AttachmentName)),
            read.Slots.Select(s => (s.Name, s.Bone.Name, s.AttachmentName)));
        // These lists are compared element by element and in order, which also settles that both
        // rigs have the same number of bones and slots for the loops below.
        Assert.Equal(original.Ragdoll.Bodies, read.Ragdoll.Bodies);
        Assert.Equal(original.Animations.Select(a => (a.Name, a.Duration)), read.Animations.Select(a => (a.Name, a.Duration)));

        var attack = read.FindAnimation("attack")!.Events.ToArray();
        Assert.Equal(original.FindAnimation("attack")!.Events.ToArray(), attack);

        // Same poses from both rigs, animation by animation.
        foreach (var animation in original.Animations)
        {
            // The times are chosen to fall at different places in the animations, and some may lie
            // beyond a short animation's end.
            foreach (var time in new[] { 0.05f, 0.2f, 0.33f, 0.7f })
            {
                // Fresh skeletons for each time keep a pose from one sample out of the next, since
                // bones an animation does not key stay as they were.
                var a = new Skeleton(original);
                var b = new Skeleton(read);
                animation.Apply(a, time);
                read.FindAnimation(animation.Name)!.Apply(b, time);
                a.UpdateWorldTransform();
                b.UpdateWorldTransform();
                for (var i = 0; i < a.Bones.Count; i++)
                {
                    SkeletonTransformTests.AssertNear(a.Bones[i].WorldPosition, b.Bones[i].WorldPosition, 1e-5f);
                }

                for (var i = 0; i < a.Slots.Count; i++)
                {
                    Assert.Equal(a.Slots[i].Attachment?.Name, b.Slots[i].Attachment?.Name);
                    // Colours are compared in packed form because the file stores them as hex
                    // digits, which cannot hold every float value exactly.
                    Assert.Equal(a.Slots[i].Color.ToPackedRgba(), b.Slots[i].Color.ToPackedRgba());
                }
            }
        }
    }

    [Fact]
    public void Shapes_and_regions_keep_their_geometry_and_sprites_bind_by_name()
    {
        var read = SkeletonJson.Read(SkeletonJson.Write(TestRigs.Hero()));
        var original = TestRigs.Hero();

        foreach (var (slot, name) in new[] { ("body", "body"), ("head", "head"), ("fx", "glow") })
        {
            // The two rigs look up their own slot index by name, so this check does not rely on
            // equal slot numbering.
            var expected = (ShapeAttachment)original.DefaultSkin.GetAttachment(original.FindSlot(slot)!.Index, name)!;
            var actual = (ShapeAttachment)read.DefaultSkin.GetAttachment(read.FindSlot(slot)!.Index, name)!;
            Assert.Equal(expected.Points.ToArray(), actual.Points.ToArray());
            Assert.Equal((expected.FillColor.ToPackedRgba(), expected.OutlineColor?.ToPackedRgba(), expected.OutlineWidth),
                (actual.FillColor.ToPackedRgba(), actual.OutlineColor?.ToPackedRgba(), actual.OutlineWidth));
        }

        var axe = (RegionAttachment)read.DefaultSkin.GetAttachment(read.FindSlot("weapon")!.Index, "axe")!;
        // Reading leaves the sprite empty, yet the corners already match: a region's geometry
        // comes from the file and does not wait for its sprite.
        Assert.Null(axe.Sprite);
        Assert.Equal(
            ((RegionAttachment)original.DefaultSkin.GetAttachment(original.FindSlot("weapon")!.Index, "axe")!).LocalCorners.ToArray(),
            axe.LocalCorners.ToArray());

        // The resolver is asked with the sprite's name as stored in the rig, here "weapons/axe",
        // not with the attachment's name "axe". It returns null for all other names, which must
        // not stop the binding.
        read.ResolveSprites(name => name == "weapons/axe" ? "loaded-axe" : null);
        Assert.Equal("loaded-axe", axe.Sprite);
    }

    [Fact]
    public void Hand_written_file_with_comments_and_defaults_reads()
    {
        // Besides the comment, the text has a trailing comma after "animations", which strict JSON
        // forbids. The bone gives only a name and the last key has no curve, so defaults must fill
        // in the rest.
        const string json = """
            {
              // a weapon: one bone, one blade
              "bones": [ { "name": "root" } ],
              "slots": [ { "name": "blade", "bone": "root", "attachment": "blade" } ],
              "skins": { "default": { "blade": { "blade": { "type": "polygon", "points": [0,0, 1,0, 0.5,0.2], "fill": "#C0C0C0" } } } },
              "animations": { "stop": { "bones": { "root": { "rotate": [ { "time": 0, "angle": 0, "curve": "stepped" }, { "time": 0.2, "angle": 30 } ] } } } },
            }
            """;

        var data = SkeletonJson.Read(json, "weapons/knife.json");

        // The file gives no name of its own, so the rig is named after the file, without folder or
        // extension.
        Assert.Equal("knife", data.Name);
        // The duration is the time of the last key.
        Assert.Equal(0.2f, data.FindAnimation("stop")!.Duration);
        Assert.Equal("blade", new Skeleton(data).FindSlot("blade")!.Attachment!.Name);
    }

    /// <summary>
    /// Each entry pairs a faulty text with a part of the expected message. They cover broken
    /// syntax, wrong value types, references to missing bones, unknown type or curve names, and
    /// values out of range. Paths count from zero, so $.bones[1] is the second bone.
    /// </summary>
    public static TheoryData<string, string> MalformedRigs => new()
    {
        { """{ "bones": [ { "name": "root" } """, "not valid JSON at line 1" },
        { """[ 1, 2 ]""", "$: expected an object, found an array" },
        { """{ "slots": [] }""", "\"bones\" is missing" },
        { """{ "bones": [ { "name": "root" }, { "name": "arm", "parent": "torso" } ] }""", "$.bones[1]: rig 'rig': bone 'arm' names parent 'torso'" },
        { """{ "bones": [ { "name": "root", "x": "left" } ] }""", "$.bones[0].x: expected a number, found a string" },
        { """{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root", "color": "#12" } ] }""", "$.slots[0].color: '#12' is not a #RRGGBB" },
        { """{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "hip" } ] }""", "slot 's' names bone 'hip'" },
        { """{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ], "skins": { "default": { "s": { "a": { "type": "spline" } } } } }""", "$.skins.default.s.a.type: unknown attachment type 'spline'" },
        { """{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ], "skins": { "default": { "s": { "a": { "type": "polygon", "points": [0, 0, 1] } } } } }""", "$.skins.default.s.a.points: needs x, y pairs" },
        { """{ "bones": [ { "name": "root" } ], "animations": { "a": { "bones": { "root": { "rotate": [ { "time": 0, "curve": "wobbly" } ] } } } } }""", "$.animations.a.bones.root.rotate[0].curve: unknown curve 'wobbly'" },
        { """{ "bones": [ { "name": "root" } ], "animations": { "a": { "bones": { "root": { "rotate": [ { "time": -1 } ] } } } } }""", "$.animations.a.bones.root.rotate[0]: animation 'a': key time must be 0 or more" },
        { """{ "bones": [ { "name": "root" } ], "animations": { "a": { "bones": { "leg": { "rotate": [ { "time": 0 } ] } } } } }""", "animation 'a' keys bone 'leg'" },
        { """{ "bones": [ { "name": "root" } ], "ragdoll": [ { "bone": "root", "radius": 0 } ] }""", "$.ragdoll[0]: a ragdoll body needs a positive" },
    };

    [Theory]
    [MemberData(nameof(MalformedRigs))]
    public void Malformed_rig_names_what_is_wrong(string json, string expected)
    {
        var ex = Assert.Throws<SkeletonJsonException>(() => SkeletonJson.Read(json, "rig.json"));

        // Only a fragment is compared, so the rest of the wording may change, but the source name
        // must always lead the message.
        Assert.Contains(expected, ex.Message);
        Assert.StartsWith("rig.json: ", ex.Message);
    }

    [Fact]
    public void TryRead_logs_the_fault_instead_of_throwing()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The failed read must hand back null through the out parameter, and the log line
            // carries the same "file: path: reason" form as the exception.
            Assert.False(SkeletonJson.TryRead("{ \"bones\": 3 }", "broken.json", out var data));
            Assert.Null(data);
            Assert.True(log.Contains("broken.json: $.bones: expected an array, found a number"));
            // A file that does not exist also ends in null and not in an exception.
            Assert.Null(SkeletonJson.Load("/definitely/not/here.json"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
