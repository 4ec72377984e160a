using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Core.Save;

/// <summary>The settings record, "SystemData.save".</summary>
public sealed class SystemSaveData
{
    public const string SwitchLanguageLabel = "切换语言";

    public LanguageEnum Language = LanguageEnum.En;

    /// <summary>Background music on.</summary>
    public bool Music = true;

    /// <summary>Sound effects on.</summary>
    public bool Effect = true;

    /// <summary>Vibration on.</summary>
    public bool Shake = true;

    /// <summary>Stored setting of the play-time limit; the game code does not read it.</summary>
    public bool NeedFcm = true;

    /// <summary>Switches to the other language.</summary>
    public void SwitchLanguage() => SwitchLanguage(Language == LanguageEnum.Cn ? LanguageEnum.En : LanguageEnum.Cn);

    /// <summary>Switches to <paramref name="languageEnum"/>: saves the setting and tells every listener. Does nothing when it is already set.</summary>
    public void SwitchLanguage(LanguageEnum languageEnum)
    {
        if (languageEnum == Language)
        {
            return;
        }

        Language = languageEnum;
        SystemDataManager.Instance.SaveData();
        TimeWatch.Instance.StartTime();
        EventDispatcher.DispatchEvent(EventDispatcher.SwitchLanguage);
        TimeWatch.Instance.EndTime(SwitchLanguageLabel);
    }
}
