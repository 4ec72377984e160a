using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Meta.Economy.MonthCard;

/// <summary>The month card: its save file at start-up, its expiry check every frame.</summary>
public sealed class MonthCardFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.SaveFile(MonthCardDataManager.FileName);
        feature.Startup(StartupStep.MonthCard, () => MonthCardDataManager.Instance.Init());
        feature.EveryFrame(FrameStep.MonthCard, () => MonthCardDataManager.Instance.FrameUpdate());
        feature.Records(library => library.Record<MonthCardData>(nameof(MonthCardData)).PublicFields());
    }
}
