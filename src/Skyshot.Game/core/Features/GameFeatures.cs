using System.Reflection;
using Skyshot.Game.Core.Config;
using Skyshot.Platform.Codecs;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Core.Features;

/// <summary>
/// Every feature's declarations put in running order. Steps run by their place, whatever order the
/// features were found in; tables and stored classes follow the features' first start-up place. Two
/// features claiming one place, or a table name declared twice, is a programming error and throws
/// when the set is built.
/// </summary>
public sealed class GameFeatures
{
    private static readonly Lazy<GameFeatures> LazyDeclared = new(() => new GameFeatures(Discover(typeof(GameFeatures).Assembly)));

    private readonly IReadOnlyList<GameFeatureBuilder> _features;

    public GameFeatures(IEnumerable<IGameFeature> features)
    {
        ArgumentNullException.ThrowIfNull(features);
        var declared = features.Select(Declare).ToList();
        Startup = InPlaceOrder(declared.SelectMany(f => f.StartupSteps));
        NewDay = InPlaceOrder(declared.SelectMany(f => f.NewDaySteps));
        Frame = InPlaceOrder(declared.SelectMany(f => f.FrameSteps));

        _features = declared
            .OrderBy(f => f.StartupSteps.Count == 0 ? int.MaxValue : f.StartupSteps.Min(s => (int)s.Place))
            .ThenBy(f => f.Feature, StringComparer.Ordinal)
            .ToList();
        ConfigTables = _features.SelectMany(f => f.Tables).ToList();
        var twice = ConfigTables.GroupBy(t => t.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (twice != null)
        {
            throw new InvalidOperationException($"the table \"{twice.Key}\" is declared twice");
        }
    }

    /// <summary>The features of the game assembly.</summary>
    public static GameFeatures Declared => LazyDeclared.Value;

    public IReadOnlyList<FeatureStep<StartupStep>> Startup { get; }

    public IReadOnlyList<FeatureStep<NewDayStep>> NewDay { get; }

    public IReadOnlyList<FeatureStep<FrameStep>> Frame { get; }

    /// <summary>The tables the game reads; the bundler builds exactly these.</summary>
    public IReadOnlyList<ConfigTable> ConfigTables { get; }

    public void RegisterRecords(NrbfLibrary library)
    {
        foreach (var register in _features.SelectMany(f => f.RecordRegistrations))
        {
            register(library);
        }
    }

    public void DeclareLua(LuaExposure expose)
    {
        foreach (var declare in _features.SelectMany(f => f.LuaDeclarations))
        {
            declare(expose);
        }
    }

    /// <summary>Runs the steps in their order.</summary>
    public static void Run<TPlace>(IEnumerable<FeatureStep<TPlace>> steps)
        where TPlace : struct, Enum
    {
        foreach (var step in steps)
        {
            step.Run();
        }
    }

    /// <summary>One instance of every public, concrete <see cref="IGameFeature"/> of <paramref name="assembly"/>.</summary>
    public static IReadOnlyList<IGameFeature> Discover(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        return assembly.GetExportedTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IGameFeature).IsAssignableFrom(t))
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IGameFeature)Activator.CreateInstance(t)!)
            .ToList();
    }

    private static GameFeatureBuilder Declare(IGameFeature feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        var builder = new GameFeatureBuilder(feature.GetType().Name);
        feature.Declare(builder);
        return builder;
    }

    private static List<FeatureStep<TPlace>> InPlaceOrder<TPlace>(IEnumerable<FeatureStep<TPlace>> steps)
        where TPlace : struct, Enum
    {
        var ordered = steps.OrderBy(s => Convert.ToInt32(s.Place, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        for (var i = 1; i < ordered.Count; i++)
        {
            if (EqualityComparer<TPlace>.Default.Equals(ordered[i - 1].Place, ordered[i].Place))
            {
                throw new InvalidOperationException(
                    $"{typeof(TPlace).Name}.{ordered[i].Place} is claimed twice: by {ordered[i - 1].Feature} ({ordered[i - 1].Call}) and by {ordered[i].Feature} ({ordered[i].Call})");
            }
        }

        return ordered;
    }
}
