/*
 * Assembles the complete object tree of one battlefield, and Build is the way in. It creates the
 * root, lets Backdrop add the scenery, then hangs a BgTypeControl on the root, which the later
 * steps fill with references to the pickups, the wave and the background animation. Battlefield 2
 * gets two thrown bombs and walls, battlefield 6 a wave, and the remaining ones a drifting pickup.
 * The pickup group and the wave are handed over inactive, while the herald glow hangs on the root
 * so that it can show while they are still off. What happens during play is up to the components
 * attached here; this code creates and wires them.
 */
using System.Numerics;
using Skyshot.Content.Battle.Art;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Field;
using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Fields;

/// <summary>
/// Builds the template of each battlefield: the painted scene with flat fills of its colours far past
/// every edge (so no window shape shows a gap), drifting clouds or swell, its weather, the animated
/// background that times pickups on battlefields 4 to 7, the pickup group with its mover, a herald glow
/// that lights up before each pickup, and battlefield 2's walls and 6's wave.
/// </summary>
public static class FieldScenes
{
    /// <summary>
    /// Bottom of the backdrop's stack: flat fills lie at this order, the painting at +1, clouds,
    /// crests and glow at +2, and the weather at +3. A new layer has to fit into this sequence.
    /// </summary>
    public const int BackOrder = BattlefieldArt.SortingOrder;
    /// <summary>
    /// Pickups draw two steps behind weapons. Around them the trail is at −1, the walls' hit mark
    /// and the wave's spray at −2, wall and water at −3, and the wall's shadow and the herald at
    /// −4.
    /// </summary>
    public const int PickupOrder = WeaponArt.SortingOrder - 2;
    public const string PickupTag = "Pickup";

    /// <summary>
    /// Where the zig-zag pickups enter, how they drift and the height below which they are gone: they
    /// sway over the left half of the middle, across the arcs the computer's pickup shots fly.
    /// </summary>
    public const float DriftX = 1.1f;
    /// <summary>
    /// The start formula below multiplies DriftX by seconds, so speeds are in units per second. At
    /// 0.3 a second, the fall from y 6.2 to the dead line at 3.2 takes about 10 s.
    /// </summary>
    public const float DriftY = -0.3f;
    /// <summary>
    /// Counted in fixed steps, not seconds, so a leg's duration and width depend on
    /// Clock.FixedStep. With a step of 0.02 s, a leg would last 1.5 s and cover 1.65 units, and
    /// PickupStart would lie at x −0.825.
    /// </summary>
    public const float StepsPerLeg = 75f;

    // Half a leg left of the middle: the zig-zag then swings evenly about the middle, as far from one lead as from the other.
    public static readonly Vector2 PickupStart = new(-DriftX * StepsPerLeg * Skyshot.Platform.Clock.FixedStep / 2f, 6.2f);
    /// <summary>
    /// Has to stay below PickupStart's height of 6.2, because the pickup sinks from there towards
    /// this line.
    /// </summary>
    public const float DeadLineY = 3.2f;

    /// <summary>Where battlefield 2's burning pickups are thrown from (the player's side, then the computer's).</summary>
    public static readonly Vector2[] BombStarts = [new(-1f, -4.2f), new(1f, -4.2f)];

