using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Modes;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Core;

/// <summary>
/// Every class and enum stored in a config table or a save file, with its stored class name. Only
/// these are ever built when reading. A record class joins this list when it is written.
/// </summary>
public static class GameRecordTypes
{
    public static void Register(NrbfLibrary library)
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

        RosterRecordTypes.Register(library);
        DailyTaskRecordTypes.Register(library);
        EconomyRecordTypes.Register(library);
        ModesRecordTypes.Register(library);
    }
}
