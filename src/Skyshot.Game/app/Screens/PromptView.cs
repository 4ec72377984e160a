using System.Numerics;
using Skyshot.Game.Meta;
using Skyshot.Platform;
using Skyshot.Platform.Tweening;
using Skyshot.Platform.UI;
using Skyshot.Platform.UI.Audit;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// The floating one-line prompt (refusals such as not enough gold): shown at full opacity, it fades out
/// over 2 seconds after 1 second. A new prompt replaces the current one at once. It runs on unscaled
/// time, so it also fades while the game is paused.
/// </summary>
public sealed class PromptView : Component
{
    public const float HoldSeconds = 1f;
    public const float FadeSeconds = 2f;
    public const float TextPadding = 300f;

    /// <summary>Where the prompt may stand, in design pixels above the screen's centre, in the order tried.</summary>
    public static readonly float[] Heights = [260f, -260f, 520f, -520f, 0f, 780f, -780f, 130f, -130f, 390f, -390f, 650f, -650f];

    private Vector2 _size;

    public static PromptView? Instance { get; private set; }

    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>The background, resized to the text.</summary>
    public RectTransform? BgTrans { get; set; }

    public Text? Txt { get; set; }

    /// <summary>Shows <paramref name="txt"/> (a localized text) through the scene's prompt; logged when there is none.</summary>
    public static void ShowText(string txt)
    {
        if (Instance == null)
        {
            Log.Warning($"no prompt screen to show: {txt}");
            return;
        }

        Instance.Show(txt);
    }

    public void Show(string txt)
    {
        if (Txt != null)
        {
            Txt.Value = txt;
            _size.X = Txt.PreferredWidth + TextPadding;
        }

        if (BgTrans != null)
        {
            BgTrans.SizeDelta = new Vector2(_size.X, _size.Y);
            PlaceClear(BgTrans);
        }

        var group = CanvasGroup;
        if (group == null)
        {
            return;
        }

        var tweens = TweenManager.For(GameObject.Engine);
        tweens.Kill(group);
        group.Alpha = 1f;
        tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds)
            .SetEase(Ease.Linear)
            .SetDelay(HoldSeconds)
            .SetUpdate(ignoreTimeScale: true)
            .SetTarget(group);
    }

    /// <summary>Whether the last prompt found a place clear of every text and button (a full list may leave none).</summary>
    public bool StandsClear { get; private set; }

    /// <summary>
    /// Stands the prompt at the first of <see cref="Heights"/> where it covers no text or button of the
    /// screens shown (a popup's title, the logo); where every one is taken, where it covers fewest.
    /// </summary>
    private void PlaceClear(RectTransform bg)
    {
        var parts = LayoutAudit.Collect(GameObject.Engine, go => ReferenceEquals(go, GameObject));
        var bestY = Heights[0];
        var fewest = int.MaxValue;
        foreach (var y in Heights)
        {
            bg.AnchoredPosition = new Vector2(bg.AnchoredPosition.X, y);
            var covered = LayoutAudit.Covered(LayoutAudit.CanvasBounds(bg), parts);
            if (covered < fewest)
            {
                (bestY, fewest) = (y, covered);
            }

            if (covered == 0)
            {
                break;
            }
        }

        StandsClear = fewest == 0;
        bg.AnchoredPosition = new Vector2(bg.AnchoredPosition.X, bestY);
    }

    /// <summary>Takes the prompt away at once (a banner comes up where it sits).</summary>
    public void HideNow()
    {
        if (CanvasGroup is { } group)
        {
            TweenManager.For(GameObject.Engine).Kill(group);
            group.Alpha = 0f;
        }
    }

    protected override void Awake()
    {
        Instance = this;

        // The managers' refusals (not enough gold, a locked button) come through the relay.
        PromptRelay.Requested -= ShowText;
        PromptRelay.Requested += ShowText;
        if (BgTrans != null)
        {
            _size = BgTrans.SizeDelta;
        }

        if (CanvasGroup != null)
        {
            CanvasGroup.Alpha = 0f;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            PromptRelay.Requested -= ShowText;
        }
    }
}