    /// <summary>
    /// Returns the root, parented to the given transform or standing alone when that is null. The
    /// index picks the look, the loop length, the burst effect, the pickup picture and the branch
    /// of the switch, so a new battlefield has to be known to all of those sources.
    /// </summary>
    public static GameObject Build(int index, Transform? parent)
    {
        var look = FieldLooks.For(index);
        var root = new GameObject("Bg" + index, parent);
        Backdrop(root, look);
        var control = root.AddComponent<BgTypeControl>();
        // Zero means that no animation paces the pickups. Indexes 4 to 7 yield a loop, and for the
        // others bgAni is left unassigned.
        var loop = FieldRhythm.LoopSeconds(index);
        if (loop > 0f)
        {
            control.bgAni = Background(root, index, loop);
        }

        var group = new GameObject("PickUp", root.Transform);
        // The burst hangs on the root rather than in the pickup group, so switching the group off
        // does not switch the burst off with it.
        var burst = FieldEffects.Burst(index, root.Transform);
        Vector2 heraldAt;
        switch (index)
        {
            case 2:
                control.pick1 = Bomb(group.Transform, "Pick1", BombStarts[0], isAI: false, burst, control);
                control.pick2 = Bomb(group.Transform, "Pick2", BombStarts[1], isAI: true, burst, control);
                // PickUp2Move sits on the Mover child, hence the search through the children.
                // thisTrans receives the computer's bomb and playerTrans the player's, so swapping
                // pick1 and pick2 would swap the sides.
                control.thisTrans = control.pick2.GetComponentsInChildren<PickUp2Move>(includeInactive: true)[0].pickUp;
                control.playerTrans = control.pick1.GetComponentsInChildren<PickUp2Move>(includeInactive: true)[0].pickUp;
                // Both bombs are switched off individually in addition to their group, so
                // activating the group alone shows neither and each side's bomb can be released
                // separately.
                control.pick1.SetActive(false);
                control.pick2.SetActive(false);
                Walls(root, look);
                heraldAt = new Vector2(0f, -4f);
                break;
            case 6:
                // The wave hangs on the root, and the pickup group stays empty on this
                // battlefield. The AudioSource is found because Wave puts it on the wave object
                // itself and not on a child.
                control.Bg6Wave = Wave(root, look);
                control.bgAud = control.Bg6Wave.GetComponent<AudioSource>();
                control.Bg6Wave.SetActive(false);
                control.thisTrans = control.Bg6Wave.Transform;
                heraldAt = new Vector2(0f, -3.4f);
                break;
            default:
                // Any index other than 2 and 6 lands here, including 4, 5 and 7, whose pickups
                // differ in picture and pacing but share this zig-zag mover.
                control.thisTrans = Drifter(group.Transform, index, burst, control);
                heraldAt = PickupStart;
                break;
        }

        control._obj = group;
        group.SetActive(false);
        // The herald watches the object that marks the event's arrival. On battlefield 6 this is
        // the wave, since the group there holds nothing.
        Herald(root, index, heraldAt, control, index == 6 ? control.Bg6Wave : group);
        return root;
    }

