using Skyshot.Platform;

namespace Skyshot.Game.Core.Save;

/// <summary>Owner of the settings record, "SystemData.save".</summary>
public sealed class SystemDataManager : Singleton<SystemDataManager>
{
    /// <summary>The settings; null until <see cref="Init"/>.</summary>
    public SystemSaveData? SystemSaveData { get; private set; }

    /// <summary>Loads the settings, or creates and saves the new ones (a damaged file is recovered, see <see cref="SaveDataManager.LoadOrCreate{T}"/>).</summary>
    public void Init() =>
        SystemSaveData = SaveDataManager.LoadOrCreate(SaveDataManager.SystemSaveFileName, static () => new SystemSaveData(), out _);

    public void SaveData()
    {
        if (SystemSaveData != null)
        {
            SaveDataManager.TrySaveData(SystemSaveData, SaveDataManager.SystemSaveFileName);
        }
    }
}
