using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Meta.Economy.SignIn;

/// <summary>The sign-in calendar: its table and save file, one more day unlocked each new day, and its screen when midnight passes in play.</summary>
public sealed class SignInFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.SaveFile(SignInDataManager.FileName);
        feature.Startup(StartupStep.SignIn, () => SignInDataManager.Instance.Init());
        feature.NewDay(NewDayStep.SignIn, () => SignInDataManager.Instance.SetNewDayCanGet());
        feature.NewDay(NewDayStep.SignInScreen, () => SignInDataManager.Instance.RequestViewIfClaimable());
        feature.Table(new IntKeyedConfigTable<SignInConfigDataSave, SignInConfigData>(SignInDataManager.TableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.TableCheck(EconomyTableCheck.Check);
        feature.Records(library =>
        {
            library.Record<SignInConfigData>(nameof(SignInConfigData)).PublicFields();
            library.Record<SignInConfigDataSave>(nameof(SignInConfigDataSave)).PublicFields();
            library.Record<SignInSaveData>(nameof(SignInSaveData)).PublicFields();
        });
    }
}