    /// <summary>
    /// Layers the scenery from back to front: flat fills out to ±80 units, the painting over them,
    /// then the moving layers. The fills reach slightly under the painting or each other so that no
    /// seam opens at the joins.
    /// </summary>
    private static void Backdrop(GameObject root, FieldLook look)
    {
        const float far = 80f;
        const float hw = FieldPainter.HalfWidth;
        const float hh = FieldPainter.HalfHeight;
        var fills = new GameObject("Fills", root.Transform).AddComponent<ShapeRenderer>();
        fills.SortingOrder = BackOrder;
        var m = fills.Mesh;
        m.Rectangle(new Rect(-far, hh - 0.05f, far * 2f, far), look.SkyTop);
        // Runs between the same two heights and the same two colours as the painting's own sky
        // gradient, so the shades meet at the painting's sides. Changing either gradient alone
        // would make the edge visible.
        m.Polygon([new(-far, FieldPainter.GroundLine), new(far, FieldPainter.GroundLine), new(far, hh), new(-far, hh)], look.SkyBottom, look.SkyTop);
        m.Rectangle(new Rect(-far, -far, far * 2f, far + FieldPainter.GroundLine + 0.1f), look.GroundBottom);
        foreach (var side in new[] { -1f, 1f })
        {
            // Past the painting's sides the land goes on flat: the band of the hills over the ground.
            var inner = side < 0 ? -far : hw - 0.05f;
            // On the left this spans x −80 to −15.25, on the right 15.25 to 80, so 0.05 is tucked
            // under the painting. It reaches from y −4.8 up to −3.1, the mean level of the
            // painter's default hills.
            m.Rectangle(new Rect(inner, FieldPainter.GroundLine - 0.5f, far - hw + 0.05f, 1.7f), look.Mid);
        }

        var painting = new GameObject("Painting", root.Transform).AddComponent<SpriteRenderer>();
        // Painting keeps finished sprites by look name, so building the same battlefield again
        // reuses the picture instead of drawing it anew.
        painting.Sprite = FieldPainter.Painting(look);
        painting.SortingOrder = BackOrder + 1;

        // Moving layers over the painting: two drifting clouds (or swell bands), a glow and the weather.
        var moving = new GameObject("Moving", root.Transform);
        // The stormy sea gets foam crests in place of clouds, the volcano gets neither, and the
        // other places get two clouds.
        if (look.Scenery == FieldScenery.StormySea)
        {
            // Short foam crests riding the painted sea, inside the gorge.
            for (var k = 0; k < 6; k++)
            {
                var crest = new GameObject("Crest" + k, moving.Transform).AddComponent<ShapeRenderer>();
                crest.SortingOrder = BackOrder + 2;
                var points = new List<Vector2>();
                for (var x = -0.6f; x <= 0.6f; x += 0.1f)
                {
                    // The sine's argument runs from −3 to 3, just under one full wave, so a crest
                    // shows one trough and one hump.
                    points.Add(new Vector2(x, 0.08f * MathF.Sin(x * 5f)));
                }

                crest.Mesh.Line(points, 0.06f, look.Accent.WithAlpha(0.75f));
                // Six crests spread evenly from x −3 to 3 and cycle through three rows at y −3.2,
                // −3.55 and −3.9. Period and phase below grow with k, which keeps them from
                // bobbing in step.
                crest.Transform.LocalPosition = new Vector2(-3f + 1.2f * k, -3.2f - 0.35f * (k % 3));
                var drift = crest.GameObject.AddComponent<LayerDrift>();
                drift.Amplitude = new Vector2(0.35f, 0.08f);
                drift.Period = 4f + 0.7f * k;
                drift.Phase = 0.17f * k;
            }
        }
        else if (look.Scenery != FieldScenery.Volcano)
        {
            foreach (var (x, y, s, period) in new[] { (-1.4f, 2.4f, 0.7f, 26f), (3.0f, 11.8f, 1f, 34f) })
            {
                var cloud = new GameObject("Cloud", moving.Transform).AddComponent<ShapeRenderer>();
                cloud.SortingOrder = BackOrder + 2;
                var white = (look.Scenery == FieldScenery.Fortress ? Color.FromHex("#FFE9D0") : Color.White).WithAlpha(0.88f);
                // The ellipse and two circles repeat the proportions of the white parts in
                // FieldPainter.Cloud, so moving clouds match the painted ones. A change of shape
                // there has to be repeated here.
                cloud.Mesh.Ellipse(Vector2.Zero, new Vector2(1.45f * s, 0.42f * s), white);
                cloud.Mesh.Circle(new Vector2(-0.5f * s, 0.28f * s), 0.5f * s, white);
                cloud.Mesh.Circle(new Vector2(0.35f * s, 0.42f * s), 0.65f * s, white);
                cloud.Transform.LocalPosition = new Vector2(x, y);
                var drift = cloud.GameObject.AddComponent<LayerDrift>();
                drift.Amplitude = new Vector2(1.6f, 0.05f);
                drift.Period = period;
            }
        }

        if (look.Scenery is FieldScenery.Volcano or FieldScenery.Desert or FieldScenery.Fortress)
        {
            var glow = new GameObject("Glow", moving.Transform).AddComponent<SpriteRenderer>();
            glow.Sprite = PickupArt.Glow;
            glow.Color = look.Sun.WithAlpha(0.35f);
            glow.SortingOrder = BackOrder + 2;
            // These positions are written out, not read from the painter. The desert's point (2.3,
            // 7.4) equals FieldPainter's default Sun, and moving a painted sun or crater does not
            // move its glow.
            glow.Transform.LocalPosition = look.Scenery == FieldScenery.Volcano ? new Vector2(-0.3f, 0.8f) : new Vector2(look.Scenery == FieldScenery.Fortress ? 0.4f : 2.3f, look.Scenery == FieldScenery.Fortress ? 2.8f : 7.4f);
            glow.Transform.LocalScale = new Vector2(3f, 3f);
            LayerDrift.Pulse(glow.GameObject, 0.12f, 4f);
        }

        // The sign of WeatherFall chooses the direction: negative starts at y 10.5 and heads down,
        // zero or positive starts at −4 and heads up. Speeds therefore use the absolute value, so
        // −1 gives 0.6 to 1.6 units a second. With lives averaging 11 s, the cap of 200 particles
        // comes into play above roughly 18 a second.
        var weather = new GameObject("Weather", moving.Transform).AddComponent<ParticleEmitter>();
        weather.Loop = true;
        weather.Duration = 10f;
        weather.RatePerSecond = look.WeatherRate;
        weather.MaxParticles = 200;
        weather.ShapeRadius = 7f;
        weather.Transform.LocalPosition = new Vector2(0f, look.WeatherFall < 0f ? 10.5f : -4f);
        weather.Direction = look.WeatherFall < 0f ? -90f : 90f;
        weather.Spread = look.Scenery == FieldScenery.StormySea ? 8f : 40f;
        weather.SpeedMin = MathF.Abs(look.WeatherFall) * 0.6f;
        weather.SpeedMax = MathF.Abs(look.WeatherFall) * 1.4f + 0.2f;
        weather.LifetimeMin = 8f;
        weather.LifetimeMax = 14f;
        weather.SizeMin = look.Scenery == FieldScenery.StormySea ? 0.03f : 0.05f;
        weather.SizeMax = look.Scenery == FieldScenery.StormySea ? 0.05f : 0.12f;
        weather.StartColor = look.Weather;
        weather.EndColor = look.Weather.WithAlpha(0f);
        weather.SortingOrder = BackOrder + 3;
    }

