using System.Numerics;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>
/// One floating damage number over the battlefield: it rises for 0.3 s, fades for 0.3 s and hides,
/// which returns it to the pool. It sits on the tips' screen layer and follows its world point.
/// </summary>
public sealed class DamageTip : Component
{
    public const float RiseSeconds = 0.3f;
    public const float FadeSeconds = 0.3f;

    /// <summary>How far the tip rises, in world units (0.4 = 40 design pixels).</summary>
    public const float Rise = 0.4f;

    private const float ShadowAlpha = 0.75f;

    public RectTransform? ContentTrans;
    public Image? Sr;
    public Text? Txt;

    /// <summary>A dark copy of the number just below it, so it reads on any sky.</summary>
    public Text? TxtShadow;

    /// <summary>Dark copies of the number around it: its outline.</summary>
    public Text[] Outline = [];

    /// <summary>Number colour per tip type (indexed by the type's number), set by the template.</summary>
    public Color[] TypeColors = [];

    /// <summary>Canvas pixels kept clear between a tip's outermost glyph and the screen's edge.</summary>
    public const float EdgePadding = 8f;

    private Vector2 _worldPos;
    private Vector2 _offset;
    private float _height;

    // How far the shown content reaches left (negative) and right of the tip's anchor, scale included.
    private float _reachLeft;
    private float _reachRight;
    private float _shownAt;

    public DamageTipType ShownType { get; private set; }

    public string ShownText => Txt?.Value ?? string.Empty;

    /// <summary>The number as per-type digit glyphs (see <see cref="DamageTipDigits"/>).</summary>
    public string GlyphText { get; private set; } = string.Empty;

    public string? ShownIcon { get; private set; }

    public float ContentScale => ContentTrans?.LocalScale.X ?? 1f;

    public void Place(Vector2 worldPos) => _worldPos = worldPos;

    public void Show(DamageTipType damageTipType, int num)
    {
        GameObject.SetActive(true);
        ShownType = damageTipType;
        _shownAt = Time.time;
        ShownIcon = DamageTipDigits.IconName(damageTipType);
        var sprite = ShownIcon == null ? null : PromptManager.Instance.GetSpriteByType(ShownIcon);
        if (Txt != null)
        {
            GlyphText = damageTipType == DamageTipType.OneKill ? string.Empty : DamageTipDigits.Build(damageTipType, num);
            Txt.Value = damageTipType == DamageTipType.OneKill ? string.Empty : DamageTipDigits.Number(num);
            var index = (int)damageTipType;
            Txt.Color = index < TypeColors.Length ? TypeColors[index] : Color.White;
            if (TxtShadow != null)
            {
                TxtShadow.Value = Txt.Value;
                TxtShadow.Alpha = ShadowAlpha;
            }

            foreach (var outline in Outline)
            {
                outline.Value = Txt.Value;
                outline.Alpha = 1f;
            }
        }

        if (Sr != null)
        {
            Sr.Sprite = sprite;
            Sr.Enabled = sprite != null;
            Sr.Alpha = 1f;
            var rt = Sr.RectTransform();
            // The icon's right edge sits just left of the number.
            var x = damageTipType == DamageTipType.OneKill ? 0f : -(Txt?.PreferredWidth ?? 0f) / 2f - 5f - rt.Size.X / 2f;
            rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
        }

        if (ContentTrans != null)
        {
            var scale = damageTipType is DamageTipType.OneKill or DamageTipType.Headshot ? 1.5f : 1f;
            ContentTrans.LocalScale = new Vector2(scale, scale);
            ContentTrans.AnchoredPosition = Vector2.Zero;
        }

        _offset = Vector2.Zero;
        MeasureReach();
        Follow(0f);
    }

    /// <summary>The tip's rectangle around its anchor, in the tips' layer (design pixels, y up), scale included.</summary>
    public Rect LocalExtent => new(_reachLeft, -_height / 2f, _reachRight - _reachLeft, _height);

