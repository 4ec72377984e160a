/*
 * Turns a SkillEffectLook into an object tree: Build makes a root, and the look's form decides
 * which children it gets. Shape adds a mesh drawn once at build time, Ring adds a short expanding
 * ring, and Motes adds a particle emitter whose defaults some forms then override. Circle, Star,
 * Heart and Zigzag only compute point lists for those meshes. The parts share one sorting order,
 * and a form without a case yields a bare root.
 */
using System.Numerics;
using Skyshot.Content.Battle.Art;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.SkillEffects;

/// <summary>Builds a skill effect template from its look: shapes for what stands, particles for what moves.</summary>
public static class SkillEffectBuilder
{
    /// <summary>Above the heroes (10) and the weapons' bursts (26).</summary>
    public const int SortingOrder = 28;

    /// <summary>
    /// The root is returned active, placed under the given parent. Scale and Lasting are not
    /// honoured by every form: Lasting is read by Aura alone, the other forms fix whether their
    /// motes loop, and forms such as Stars, Vines or Heal ignore Scale. A new form that should
    /// react to them has to use them in its own case.
    /// </summary>
    public static GameObject Build(string name, SkillEffectLook look, Transform? parent)
    {
        var root = new GameObject(name, parent);
        var c = look.Color;
        var s = look.Scale;
        switch (look.Form)
        {
            case SkillEffectForm.Aura:
                Shape(root, "Ring", m => m.Line(Circle(0.46f * s, 0.2f * s, 28, new Vector2(0f, -0.35f)), 0.05f * s, c.WithAlpha(0.9f), closed: true));
                Shape(root, "Glow", m => m.Ellipse(Vector2.Zero, new Vector2(0.45f, 0.62f) * s, c.WithAlpha(0.22f)));
                // With a scale of 1 this gives 16 motes a second when the look is lasting, or a
                // single burst of 16 when it is not.
                Motes(root, ArtColor.Lighten(c, 0.3f), look.Lasting, 16f * s, up: true, radius: 0.35f * s, size: 0.07f);
                break;
            case SkillEffectForm.Stars:
                Shape(root, "Stars", m =>
                {
                    // Three stars, 120 degrees apart on a flat ellipse. They are drawn around the
                    // object's own origin and the object is lifted by 0.45 afterwards; baking the
                    // height into the points would make the spin swing them around the root
                    // instead. At 160 degrees a second, one turn takes 2.25 seconds.
                    for (var i = 0; i < 3; i++)
                    {
                        var a = i * MathF.Tau / 3f;
                        m.Polygon(Star(new Vector2(MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.1f), 0.13f), c);
                        m.Outline(Star(new Vector2(MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.1f), 0.13f), 0.02f, ArtColor.Outline(c));
                    }
                }, spin: 160f).Transform.LocalPosition = new Vector2(0f, 0.45f);
                break;
            case SkillEffectForm.Vines:
                Shape(root, "Vines", m =>
                {
                    // Four closed loops climb from y = -0.9 to -0.06 in steps of 0.28, alternating
                    // the plain and the lightened colour so that neighbours stay distinct, each
                    // with a small dot at its right end.
                    for (var i = 0; i < 4; i++)
                    {
                        var y = -0.9f + i * 0.28f;
                        m.Line([new(-0.35f, y), new(0f, y + 0.14f), new(0.35f, y), new(0f, y - 0.1f)], 0.07f, i % 2 == 0 ? c : ArtColor.Lighten(c, 0.25f), closed: true);
                        m.Circle(new Vector2(0.36f, y + 0.05f), 0.06f, ArtColor.Lighten(c, 0.45f));
                    }
                });
                break;
            case SkillEffectForm.Hearts:
                Shape(root, "Heart", m => {
                    m.Polygon(Heart(new Vector2(0f, 0.98f), 0.19f), c);
                    m.Outline(Heart(new Vector2(0f, 0.98f), 0.19f), 0.025f, ArtColor.Outline(c));
                });
                Motes(root, c, true, 6f, up: true, radius: 0.45f, size: 0.14f);
                break;
            case SkillEffectForm.Mute:
                Shape(root, "Mute", m =>
                {
                    // The dark disc goes in first, as the backing for the rest. The diagonal
                    // stroke reaches about 0.14 from the centre at (0, 0.74), so it ends inside
                    // the ring of radius 0.15.
                    m.Circle(new Vector2(0f, 0.74f), 0.15f, ArtColor.Darken(c, 0.6f).WithAlpha(0.75f));
                    m.Line(Circle(0.15f, 0.15f, 20, new Vector2(0f, 0.74f)), 0.045f, c, closed: true);
                    m.Line(new Vector2(-0.1f, 0.64f), new Vector2(0.1f, 0.84f), 0.045f, c);
                    m.Polygon([new(-0.06f, 0.7f), new(0.04f, 0.7f), new(0.04f, 0.78f), new(-0.06f, 0.78f)], c);
                });
                break;
            case SkillEffectForm.Frost:
                Shape(root, "Crystals", m =>
                {
                    // Five spikes on a common base at y = -0.85, centred from x = -0.45 to 0.43,
                    // with heights alternating between 0.25 and 0.4.
                    for (var i = 0; i < 5; i++)
                    {
                        var x = -0.45f + i * 0.22f;
                        var h = 0.25f + (i % 2) * 0.15f;
                        m.Polygon([new(x - 0.07f, -0.85f), new(x, -0.85f + h), new(x + 0.07f, -0.85f)], c.WithAlpha(0.85f));
                    }
                });
                Motes(root, ArtColor.Lighten(c, 0.4f), true, 8f, up: false, radius: 0.5f, size: 0.06f);
                break;
            case SkillEffectForm.Gloom:
                Shape(root, "Shade", m => m.Ellipse(new Vector2(0f, 0.2f), new Vector2(0.55f, 0.7f), ArtColor.Darken(c, 0.5f).WithAlpha(0.22f)));
                Motes(root, c, true, 12f, up: false, radius: 0.5f, size: 0.1f);
                break;
            case SkillEffectForm.Cloud:
                Shape(root, "Cloud", m =>
                {
                    m.Circle(new Vector2(-0.14f, 0f), 0.15f, c.WithAlpha(0.55f));
                    m.Circle(new Vector2(0.12f, 0.03f), 0.17f, c.WithAlpha(0.55f));
                    m.Circle(new Vector2(0f, 0.14f), 0.14f, c.WithAlpha(0.55f));
                });
                Motes(root, ArtColor.Lighten(c, 0.3f), true, 10f, up: true, radius: 0.3f, size: 0.09f);
                break;
            case SkillEffectForm.Flame:
                Shape(root, "Embers", m => m.Ellipse(Vector2.Zero, new Vector2(0.3f, 0.38f), c.WithAlpha(0.35f)));
                // These settings replace the defaults Motes has just applied, so they must come
                // after the call. The start colour stays yellow while the end colour becomes the
                // transparent look colour, so each mote shifts hue as it fades. At 40 a second and
                // at most 1.1 seconds of life, about 44 are alive, well under the cap of 88.
                var flame = Motes(root, Color.FromHex("#FFE07A"), true, 40f, up: true, radius: 0.26f, size: 0.22f);
                flame.LifetimeMax = 1.1f;
                flame.EndColor = c.WithAlpha(0f);
                flame.SpeedMin = 0.8f;
                flame.SpeedMax = 1.6f;
                break;
            case SkillEffectForm.Drain:
                Motes(root, c, true, 14f * s, up: true, radius: 0.35f, size: 0.09f).SpeedMax = 2.2f;
                break;
            case SkillEffectForm.Heal:
                Shape(root, "Cross", m =>
                {
                    // Both bars are centred on (0, 0.78), which makes the cross symmetric: the
                    // upright runs from 0.6 to 0.96 and the crossbar from 0.72 to 0.84.
                    m.Rectangle(new Rect(-0.06f, 0.6f, 0.12f, 0.36f), c);
                    m.Rectangle(new Rect(-0.18f, 0.72f, 0.36f, 0.12f), c);
                });
                Ring(root, c, 0.8f);
                Motes(root, ArtColor.Lighten(c, 0.3f), false, 14f, up: true, radius: 0.5f);
                break;
            case SkillEffectForm.Beam:
                Shape(root, "Beam", m => m.Polygon([new(-0.35f * s, -1f), new(0.35f * s, -1f), new(0.2f * s, 4f), new(-0.2f * s, 4f)], c.WithAlpha(0.55f), c.WithAlpha(0f)));
                Ring(root, c, 0.9f * s);
                Motes(root, Color.White, false, 16f, up: true, radius: 0.4f * s);
                break;
            case SkillEffectForm.Bolt:
                // Zigzag uses no randomness, so equal arguments give the same path and the thin
                // white core runs exactly along the wide coloured bolt. Change the arguments in
                // both calls together; Chain relies on the same thing.
                Shape(root, "Bolt", m => m.Line(Zigzag(new Vector2(0.3f, 5f), Vector2.Zero, 7, 0.35f * s), 0.12f * s, c));
                Shape(root, "Core", m => m.Line(Zigzag(new Vector2(0.3f, 5f), Vector2.Zero, 7, 0.35f * s), 0.04f * s, Color.White));
                Ring(root, c, 0.9f * s);
                break;
            case SkillEffectForm.Chain:
                Shape(root, "Arc", m => {
                    m.Line(Zigzag(new Vector2(-1.3f, 1.1f), Vector2.Zero, 6, 0.16f), 0.1f, c);
                    m.Line(Zigzag(new Vector2(-1.3f, 1.1f), Vector2.Zero, 6, 0.16f), 0.035f, Color.White);
                });
                Ring(root, c, 0.5f);
                Motes(root, Color.White, false, 10f, up: true, radius: 0.2f, size: 0.06f);
                break;
            case SkillEffectForm.Wall:
                Shape(root, "Slab", m =>
                {
                    // Standing on the hero's floor, like the wall's collider.
                    m.RoundedRectangle(new Rect(-0.22f, 0f, 0.44f, 2.4f), 0.08f, c.WithAlpha(0.65f), ArtColor.Lighten(c, 0.3f).WithAlpha(0.45f));
                    m.Outline([new(-0.22f, 0f), new(0.22f, 0f), new(0.22f, 2.4f), new(-0.22f, 2.4f)], 0.04f, Color.White.WithAlpha(0.8f));
                    m.Line(new Vector2(-0.1f, 2f), new Vector2(0.08f, 1.4f), 0.03f, Color.White.WithAlpha(0.7f));
                });
                // The break effect is built by a nested call with the Puff form, which does not
                // call Build again, so the recursion stops there. It is a child of the wall and is
                // switched off at once, so it does not play while the wall stands; SkillIceWall
                // keeps it as its template.
                var shatter = Build("IceWallBreak", new SkillEffectLook(SkillEffectForm.Puff, ArtColor.Lighten(c, 0.4f), false, 0.8f), root.Transform);
                shatter.SetActive(false);
                root.AddComponent<SkillIceWall>().BreakObjTemplate = shatter;
                break;
            case SkillEffectForm.Puff:
                var puff = Motes(root, c.WithAlpha(0.7f), false, 18f * s, up: true, radius: 0.4f * s, size: 0.3f * s);
                // Overrides the shrinking default of 0.4, so the motes swell to twice their size
                // while they fade.
                puff.EndSizeFactor = 2f;
                Ring(root, c, 0.7f * s);
                break;
            case SkillEffectForm.Slash:
                Shape(root, "Slash", m =>
                {
                    m.Line(new Vector2(-0.6f, 0.6f) * s, new Vector2(0.6f, -0.6f) * s, 0.12f * s, c);
                    m.Line(new Vector2(-0.6f, -0.6f) * s, new Vector2(0.6f, 0.6f) * s, 0.12f * s, c);
                });
                Ring(root, c, 1f * s);
                break;
            case SkillEffectForm.Fan:
                Shape(root, "Fan", m =>
                {
                    // Three strokes of length 0.9 leave the origin along +x, at -15, 0 and 15
                    // degrees; the angles are converted to radians for the sine and cosine.
                    foreach (var a in new[] { -15f, 0f, 15f })
                    {
                        var r = a * MathF.PI / 180f;
                        m.Line(Vector2.Zero, new Vector2(MathF.Cos(r), MathF.Sin(r)) * 0.9f, 0.05f, c);
                    }
                });
                Ring(root, c, 0.4f);
                break;
            case SkillEffectForm.Ghost:
                // ReplicaTint applies the colour in its Start to the RoleBase it finds among its
                // parents, so the effect must sit under the replica by then. Without one, the halo
                // and motes still show but no body is tinted.
                root.AddComponent<ReplicaTint>().Tint = c.WithAlpha(0.6f);
                Shape(root, "Halo", m => m.Line(Circle(0.6f, 0.2f, 24, new Vector2(0f, 1.15f)), 0.04f, c.WithAlpha(0.8f), closed: true));
                Motes(root, c, true, 6f, up: true, radius: 0.5f, size: 0.07f);
                break;
            case SkillEffectForm.Trail:
                // Slow, short-lived motes stay close to where they were emitted: at most 0.3 units
                // a second for 0.3 seconds, or 0.09 units.
                var trail = Motes(root, c, true, 40f * s, up: false, radius: 0.05f, size: 0.09f * s);
                trail.SpeedMin = 0f;
                trail.SpeedMax = 0.3f;
                trail.LifetimeMin = 0.15f;
                trail.LifetimeMax = 0.3f;
                Shape(root, "Glow", m => m.Circle(Vector2.Zero, 0.16f * s, c.WithAlpha(0.45f)));
                break;
        }

        return root;
    }