    // The animated background: one looping animation whose event brings the pickup (see FieldRhythm).
    private static SkeletonAnimation Background(GameObject root, int index, float loop)
    {
        // The skeleton has two bones and carries timing, not pictures. With a 20 s loop, the pulse
        // rests until 18 s, swells to 1.3 at 19.95 s, and the event fires at that same moment.
        // Loops must be longer than 2 s, or the second key would fall before the first.
        var data = new SkeletonBuilder("bg" + index)
            .Bone("root")
            .Bone("pulse", "root")
            .Animation("loop", a => a
                .Scale("pulse", 0f, 1f, 1f)
                .Scale("pulse", loop - 2f, 1f, 1f)
                .Scale("pulse", loop - FieldRhythm.EventLead, 1.3f, 1.3f)
                .Event(loop - FieldRhythm.EventLead, FieldRhythm.EventName)
                .Duration(loop))
            .Build();
        var animated = new GameObject("BgAnimation", root.Transform);
        return animated.With(new SkeletonAnimation(data, "loop", loop: true));
    }

    /// <summary>
    /// The mover component sits on a parent that stays put, while its child carries the body and
    /// does the travelling. The child's transform is returned so that Build can publish it as
    /// thisTrans.
    /// </summary>
    private static Transform Drifter(Transform group, int index, GameObject burst, BgTypeControl control)
    {
        // A separate marker at the starting point: it keeps its place while the pickup moves away,
        // so the mover still has the position to return to.
        var start = new GameObject("Start1", group);
        start.Transform.LocalPosition = PickupStart;
        var moverObj = new GameObject("Mover", group);
        var mover = moverObj.AddComponent<PickUpControl>();
        // Kinematic, so gravity leaves the body alone and the speeds set below determine its path.
        var moving = Moving(moverObj.Transform, index, kinematic: true);
        moving.LocalPosition = PickupStart;
        mover.Speedx = DriftX;
        mover.Speedy = DriftY;
        mover.tmp = StepsPerLeg;
        mover.deadLineY = DeadLineY;
        mover.rigi = moving.GameObject.GetComponent<Rigidbody2D>();
        mover.BreakObjTemplate = burst;
        mover.control = control;
        mover.start1 = start;
        mover.pickUp = moving;
        mover._obj = moving.GameObject;
        return moving;
    }

