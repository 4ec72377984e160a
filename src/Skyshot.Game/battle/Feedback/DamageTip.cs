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

    /// <summary>Number colour per tip type (indexed by the type's number), set by the template.</summary>
    public Color[] TypeColors = [];

    /// <summary>Canvas pixels kept clear between a tip's outermost glyph and the screen's edge.</summary>
    public const float EdgePadding = 8f;

    private Vector2 _worldPos;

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

        MeasureReach();
        Follow(0f);
    }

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
            // A hero stands near the edge of the screen: its numbers stay whole on screen. The icon
            // sits left of the number, so a wide tip reaches further left than right.
            var half = parent.Rect.Width / 2f;
            var min = -half + EdgePadding - _reachLeft;
            var max = half - EdgePadding - _reachRight;
            var x = min <= max ? Math.Clamp(local.X, min, max) : (min + max) / 2f;
            rt.AnchoredPosition = new Vector2(x, local.Y);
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

        var scale = ContentScale;
        _reachLeft = left * scale;
        _reachRight = right * scale;
    }
}
