using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Meta.Economy;

/// <summary>The daily tasks: their table and "DailyTaskData.save", the day reset, and the first-recharge pack counted as a shop purchase.</summary>
public sealed class DailyTaskFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.SaveFile(DailyTaskDataManager.FileName);
        feature.Startup(StartupStep.DailyTasks, () =>
        {
            DailyTaskDataManager.Instance.Init();
            CountFirstRechargeOnce();
        });
        feature.NewDay(NewDayStep.DailyTasks, () => DailyTaskDataManager.Instance.ResetData());
        feature.Table(new IntKeyedConfigTable<DailyTaskConfigDataSave, DailyTaskConfigData>(DailyTaskDataManager.TableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.TableCheck(DailyTaskTableCheck.Check);
        feature.TableCheck(tables => SystemValue.Check(tables, DailyTaskDataManager.TuningValues));
        feature.Records(library =>
        {
            library.Record<DailyTaskConfigData>(nameof(DailyTaskConfigData)).PublicFields();
            library.Record<DailyTaskConfigDataSave>(nameof(DailyTaskConfigDataSave)).PublicFields();

            library.Record<DailyTaskData>(nameof(DailyTaskData)).PublicFields();
            library.Record<DailyTaskSaveData>(nameof(DailyTaskSaveData)).PublicFields();
        });
    }

    // The start-up runs again after a scene reload; a static handler can be taken off before it is added again.
    private static void CountFirstRechargeOnce()
    {
        DataManager.Instance.FirstRechargeBought -= CountShopPurchase;
        DataManager.Instance.FirstRechargeBought += CountShopPurchase;
    }

    private static void CountShopPurchase() => DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.BuyInShop, -1);
}
