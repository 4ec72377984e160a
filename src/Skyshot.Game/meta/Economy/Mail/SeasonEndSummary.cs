using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>
/// On the battle page: when a season has ended since the player last looked, its summary ("SeasonEndView":
/// the tier reached and the reward mailed) opens the next time the battle page is in front, once.
/// </summary>
public sealed class SeasonEndSummary : Component
{
    private const float CheckSeconds = 0.5f;

    private float _sinceCheck;

    protected override void Update()
    {
        _sinceCheck += Time.unscaledDeltaTime;
        if (_sinceCheck < CheckSeconds)
        {
            return;
        }

        _sinceCheck = 0f;
        if (FirstRunHold.IsHolding || MainView.Instance?.CurPage != MainView.BattlePage
            || EmailDataManager.Instance.PendingSeasonSummary is null
            || LuaCommonView.GetInstance(ScreenNames.SeasonEndView) is not { } view || view.GameObject.ActiveSelf)
        {
            return;
        }

        view.Show();
    }
}
