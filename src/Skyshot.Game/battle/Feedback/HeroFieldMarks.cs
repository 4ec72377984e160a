using System.Numerics;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;
using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>
/// What a hero carries over its head on the field: a hit-point bar in its team's colour whose lost part
/// trails off, a marker on each side's lead, the player's lead's readiness ring (filling through the
/// cooldown, dimmed while energy is short), a white flash when struck and a ring when a substitute
/// steps in. It only reads the battle; nothing here changes how a battle goes.
/// </summary>
public sealed class HeroFieldMarks : Renderer, IRecyclable
{
    public const float BarWidth = 0.9f;
    public const float BarHeight = 0.12f;

    /// <summary>World units kept between the marks and the edge of the view.</summary>
    public const float EdgeMargin = 0.08f;
    public const float TrailHoldSeconds = 0.3f;
    public const float TrailSpeed = 1.2f;
    public const float FlashSeconds = 0.14f;
    public const float ArrivalSeconds = 0.9f;
    private const int RingSegments = 28;
    private const float RingOuter = 0.17f;
    private const float RingInner = 0.1f;

    public RoleBase? Role;

    /// <summary>Height of the bar's centre above the hero's feet, in world units.</summary>
    public float Height = 1.2f;

    public Color PlayerColor = Color.White;
    public Color EnemyColor = Color.White;
    public Color TrailColor = Color.White;
    public Color BackColor = Color.Black;
    public Color DimmedColor = Color.Black;
    public Color OutlineColor = Color.White;

    private SkeletonRenderer? _skeleton;
    private PlayerControl? _control;
    private float _trail = 1f;
    private float _lastHpFraction = 1f;
    private int _lastHp = int.MinValue;
    private float _struckAt = float.NegativeInfinity;
    private float _arrivedAt = float.NegativeInfinity;
    private bool _wasLead;

    /// <summary>The bar's trailing mark (the hit points shown a moment ago), as a fraction.</summary>
    public float Trail => _trail;

    public bool IsLead { get; private set; }

    /// <summary>The readiness ring is drawn (the player's lead, alive).</summary>
    public bool ShowsReadiness => IsLead && Role is { RoleType: RoleType.Player, IsDead: false } && Control != null;

    /// <summary>How full the readiness ring is, 0 to 1.</summary>
    public float ReadinessFill => Control?.ReadyFraction ?? 0f;

    private PlayerControl? Control => _control ??= Role?.GetComponent<PlayerControl>();

    /// <summary>The ring is dimmed: the side has less energy than a throw costs.</summary>
    public bool ReadinessDimmed => PlayView.Instance?.IsCanAttack != true;

    /// <summary>How white the hero is drawn now, 0 to 1.</summary>
    public float FlashStrength => Math.Clamp(1f - (Time.time - _struckAt) / FlashSeconds, 0f, 1f);

    public bool IsArriving => Time.time - _arrivedAt < ArrivalSeconds;

    /// <summary>The template's look, and the marks of a hero that has just come onto the field.</summary>
    public void ResetLike(Component template)
    {
        var t = (HeroFieldMarks)template;
        CopySortingFrom(t);
        Height = t.Height;
        PlayerColor = t.PlayerColor;
        EnemyColor = t.EnemyColor;
        TrailColor = t.TrailColor;
        BackColor = t.BackColor;
        DimmedColor = t.DimmedColor;
        OutlineColor = t.OutlineColor;
        _control = null;
        _trail = t._trail;
        _lastHpFraction = t._lastHpFraction;
        _lastHp = t._lastHp;
        _struckAt = t._struckAt;
        _arrivedAt = t._arrivedAt;
        _wasLead = t._wasLead;
        IsLead = t.IsLead;
    }

    protected override void LateUpdate()
    {
        if (Role == null || Role.IsDestroyed)
        {
            return;
        }

        var hp = Role.HpPercent;
        if (_lastHp != int.MinValue && Role.Hp < _lastHp)
        {
            _struckAt = Time.time;
        }

        _lastHp = Role.Hp;
        if (hp >= _trail)
        {
            _trail = hp;
        }
        else if (Time.time - _struckAt > TrailHoldSeconds)
        {
            _trail = Math.Max(hp, _trail - TrailSpeed * Time.deltaTime);
        }

        _lastHpFraction = hp;
        var player = Role.RoleType == RoleType.Player;
        var lead = player ? PlayerMgr.Instance.Lead : AIMgr.Instance.Lead;
        var substitutes = player ? PlayerMgr.Instance.AttackerCreateCount : AIMgr.Instance.AttackerCreateCount;
        IsLead = ReferenceEquals(lead, Role) && !Role.IsDead;
        if (IsLead && !_wasLead && substitutes > 0)
        {
            _arrivedAt = Time.time;
        }

        _wasLead = IsLead;
        _skeleton ??= Role.GameObject.GetComponentInChildren<SkeletonRenderer>();
        if (_skeleton != null)
        {
            _skeleton.Flash = 0.85f * FlashStrength;
        }
    }

