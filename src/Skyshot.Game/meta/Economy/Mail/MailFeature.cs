/*
 * Wires the mail box into the game. Start-up loads the box and then subscribes to season ends,
 * which become mails through AddSeasonMail; the rest registers the save file, the table, the
 * record types and the members that scripts can reach.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>The mail box: its table, its save file, its start-up, the season-end mail and what its screen's script may touch.</summary>
public sealed class MailFeature : IGameFeature
{
    public void Declare(GameFeatureBuilder feature)
    {
        feature.Startup(StartupStep.Mail, () =>
        {
            // Loads first, so that a season end is compared with the saved LastSeasonMailed and
            // not with the 0 of an empty box.
            EmailDataManager.Instance.Init();
            // Removed before it is added, so a repeated start-up still leaves one subscription.
            PvpScoreRewardDataManager.Instance.SeasonEnding -= OnSeasonEnding;
            PvpScoreRewardDataManager.Instance.SeasonEnding += OnSeasonEnding;
        });
        feature.SaveFile(EmailDataManager.FileName);
        feature.Table(new IntKeyedConfigTable<EmailConfigDataSave, EmailConfigData>(EmailDataManager.TableName, s => s.Dic, (s, d) => s.Dic = d));
        feature.Records(library =>
        {
            library.Record<EmailConfigData>(nameof(EmailConfigData)).PublicFields();
            library.Record<EmailConfigDataSave>(nameof(EmailConfigDataSave)).PublicFields();
            library.Record<EmailData>(nameof(EmailData)).PublicFields();
            library.Record<EmailDataSave>(nameof(EmailDataSave)).PublicFields();
        });
        feature.Lua(DeclareLua);
    }

    /// <summary>
    /// A repeated event is harmless: AddSeasonMail returns early for a season not above the last
    /// one mailed.
    /// </summary>
    private static void OnSeasonEnding(int season, int tierReached) => EmailDataManager.Instance.AddSeasonMail(season, tierReached);

    private static void DeclareLua(LuaExposure expose)
    {
        expose.Type<EmailDataManager>().Call("Collect", "Refresh", "MarkSummarySeen")
            .Read("Instance", "EmailConfigDataList", "UncollectedCount", "IsBadgeShown", "PendingSeasonSummary").Global();
        expose.Type<EmailData>().AllFields().Read("DaysLeft").Call("GetStatus");
        expose.Type<List<EmailData>>().Indexer().Enumerable().Read("Count");
    }
}
