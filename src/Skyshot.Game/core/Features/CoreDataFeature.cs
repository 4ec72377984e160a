/*
 * Hands the builder a list of callbacks, tables and file names; nothing is loaded or registered
 * while Declare runs. GameFeatures later sorts the steps by their place and runs them between
 * those of other features. Because this feature claims StartupStep.Language, the lowest place, its
 * tables, checks, save files and stored classes come ahead of the other features'.
 */
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Core.Features;

/// <summary>The core's own data: the "language" and "system" tables, the settings record, haptics and the player record's classes.</summary>
public sealed class CoreDataFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.SaveFile(SaveDataManager.PlayerSaveFileName);
        feature.SaveFile(SaveDataManager.SystemSaveFileName);
        feature.SaveFile(SaveDataManager.PlayerLoginFileName);
        feature.Startup(StartupStep.Language, () => LanguageStrManager.Instance.Init());
        feature.Startup(StartupStep.SystemConfig, SystemConfigDataManager.Init);
        // Runs after the PvpScoreReward step of another feature, not straight after SystemConfig:
        // the enum value sets the order, not the order of these calls.
        feature.Startup(StartupStep.SystemData, () => SystemDataManager.Instance.Init());
        // The instance is looked up when the step runs, and the step does nothing if it is null
        // then.
        feature.Startup(StartupStep.Vibration, () => VibrationController.instance?.Init());

        feature.Table(new StringKeyedConfigTable<LanguageDataSave, LanguageData>(ConfigDataManager.Language, s => s.Dic, (s, d) => s.Dic = d));
        feature.Table(new IntKeyedConfigTable<SystemConfigDataSave, SystemConfigData>(ConfigDataManager.System, s => s.Dic, (s, d) => s.Dic = d));

        feature.TableCheck(LanguageKeyCheck.Check);
        feature.TableCheck(CountedPhraseCheck.Check);
        feature.TableCheck(SystemTableCheck.Check);
        // Runs when the serializer is first created. The nameof strings are the stored class
        // names, so renaming a class here changes the name that existing files must match.
        feature.Records(library =>
        {
            library.Enum<LanguageEnum>(nameof(LanguageEnum));

            library.Record<LanguageData>(nameof(LanguageData)).PublicFields();
            library.Record<LanguageDataSave>(nameof(LanguageDataSave)).PublicFields();
            library.Record<SystemConfigData>(nameof(SystemConfigData)).PublicFields();
            library.Record<SystemConfigDataSave>(nameof(SystemConfigDataSave)).PublicFields();

            library.Record<PlayerCurrencyData>(nameof(PlayerCurrencyData)).PublicFields();
            library.Record<PlayerInfoData>(nameof(PlayerInfoData)).PublicFields();
            library.Record<PlayerPvpData>(nameof(PlayerPvpData)).PublicFields();
            library.Record<PlayerPveData>(nameof(PlayerPveData)).PublicFields();
            library.Record<PlayerActiveData>(nameof(PlayerActiveData)).PublicFields();
            library.Record<PlayerSaveData>(nameof(PlayerSaveData)).PublicFields();
            library.Record<PlayerLoginData>(nameof(PlayerLoginData)).PublicFields();
            library.Record<SystemSaveData>(nameof(SystemSaveData)).PublicFields();
        });
    }
}
