/*
 * Loads the save files of one data folder into a single record, so a test can compare a claim's
 * parts with each other. Read points the shared storage path at the folder, optionally recovers a
 * cut-off commit, loads each file through SaveDataManager and then restores the path. Because that
 * path is static, Read must not overlap with other code that uses storage.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Tests.Meta.Economy;

/// <summary>The save files a claim writes, as the next start on a data folder reads them.</summary>
internal sealed record SavedGame(
    PlayerSaveData Player,
    RoleSaveData Roles,
    DailyTaskSaveData Tasks,
    SignInSaveData SignIn,
    DailySuperSaleSaveData Sale,
    MonthCardData Card,
    ShopTimeLimitDataSave Shop)
{
    /// <summary>Reads the folder's saves; with <paramref name="recoverCommit"/>, first as a start does after a cut-off commit.</summary>
    public static SavedGame Read(string folder, bool recoverCommit = false)
    {
        // Kept so that a game already running on another folder gets its own path back.
        var previous = StoragePaths.PersistentDataPath;
        StoragePaths.SetPersistentDataPath(folder);
        try
        {
            if (recoverCommit)
            {
                // Must come before the loads, or they would read the files as the interrupted
                // commit left them.
                SaveDataManager.RecoverCutOffCommit();
            }

            return new SavedGame(
                SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName),
                SaveDataManager.LoadData<RoleSaveData>(RoleDataManager.FileName),
                SaveDataManager.LoadData<DailyTaskSaveData>(DailyTaskDataManager.FileName),
                SaveDataManager.LoadData<SignInSaveData>(SignInDataManager.FileName),
                SaveDataManager.LoadData<DailySuperSaleSaveData>(DailySuperSaleManager.FileName),
                SaveDataManager.LoadData<MonthCardData>(MonthCardDataManager.FileName),
                SaveDataManager.LoadData<ShopTimeLimitDataSave>(ShopDataManager.FileName));
        }
        finally
        {
            // In the finally block, so a failed load cannot leave later code reading and writing
            // in this folder.
            StoragePaths.SetPersistentDataPath(previous);
            if (recoverCommit)
            {
                // Clears the recovery state this call set up in the static manager. A plain read
                // skips it and leaves that state as it was.
                SaveDataManager.ForgetRecovery();
            }
        }
    }
}
