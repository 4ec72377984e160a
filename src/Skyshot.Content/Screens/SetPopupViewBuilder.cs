using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The battle page's settings popup, driven by the script "SetPopupView": the music and effects volume
/// sliders and the language drop-down, the same rows as the settings screen.
/// </summary>
internal static class SetPopupViewBuilder
{
    public const string ViewName = ScreenNames.SetPopupView;

    public static readonly ScreenDeclaration Screen = new(ViewName, Build)
        { Wave = ScreenWave.Background, Place = 17, Layer = 2, Opening = ScreenOpening.Script() };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ViewName, "SettingViewTitle", new Vector2(900f, 760f), ThemeStyle.SecondaryButton);
        var panel = card.Panel;
        SettingRows.VolumeRow(panel, "Music", "SettingViewMusic", UiIcons.Note, ThemeStyle.SecondaryButton, 150f, music: true);
        SettingRows.VolumeRow(panel, "Effect", "SettingViewEffect", UiIcons.Speaker, ThemeStyle.PrimaryButton, -30f, music: false);
        var language = SettingRows.Row(panel, "Language", "SettingViewLanguage", UiIcons.Globe, ThemeStyle.PositiveButton, -210f);
        var dropdown = SettingRows.LanguageDropdown(language);
        var choice = dropdown.GameObject.AddComponent<LanguageChoice>();
        choice.Dropdown = dropdown;
        return card.Finish();
    }
}
