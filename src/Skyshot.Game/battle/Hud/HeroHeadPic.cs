using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>A hero's head picture on its rarity background, with a position label; greyed when the hero is dead.</summary>
public sealed class HeroHeadPic : Component
{
    /// <summary>Head pictures by hero id and rarity backgrounds by rarity, set by the content at start.</summary>
    public static Func<int, Sprite?>? PictureSource { get; set; }

    public static Func<int, Sprite?>? BackgroundSource { get; set; }

    public Image? Pic;
    public Image? Background;
    public Text? Label;

    public int ShownId { get; private set; }

    public bool IsGray => Pic?.Grayscale ?? false;

    public void SetData(RoleData? roleData, string label)
    {
        ShownId = roleData?.Id ?? 0;
        if (Pic != null)
        {
            Pic.Sprite = roleData == null ? null : PictureSource?.Invoke(roleData.Id);
            Pic.Grayscale = false;
        }

        if (Background != null)
        {
            Background.Sprite = BackgroundSource?.Invoke(roleData?.ConfigData?.Rare ?? 1);
            Background.Grayscale = false;
        }

        if (Label != null)
        {
            Label.Value = label;
        }
    }

    public void SetGray()
    {
        if (Pic != null)
        {
            Pic.Grayscale = true;
        }

        if (Background != null)
        {
            Background.Grayscale = true;
        }
    }
}