    public override void Draw(DrawContext context)
    {
        if (Role == null || Role.IsDestroyed || Role.IsDead || Role.IsDisappeared)
        {
            return;
        }

        var m = context.ToScreen;
        var team = Role.RoleType == RoleType.Player ? PlayerColor : EnemyColor;
        var feet = Role.Transform.Position;
        var centre = feet + new Vector2(0f, Height);
        // Heroes stand close to the view's edges: the marks move inwards rather than be cut. The
        // readiness ring sits on the side facing the field.
        var inward = feet.X <= 0f ? 1f : -1f;
        var ringReach = ShowsReadiness ? 2f * RingOuter + 0.06f : 0f;
        if (Camera.Main is { } camera)
        {
            var view = camera.WorldBounds;
            var min = view.XMin + EdgeMargin + BarWidth / 2f + (inward < 0f ? ringReach : 0f);
            var max = view.XMax - EdgeMargin - BarWidth / 2f - (inward > 0f ? ringReach : 0f);
            centre.X = min <= max ? Math.Clamp(centre.X, min, max) : (min + max) / 2f;
        }

        var left = centre.X - BarWidth / 2f;
        var bottom = centre.Y - BarHeight / 2f;
        const float edge = 0.025f;
        Rect(context, m, left - edge, bottom - edge, BarWidth + 2f * edge, BarHeight + 2f * edge, BackColor);
        if (_trail > _lastHpFraction)
        {
            Rect(context, m, left + BarWidth * _lastHpFraction, bottom, BarWidth * (_trail - _lastHpFraction), BarHeight, TrailColor);
        }

        Rect(context, m, left, bottom, BarWidth * _lastHpFraction, BarHeight, team);
        if (IsLead)
        {
            var bob = 0.04f * MathF.Sin(Time.time * 5f);
            var tip = new Vector2(centre.X, centre.Y + BarHeight / 2f + 0.08f + bob);
            Triangle(context, m, tip + new Vector2(0f, -0.05f), 0.36f, 0.3f, OutlineColor);
            Triangle(context, m, tip, 0.24f, 0.2f, team);
        }

        if (ShowsReadiness)
        {
            var ring = new Vector2(centre.X + inward * (BarWidth / 2f + RingOuter + 0.06f), centre.Y);
            var fill = ReadinessFill;
            var color = ReadinessDimmed ? DimmedColor : fill >= 1f ? OutlineColor : team;
            Ring(context, m, ring, RingInner, RingOuter, 0f, 1f, BackColor);
            Ring(context, m, ring, RingInner + 0.008f, RingOuter - 0.008f, 0f, fill, color);
        }

        var arrival = (Time.time - _arrivedAt) / ArrivalSeconds;
        if (arrival is >= 0f and < 1f)
        {
            var r = 0.3f + 0.7f * arrival;
            Ring(context, m, feet + new Vector2(0f, 0.6f), r - 0.05f, r, 0f, 1f, team.WithAlpha(1f - arrival));
        }
    }

    private static void Rect(DrawContext context, in Matrix3x2 m, float x, float y, float w, float h, Color color)
    {
        if (w <= 0f || h <= 0f)
        {
            return;
        }

        Quad(context, m, new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y), new Vector2(x, y), color);
    }

    private static void Triangle(DrawContext context, in Matrix3x2 m, Vector2 tip, float width, float height, Color color)
    {
        var c = context.Pack(color);
        context.List.AddTriangle(null,
            new DrawVertex(Vector2.Transform(tip, m), Vector2.Zero, c),
            new DrawVertex(Vector2.Transform(tip + new Vector2(width / 2f, height), m), Vector2.Zero, c),
            new DrawVertex(Vector2.Transform(tip + new Vector2(-width / 2f, height), m), Vector2.Zero, c));
    }

    /// <summary>A band between two radii, from the top clockwise over the fraction [from, to] of a turn.</summary>
    private static void Ring(DrawContext context, in Matrix3x2 m, Vector2 centre, float inner, float outer, float from, float to, Color color)
    {
        var count = (int)MathF.Ceiling(RingSegments * (to - from));
        for (var i = 0; i < count; i++)
        {
            var a0 = from + (to - from) * i / count;
            var a1 = from + (to - from) * (i + 1) / count;
            var d0 = Direction(a0);
            var d1 = Direction(a1);
            Quad(context, m, centre + d0 * outer, centre + d1 * outer, centre + d1 * inner, centre + d0 * inner, color);
        }
    }

    private static Vector2 Direction(float turn)
    {
        var a = turn * MathF.Tau;
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }

    private static void Quad(DrawContext context, in Matrix3x2 m, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color)
    {
        if (color.A <= 0f)
        {
            return;
        }

        context.List.AddQuad(null, Vector2.Transform(p0, m), Vector2.Transform(p1, m), Vector2.Transform(p2, m), Vector2.Transform(p3, m),
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, context.Pack(color));
    }
}
