using System.Runtime.CompilerServices;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Platform.Codecs;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Core.Features;

/// <summary>What one feature declares; handed to <see cref="IGameFeature.Declare"/> and read by <see cref="GameFeatures"/>.</summary>
public sealed class GameFeatureBuilder
{
    internal GameFeatureBuilder(string feature) => Feature = feature;

    internal string Feature { get; }

    internal List<FeatureStep<StartupStep>> StartupSteps { get; } = [];

    internal List<FeatureStep<NewDayStep>> NewDaySteps { get; } = [];

    internal List<FeatureStep<FrameStep>> FrameSteps { get; } = [];

    internal List<ConfigTable> Tables { get; } = [];

    internal List<Action<NrbfLibrary>> RecordRegistrations { get; } = [];

    internal List<string> SaveFiles { get; } = [];

    internal List<Func<PlayerSaveData, bool>> RecordRepairs { get; } = [];

    internal List<Action<ConfigBundleBuilder>> TableChecks { get; } = [];

    internal List<Action<LuaExposure>> LuaDeclarations { get; } = [];

    /// <summary>The feature's part of the player-data start-up: loads its tables and save file.</summary>
    public void Startup(StartupStep place, Action run, [CallerArgumentExpression(nameof(run))] string call = "") =>
        StartupSteps.Add(new(place, run ?? throw new ArgumentNullException(nameof(run)), call, Feature) { Order = (int)place });

    /// <summary>The feature's daily reset, run at a launch on a new day and when midnight passes while playing.</summary>
    public void NewDay(NewDayStep place, Action run, [CallerArgumentExpression(nameof(run))] string call = "") =>
        NewDaySteps.Add(new(place, run ?? throw new ArgumentNullException(nameof(run)), call, Feature) { Order = (int)place });

    /// <summary>The feature's timers, run by the per-frame data tick once loading is complete.</summary>
    public void EveryFrame(FrameStep place, Action run, [CallerArgumentExpression(nameof(run))] string call = "") =>
        FrameSteps.Add(new(place, run ?? throw new ArgumentNullException(nameof(run)), call, Feature) { Order = (int)place });

    /// <summary>A config table the bundler builds from data/tables and the game reads.</summary>
    public void Table(ConfigTable table) => Tables.Add(table ?? throw new ArgumentNullException(nameof(table)));

    /// <summary>A rule over the feature's tables that the bundler runs at build time; each broken rule is reported on the builder and fails the build.</summary>
    public void TableCheck(Action<ConfigBundleBuilder> check) => TableChecks.Add(check ?? throw new ArgumentNullException(nameof(check)));

    /// <summary>Mends the feature's part of a loaded player record against its tables; returns true when anything had to change (each repair is logged).</summary>
    public void RecordRepair(Func<PlayerSaveData, bool> repair) => RecordRepairs.Add(repair ?? throw new ArgumentNullException(nameof(repair)));

    /// <summary>A save file the feature keeps in the data folder; clearing the player's data removes it.</summary>
    public void SaveFile(string fileName) =>
        SaveFiles.Add(string.IsNullOrWhiteSpace(fileName) ? throw new ArgumentException("a save file needs a name", nameof(fileName)) : fileName);

    /// <summary>The classes the feature stores in its tables and save files; only registered classes are ever built when reading.</summary>
    public void Records(Action<NrbfLibrary> register) =>
        RecordRegistrations.Add(register ?? throw new ArgumentNullException(nameof(register)));

    /// <summary>What screen scripts may touch of the feature, member by member.</summary>
    public void Lua(Action<LuaExposure> declare) => LuaDeclarations.Add(declare ?? throw new ArgumentNullException(nameof(declare)));
}
