using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Meta.Economy.DailySuperSale;

/// <summary>The daily super sale: its save file at start-up, the next packs on each new day.</summary>
public sealed class DailySuperSaleFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.SaveFile(DailySuperSaleManager.FileName);
        feature.Startup(StartupStep.DailySuperSale, () => DailySuperSaleManager.Instance.Init());
        feature.NewDay(NewDayStep.DailySuperSale, () => DailySuperSaleManager.Instance.ResetData());
        feature.Records(library => library.Record<DailySuperSaleSaveData>(nameof(DailySuperSaleSaveData)).PublicFields());
    }
}