    /// <summary>
    /// Runs the draw callback immediately, once, so the mesh keeps the colour and scale known at
    /// build time. A spin of zero adds no EffectSpin at all. The renderer is returned so that a
    /// caller can still move the object, as Stars does.
    /// </summary>
    private static ShapeRenderer Shape(GameObject root, string name, Action<ShapeMesh> draw, float spin = 0f)
    {
        var obj = new GameObject(name, root.Transform);
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.SortingOrder = SortingOrder;
        draw(shape.Mesh);
        if (spin != 0f)
        {
            obj.AddComponent<EffectSpin>().DegreesPerSecond = spin;
        }

        return shape;
    }

    /// <summary>
    /// Adds an expanding ring that lasts 0.35 seconds; only its colour and final radius differ
    /// between forms.
    /// </summary>
    private static void Ring(GameObject root, Color color, float radius)
    {
        var ring = new GameObject("Ring", root.Transform).AddComponent<BurstRing>();
        ring.EndRadius = radius;
        ring.Lifetime = 0.35f;
        ring.Color = color.WithAlpha(0.85f);
        ring.SortingOrder = SortingOrder;
    }

    /// <summary>
    /// The meaning of rate depends on lasting: motes per second for a looping emitter, or the
    /// number released at time zero for a single burst. The burst count is truncated, so a Puff at
    /// scale 0.8 asks for 14.4 and gets 14. The emitter is returned so that forms can override the
    /// defaults set here.
    /// </summary>
    private static ParticleEmitter Motes(GameObject root, Color color, bool lasting, float rate, bool up, float radius, float size = 0.08f)
    {
        var emitter = new GameObject("Motes", root.Transform).AddComponent<ParticleEmitter>();
        emitter.SortingOrder = SortingOrder;
        emitter.Loop = lasting;
        emitter.Duration = 1f;
        if (lasting)
        {
            emitter.RatePerSecond = rate;
        }
        else
        {
            emitter.Bursts = [new ParticleBurst(0f, (int)rate)];
        }

        // Leaves headroom over what can be alive: with the default life of at most 0.9 seconds, a
        // rate of 16 keeps about 14 motes alive against a cap of 40.
        emitter.MaxParticles = (int)(rate * 2f) + 8;
        emitter.ShapeRadius = radius;
        emitter.Direction = up ? 90f : 270f;
        emitter.Spread = 40f;
        emitter.SpeedMin = 0.4f;
        emitter.SpeedMax = 1.1f;
        emitter.LifetimeMin = 0.5f;
        emitter.LifetimeMax = 0.9f;
        emitter.SizeMin = size * 0.7f;
        emitter.SizeMax = size;
        emitter.EndSizeFactor = 0.4f;
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0f);
        return emitter;
    }

    /// <summary>
    /// The first point is not repeated at the end, so a caller drawing it as a line has to pass
    /// closed: true to join the last segment.
    /// </summary>
    private static List<Vector2> Circle(float rx, float ry, int segments, Vector2 center = default)
    {
        var points = new List<Vector2>(segments);
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            points.Add(center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }

        return points;
    }

    private static List<Vector2> Star(Vector2 center, float r)
    {
        var points = new List<Vector2>(10);
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees, with even points on the outer radius and odd
            // ones at 0.45 of it. For r = 0.13 the inner points lie at 0.0585, giving five tips.
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var d = i % 2 == 0 ? r : r * 0.45f;
            points.Add(center + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d));
        }

        return points;
    }

    private static List<Vector2> Heart(Vector2 center, float r)
    {
        var points = new List<Vector2>(24);
        for (var i = 0; i < 24; i++)
        {
            var t = i * MathF.Tau / 24f;
            // Before scaling, x reaches 16 at its widest, so dividing by 16 makes r the half
            // width. The curve is not centred vertically: the notch lies 5/16 of r above the
            // centre and the bottom tip 17/16 of r below it.
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            points.Add(center + new Vector2(x, y) * (r / 16f));
        }

        return points;
    }

    /// <summary>
    /// Returns steps + 1 points, with the inner ones pushed alternately to either side of the
    /// straight line. Needs at least one step and two different ends, because the sideways
    /// direction is a normalized perpendicular and a zero vector has none.
    /// </summary>
    private static List<Vector2> Zigzag(Vector2 from, Vector2 to, int steps, float swing)
    {
        var points = new List<Vector2>(steps + 1);
        var side = Vector2.Normalize(new Vector2(-(to - from).Y, (to - from).X));
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            // The two ends stay exactly on from and to, so a bolt still lands on its target point;
            // with 7 steps, the six points between them are displaced.
            points.Add(i == 0 || i == steps ? p : p + side * (i % 2 == 0 ? swing : -swing));
        }

        return points;
    }
}
