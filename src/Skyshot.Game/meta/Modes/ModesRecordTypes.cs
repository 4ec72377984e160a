/*
 * Registers the mode tables with an NrbfLibrary in pairs: the class of one row, then the container
 * class whose Dic holds the rows by id. Both classes of a pair are registered with their public
 * fields. The containers are the same types that ModesConfigTables lists, so the two lists have to
 * be kept in step when a table is added.
 */
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Meta.Modes;

/// <summary>The stored classes of the game modes: their table rows and containers.</summary>
public static class ModesRecordTypes
{
    public static void Register(NrbfLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        // The name given to the library comes from nameof, so renaming one of these classes in C#
        // also changes the name it is registered under.
        library.Record<PvpScoreRewardConfigData>(nameof(PvpScoreRewardConfigData)).PublicFields();
        library.Record<PvpScoreRewardConfigDataSave>(nameof(PvpScoreRewardConfigDataSave)).PublicFields();
        library.Record<PvpLevelConfigData>(nameof(PvpLevelConfigData)).PublicFields();
        library.Record<PvpLevelConfigDataSave>(nameof(PvpLevelConfigDataSave)).PublicFields();
        library.Record<PvpHeroConfigData>(nameof(PvpHeroConfigData)).PublicFields();
        library.Record<PvpHeroConfigDataSave>(nameof(PvpHeroConfigDataSave)).PublicFields();
        library.Record<ActiveConfigData>(nameof(ActiveConfigData)).PublicFields();
        library.Record<ActiveConfigDataSave>(nameof(ActiveConfigDataSave)).PublicFields();
        library.Record<ActionHeroConfigData>(nameof(ActionHeroConfigData)).PublicFields();
        library.Record<ActionHeroConfigDataSave>(nameof(ActionHeroConfigDataSave)).PublicFields();
        library.Record<ActiveRewardConfigData>(nameof(ActiveRewardConfigData)).PublicFields();
        library.Record<ActiveRewardConfigDataSave>(nameof(ActiveRewardConfigDataSave)).PublicFields();
        library.Record<PveLevelConfigData>(nameof(PveLevelConfigData)).PublicFields();
        library.Record<PveLevelConfigDataSave>(nameof(PveLevelConfigDataSave)).PublicFields();
    }
}