    /// <summary>
    /// Same layout as Drifter, with marker, mover and moving child, but under a parent of its own
    /// for each side, and with a dynamic body that gravity pulls down after the throw.
    /// </summary>
    private static GameObject Bomb(Transform group, string name, Vector2 at, bool isAI, GameObject burst, BgTypeControl control)
    {
        var pick = new GameObject(name, group);
        var start = new GameObject("Start1", pick.Transform);
        start.Transform.LocalPosition = at;
        var moverObj = new GameObject("Mover", pick.Transform);
        var moving = Moving(moverObj.Transform, 2, kinematic: false);
        moving.LocalPosition = at;
        var mover = moverObj.AddComponent<PickUp2Move>();
        mover.isAI = isAI;
        mover.deadLineY = 30f;
        mover.rigi = moving.GameObject.GetComponent<Rigidbody2D>();
        mover.BreakObjTemplate = burst;
        mover.control = control;
        mover.start1 = start;
        mover.pickUp = moving;
        mover._obj = moving.GameObject;
        return pick;
    }

    // The object that moves: body, trigger collider tagged "Pickup", picture and a trail of sparks.
    private static Transform Moving(Transform parent, int index, bool kinematic)
    {
        var obj = new GameObject("PickUp" + index, parent) { Tag = PickupTag };
        var body = obj.AddComponent<Rigidbody2D>();
        if (kinematic)
        {
            body.BodyType = RigidbodyType2D.Kinematic;
        }
        else
        {
            body.Mass = 1f;
            body.GravityScale = BattlePhysicsScale;
        }

        var collider = obj.AddComponent<CircleCollider2D>();
        // Slightly smaller than the picture, so a weapon has to overlap the drawn edge a little
        // before it counts as a hit.
        collider.Radius = PickupArt.Radius * 0.9f;
        collider.IsTrigger = true;
        obj.AddComponent<PickUpTrigger>();
        var picture = new GameObject("Picture", obj.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = PickupArt.For(index);
        picture.SortingOrder = PickupOrder;
        // The pulse goes on the picture child, which keeps it away from the parent's body and
        // collider.
        LayerDrift.Pulse(picture.GameObject, 0.07f, 1.1f);
        var trail = new GameObject("Trail", obj.Transform).AddComponent<ParticleEmitter>();
        trail.Loop = true;
        trail.Duration = 1f;
        // The bomb trails more and larger sparks. At 30 a second and lives of at most 0.9 s, about
        // 27 are alive at once, well under the cap of 60.
        trail.RatePerSecond = index == 2 ? 30f : 12f;
        trail.MaxParticles = 60;
        trail.SpeedMin = 0.1f;
        trail.SpeedMax = 0.5f;
        trail.LifetimeMin = 0.4f;
        trail.LifetimeMax = 0.9f;
        trail.SizeMin = 0.06f;
        trail.SizeMax = index == 2 ? 0.22f : 0.12f;
        trail.EndSizeFactor = 0.2f;
        trail.StartColor = ArtColor.Lighten(PickupArt.Tint(index), 0.3f);
        trail.EndColor = PickupArt.Tint(index).WithAlpha(0f);
        trail.SortingOrder = PickupOrder - 1;
        return obj.Transform;
    }

    // The world gravity times the scale the weapons fly with, so the bombs fall like thrown weapons.
    private const float BattlePhysicsScale = 0.91f;

    /// <summary>
    /// Places two identical walls at x ±2.2, each with its own trigger, drawing and hit mark. They
    /// hang on the root, so they stay up while the pickup group is off.
    /// </summary>
    private static void Walls(GameObject root, FieldLook look)
    {
        foreach (var x in new[] { -2.2f, 2.2f })
        {
            var wall = new GameObject("Wall", root.Transform);
            wall.Transform.LocalPosition = new Vector2(x, 2f);
            var handler = wall.AddComponent<PickUp2Wall>();
            var box = wall.AddComponent<BoxCollider2D>();
            // The trigger is 0.05 smaller on every side than the 0.6 by 1.7 stone body drawn
            // below, so changing the wall's size means changing both.
            box.Size = new Vector2(0.5f, 1.6f);
            box.IsTrigger = true;
            // A cast shadow on the sky and a light rim set the wall in front of the castle behind it.
            var shadow = new GameObject("Shadow", wall.Transform).AddComponent<ShapeRenderer>();
            shadow.SortingOrder = PickupOrder - 4;
            // Shifted right and down against the rim, so a strip of 0.08 shows on the right and
            // 0.06 below.
            shadow.Mesh.RoundedRectangle(new Rect(-0.22f, -0.97f, 0.66f, 1.86f), 0.08f, ThemeStyle.WallShadow);
            var art = wall.AddComponent<ShapeRenderer>();
            art.SortingOrder = PickupOrder - 3;
            var m = art.Mesh;
            m.RoundedRectangle(new Rect(-0.36f, -0.91f, 0.72f, 1.82f), 0.09f, ThemeStyle.WallRim);
            m.RoundedRectangle(new Rect(-0.3f, -0.85f, 0.6f, 1.7f), 0.06f, look.RockDark, look.RockLight);
            // Steps of 0.34 divide the height of 1.7 into five courses. The outline is drawn after
            // these joints and covers their ends.
            for (var y = -0.85f + 0.34f; y < 0.85f; y += 0.34f)
            {
                m.Line(new Vector2(-0.3f, y), new Vector2(0.3f, y), 0.04f, ArtColor.Darken(look.RockDark, 0.3f));
            }

            for (var k = 0; k < 3; k++)
            {
                // Three battlements 0.16 wide with gaps of 0.06 fill the wall's width exactly: 3 ×
                // 0.16 + 2 × 0.06 = 0.6.
                m.Rectangle(new Rect(-0.3f + k * 0.22f, 0.85f, 0.16f, 0.16f), look.RockLight);
            }

            m.Outline([new(-0.3f, -0.85f), new(0.3f, -0.85f), new(0.3f, 0.85f), new(-0.3f, 0.85f)], 0.06f, ArtColor.Darken(look.RockDark, 0.55f));
            handler.HitMark = WallHitMark(wall.Transform);
        }
    }

    /// <summary>A chip of stone and a burst of dust where a weapon met the wall, shown for a moment.</summary>
    private static GameObject WallHitMark(Transform wall)
    {
        var mark = new GameObject("HitMark", wall);
        var art = mark.AddComponent<ShapeRenderer>();
        art.SortingOrder = PickupOrder - 2;
        var m = art.Mesh;
        for (var i = 0; i < 6; i++)
        {
            // Six rays 60 degrees apart, turned by 0.3 radians so that none lies level; the
            // lengths alternate between 0.22 and 0.15.
            var a = i * MathF.Tau / 6f + 0.3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            m.Line(d * 0.05f, d * (i % 2 == 0 ? 0.22f : 0.15f), 0.035f, ThemeStyle.WallCrack);
        }

        m.Circle(Vector2.Zero, 0.07f, ThemeStyle.WallSpark);
        // Starts hidden. The wall's handler receives it as HitMark, and being a child of the wall,
        // it is positioned relative to that wall.
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// Builds water, spray and sound under one object, so moving or switching that object takes all
    /// of them along. Build switches it off after wiring.
    /// </summary>
    private static GameObject Wave(GameObject root, FieldLook look)
    {
        var wave = new GameObject("Bg6Wave", root.Transform);
        var body = new GameObject("Water", wave.Transform).AddComponent<ShapeRenderer>();
        body.SortingOrder = PickupOrder - 3;
        var top = new List<Vector2>();
        // The outline begins at the lower left, follows the crest and ends at the lower right. The
        // crest is also collected on its own in top, so the foam line does not run round the sides
        // and bottom.
        var points = new List<Vector2> { new(-4.2f, -3.6f) };
        for (var x = -4.2f; x <= 4.2f; x += 0.2f)
        {
            // A bell-shaped swell plus a ripple of at most 0.15: without the ripple, the height is
            // 0.1 in the middle and about −1.04 at x ±4.2.
            var y = -1.1f + 1.2f * MathF.Exp(-x * x / 6f) + 0.15f * MathF.Sin(x * 3.1f);
            points.Add(new Vector2(x, y));
            top.Add(new Vector2(x, y));
        }

        points.Add(new Vector2(4.2f, -3.6f));
        body.Mesh.Polygon(points, ArtColor.Lighten(look.Mid, 0.2f).WithAlpha(0.3f), ArtColor.Lighten(look.Mid, 0.6f).WithAlpha(0.95f));
        body.Mesh.Line(top, 0.16f, look.Accent.WithAlpha(0.9f));
        // The sway is applied to the Water child, so it adds to wherever the wave object itself is
        // moved.
        var drift = body.GameObject.AddComponent<LayerDrift>();
        drift.Amplitude = new Vector2(0.25f, 0.15f);
        drift.Period = 2.2f;
        var spray = new GameObject("Spray", wave.Transform).AddComponent<ParticleEmitter>();
        spray.Loop = true;
        spray.Duration = 1f;
        spray.RatePerSecond = 40f;
        spray.MaxParticles = 120;
        spray.ShapeRadius = 3.5f;
        // Level with the top of the swell, which peaks near y 0.1. Gravity then pulls the upward
        // spray back down.
        spray.Transform.LocalPosition = new Vector2(0f, 0f);
        spray.Direction = 90f;
        spray.Spread = 50f;
        spray.SpeedMin = 0.8f;
        spray.SpeedMax = 2.2f;
        spray.Gravity = new Vector2(0f, -3f);
        spray.LifetimeMin = 0.5f;
        spray.LifetimeMax = 1.1f;
        spray.SizeMin = 0.06f;
        spray.SizeMax = 0.14f;
        spray.StartColor = look.Accent.WithAlpha(0.9f);
        spray.EndColor = look.Accent.WithAlpha(0f);
        spray.SortingOrder = PickupOrder - 2;
        var sound = wave.AddComponent<AudioSource>();
        sound.Clip = WaveSound();
        return wave;
    }

    /// <summary>
    /// Null until the first wave is built, then shared by later ones, so the sound is synthesised
    /// once.
    /// </summary>
    private static AudioClip? _waveSound;

    private static AudioClip WaveSound()
    {
        if (_waveSound != null)
        {
            return _waveSound;
        }

        var buffer = BattleSynth.Buffer(1.6f);
        BattleSynth.Whoosh(buffer, 0f, 1.5f, 150f, 1200f, 0.6f, 66, wobble: 0.6f);
        BattleSynth.Thud(buffer, 0.05f, 80f, 45f, 0.6f, 0.3f, 5f);
        // Normalize comes after both sounds are mixed into the buffer, so it levels their sum and
        // not one of them.
        _waveSound = AudioClip.FromFloats("Bg6Wave", BattleSynth.Normalize(buffer, 0.5f), BattleSynth.SampleRate);
        return _waveSound;
    }

    /// <summary>
    /// The glow hangs on the root because the watched object is inactive before the event, and a
    /// child of it would be hidden too. It starts fully transparent, and PickupHerald gets the
    /// glow, the control and the watched object to work with.
    /// </summary>
    private static void Herald(GameObject root, int index, Vector2 at, BgTypeControl control, GameObject? watched)
    {
        var herald = new GameObject("Herald", root.Transform);
        herald.Transform.LocalPosition = at;
        var glow = herald.AddComponent<SpriteRenderer>();
        glow.Sprite = PickupArt.Glow;
        glow.Color = PickupArt.Tint(index);
        glow.Alpha = 0f;
        glow.SortingOrder = PickupOrder - 4;
        herald.Transform.LocalScale = new Vector2(0.6f, 0.6f);
        var h = herald.AddComponent<PickupHerald>();
        h.Glow = glow;
        h.Field = control;
        h.Group = watched;
    }
}
