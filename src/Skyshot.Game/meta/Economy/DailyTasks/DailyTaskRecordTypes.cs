using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Meta.Economy;

/// <summary>The stored classes of the daily tasks: the table row and container and the records of "DailyTaskData.save".</summary>
public static class DailyTaskRecordTypes
{
    public static void Register(NrbfLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        library.Record<DailyTaskConfigData>(nameof(DailyTaskConfigData)).PublicFields();
        library.Record<DailyTaskConfigDataSave>(nameof(DailyTaskConfigDataSave)).PublicFields();

        library.Record<DailyTaskData>(nameof(DailyTaskData)).PublicFields();
        library.Record<DailyTaskSaveData>(nameof(DailyTaskSaveData)).PublicFields();
    }
}