    /// <summary>Where the tip is now in the tips' layer.</summary>
    public Rect PlacedRect
    {
        get
        {
            var at = (Transform as RectTransform)?.AnchoredPosition ?? Vector2.Zero;
            var e = LocalExtent;
            return new Rect(at.X + e.X, at.Y + e.Y, e.Width, e.Height);
        }
    }

    /// <summary>Everything the tip covers from now to the end of its rise.</summary>
    public Rect SweptRect
    {
        get
        {
            var r = PlacedRect;
            var left = RiseSeconds <= 0f ? 0f : Math.Max(0f, 1f - (Time.time - _shownAt) / RiseSeconds);
            return DamageTipLayout.Swept(r, left * RiseInLayer());
        }
    }

    /// <summary>A world point in the tips' layer.</summary>
    public bool ToLayer(Vector2 world, out Vector2 local)
    {
        local = default;
        return Camera.Main is { } camera && Transform is RectTransform { Parent: RectTransform parent }
            && parent.ScreenPointToLocal(camera.WorldToScreenPoint(world), out local);
    }

    /// <summary>Moves the tip clear of <paramref name="obstacles"/> (layer rectangles) and inside the view.</summary>
    public void Arrange(ReadOnlySpan<Rect> obstacles)
    {
        if (Transform is not RectTransform { Parent: RectTransform parent } || !ToLayer(_worldPos, out var anchor))
        {
            return;
        }

        var half = parent.Rect.Size / 2f;
        var bounds = new Rect(-half.X + EdgePadding, -half.Y + EdgePadding, 2f * (half.X - EdgePadding), 2f * (half.Y - EdgePadding));
        var e = LocalExtent;
        _offset = DamageTipLayout.Place(new Rect(anchor.X + e.X, anchor.Y + e.Y, e.Width, e.Height), RiseInLayer(), obstacles, bounds);
        Follow(0f);
    }

    private float RiseInLayer() =>
        ToLayer(_worldPos, out var a) && ToLayer(_worldPos + new Vector2(0f, Rise), out var b) ? b.Y - a.Y : 0f;

    public void Hide() => GameObject.SetActive(false);

    protected override void LateUpdate()
    {
        var t = Time.time - _shownAt;
        if (t >= RiseSeconds + FadeSeconds)
        {
            Hide();
            return;
        }

        var rise = Math.Min(1f, t / RiseSeconds);
        Follow(Rise * rise);
        var alpha = t <= RiseSeconds ? 1f : 1f - (t - RiseSeconds) / FadeSeconds;
        if (Txt != null)
        {
            Txt.Alpha = alpha;
        }

        if (TxtShadow != null)
        {
            TxtShadow.Alpha = alpha * ShadowAlpha;
        }

        foreach (var outline in Outline)
        {
            outline.Alpha = alpha;
        }

        if (Sr != null)
        {
            Sr.Alpha = alpha;
        }
    }

    private void Follow(float rise)
    {
        if (Camera.Main is not { } camera || Transform is not RectTransform rt || rt.Parent is not RectTransform parent)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(_worldPos + new Vector2(0f, rise));
        if (parent.ScreenPointToLocal(screen, out var local))
        {
            rt.AnchoredPosition = local + _offset;
        }
    }

    private void MeasureReach()
    {
        var textHalf = Txt != null && Txt.Value.Length > 0 ? Txt.PreferredWidth / 2f : 0f;
        var left = -textHalf;
        var right = textHalf;
        if (Sr is { Enabled: true })
        {
            var icon = Sr.RectTransform();
            left = MathF.Min(left, icon.AnchoredPosition.X - icon.Size.X / 2f);
            right = MathF.Max(right, icon.AnchoredPosition.X + icon.Size.X / 2f);
        }

        var textHeight = Txt != null && Txt.Value.Length > 0 ? Txt.FontSize : 0f;
        var iconHeight = Sr is { Enabled: true } ? Sr.RectTransform().Size.Y : 0f;
        var scale = ContentScale;
        _reachLeft = left * scale;
        _reachRight = right * scale;
        _height = Math.Max(textHeight, iconHeight) * scale;
    }
}
