using System.Reflection;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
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

    private readonly List<GameFeatureBuilder> _features = [];

    // PERF: built once per process on the way to the first frame; plain loops keep the cold cost to a few milliseconds.
    public GameFeatures(IEnumerable<IGameFeature> features)
    {
        ArgumentNullException.ThrowIfNull(features);
        var startup = new List<FeatureStep<StartupStep>>();
        var newDay = new List<FeatureStep<NewDayStep>>();
        var frame = new List<FeatureStep<FrameStep>>();
        foreach (var feature in features)
        {
            var declared = Declare(feature);
            _features.Add(declared);
            startup.AddRange(declared.StartupSteps);
            newDay.AddRange(declared.NewDaySteps);
            frame.AddRange(declared.FrameSteps);
        }

        Startup = InPlaceOrder(startup);
        NewDay = InPlaceOrder(newDay);
        Frame = InPlaceOrder(frame);

        _features.Sort(static (a, b) =>
        {
            var byPlace = FirstPlace(a).CompareTo(FirstPlace(b));
            return byPlace != 0 ? byPlace : string.CompareOrdinal(a.Feature, b.Feature);
        });
        var tables = new List<ConfigTable>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var table in Tables(_features))
        {
            if (!names.Add(table.Name))
            {
                throw new InvalidOperationException($"the table \"{table.Name}\" is declared twice");
            }

            tables.Add(table);
        }

        ConfigTables = tables;
        SaveFiles = Unique(_features.SelectMany(static f => f.SaveFiles), "save file");
        TableChecks = _features.SelectMany(static f => f.TableChecks).ToArray();
        RecordRepairs = _features.SelectMany(static f => f.RecordRepairs).ToArray();
    }

    /// <summary>The features of the game assembly.</summary>
    public static GameFeatures Declared => LazyDeclared.Value;

    public IReadOnlyList<FeatureStep<StartupStep>> Startup { get; }

    public IReadOnlyList<FeatureStep<NewDayStep>> NewDay { get; }

    public IReadOnlyList<FeatureStep<FrameStep>> Frame { get; }

    /// <summary>The tables the game reads; the bundler builds exactly these.</summary>
    public IReadOnlyList<ConfigTable> ConfigTables { get; }

    /// <summary>Every save file of every feature, in the features' start-up order.</summary>
    public IReadOnlyList<string> SaveFiles { get; }

    /// <summary>The repairs of the loaded player record, in the features' start-up order.</summary>
    public IReadOnlyList<Func<PlayerSaveData, bool>> RecordRepairs { get; }

    /// <summary>The rules the bundler checks the read tables against, in the features' start-up order.</summary>
    public IReadOnlyList<Action<ConfigBundleBuilder>> TableChecks { get; }

    public void RegisterRecords(NrbfLibrary library)
    {
        foreach (var feature in _features)
        {
            foreach (var register in feature.RecordRegistrations)
            {
                register(library);
            }
        }
    }

    public void DeclareLua(LuaExposure expose)
    {
        foreach (var feature in _features)
        {
            foreach (var declare in feature.LuaDeclarations)
            {
                declare(expose);
            }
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

    /// <summary>One instance of every public, concrete <see cref="IGameFeature"/> of <paramref name="assembly"/>, by full name.</summary>
    public static IReadOnlyList<IGameFeature> Discover(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var types = new List<Type>();
        foreach (var type in assembly.GetExportedTypes())
        {
            if (type is { IsClass: true, IsAbstract: false } && typeof(IGameFeature).IsAssignableFrom(type))
            {
                types.Add(type);
            }
        }

        types.Sort(static (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        var features = new List<IGameFeature>(types.Count);
        foreach (var type in types)
        {
            features.Add((IGameFeature)Activator.CreateInstance(type)!);
        }

        return features;
    }

    private static IEnumerable<ConfigTable> Tables(List<GameFeatureBuilder> features)
    {
        foreach (var feature in features)
        {
            foreach (var table in feature.Tables)
            {
                yield return table;
            }
        }
    }

    private static string[] Unique(IEnumerable<string> names, string what)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var name in names)
        {
            if (!seen.Add(name))
            {
                throw new InvalidOperationException($"the {what} \"{name}\" is declared twice");
            }
        }

        return names.ToArray();
    }

    private static int FirstPlace(GameFeatureBuilder feature)
    {
        var first = int.MaxValue;
        foreach (var step in feature.StartupSteps)
        {
            first = Math.Min(first, step.Order);
        }

        return first;
    }

    private static GameFeatureBuilder Declare(IGameFeature feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        var builder = new GameFeatureBuilder(feature.GetType().Name);
        feature.Declare(builder);
        return builder;
    }

    private static List<FeatureStep<TPlace>> InPlaceOrder<TPlace>(List<FeatureStep<TPlace>> steps)
        where TPlace : struct, Enum
    {
        steps.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        for (var i = 1; i < steps.Count; i++)
        {
            if (steps[i - 1].Order == steps[i].Order)
            {
                throw new InvalidOperationException(
                    $"{typeof(TPlace).Name}.{steps[i].Place} is claimed twice: by {steps[i - 1].Feature} ({steps[i - 1].Call}) and by {steps[i].Feature} ({steps[i].Call})");
            }
        }

        return steps;
    }
}
