/*
 * Holds the login record in memory: InitData fills it from disk or with a fresh one, and SaveData
 * writes back whatever is held, doing nothing before a record exists.
 */
using Skyshot.Game.Core.Clock;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Save;

/// <summary>Owner of the login record, "PlayerLoginData.save", read when the application starts.</summary>
public sealed class PlayerDataManager : Singleton<PlayerDataManager>
{
    public const string SaveLabel = "存储PlayerLoginData";

    /// <summary>The login record; null until <see cref="InitData"/>.</summary>
    public PlayerLoginData? PlayerLoginData { get; private set; }

    public void InitData() =>
        PlayerLoginData = SaveDataManager.LoadOrCreate(
            SaveDataManager.PlayerLoginFileName,
            static () => new PlayerLoginData(),
            out _,
            record =>
            {
                // SaveData writes the property, which InitData otherwise assigns after
                // LoadOrCreate returns; without this a save inside the call could find null and
                // write nothing.
                PlayerLoginData = record;
                SaveData();
            });

    public void SaveData()
    {
        if (PlayerLoginData == null)
        {
            return;
        }

        SaveDataManager.TrySaveData(PlayerLoginData, SaveDataManager.PlayerLoginFileName, SaveLabel);
    }
}
