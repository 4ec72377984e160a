/*
 * Moves the assigned tip objects to an x chosen by the current language and a fixed y per line,
 * whenever OnLanguageChange is called.
 */
using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Localization;

/// <summary>Places a screen's four tip lines for the current language (Chinese lines start further right).</summary>
public sealed class LanguageCheck : Component
{
    public const float ChineseX = -187f;
    public const float OtherX = -300f;

    /// <summary>
    /// Paired by index with the tips array below: entry 0 is for Tips1, entry 3 for Tips4.
    /// </summary>
    private static readonly float[] LineY = [-22.3f, -103.2f, -182.1f, -266f];

    public GameObject? Tips1;
    public GameObject? Tips2;
    public GameObject? Tips3;
    public GameObject? Tips4;

    public void OnLanguageChange()
    {
        var x = LanguageStrManager.CurrentLanguage == LanguageEnum.Cn ? ChineseX : OtherX;
        GameObject?[] tips = [Tips1, Tips2, Tips3, Tips4];
        for (var i = 0; i < tips.Length; i++)
        {
            // An unassigned tip is skipped without shifting the rows of the others.
            if (tips[i] is { } tip)
            {
                tip.Transform.LocalPosition = new Vector2(x, LineY[i]);
            }
        }
    }
}
