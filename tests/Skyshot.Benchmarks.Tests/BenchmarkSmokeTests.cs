/*
 * Plays the part of the benchmark runner through reflection, without measuring anything. The
 * theory gets one case per concrete type in the benchmark assembly that has a public instance
 * benchmark method, identified by its type name. For each parameter combination the test creates a
 * fresh instance, sets its members, runs the global set-up, then every benchmark method between
 * its iteration set-up and clean-up, and last the global clean-up. An exception fails the case and
 * leaves that type's remaining combinations unrun.
 */
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Skyshot.Benchmarks;

namespace Skyshot.Benchmarks.Tests;

/// <summary>
/// Runs every benchmark once, with each of its parameter values, through its set-up and clean-up, so a
/// benchmark that no longer builds its scene or throws on the way is found by the tests and not on the
/// day someone measures.
/// </summary>
public sealed class BenchmarkSmokeTests
{
    public const string Trait = "BenchmarkSmoke";

    public static TheoryData<string> Benchmarks()
    {
        var data = new TheoryData<string>();
        foreach (var type in typeof(BenchTable).Assembly.GetTypes().Where(t => !t.IsAbstract && BenchmarkMethods(t).Any()).OrderBy(t => t.Name))
        {
            data.Add(type.Name);
        }

        return data;
    }

    [Theory]
    [Trait("Category", Trait)]
    [MemberData(nameof(Benchmarks))]
    public void Each_benchmark_runs_once_with_every_parameter_value(string name)
    {
        // The simple name must be unique in the benchmark assembly, nested types included, because
        // Single throws on a second match.
        var type = typeof(BenchTable).Assembly.GetTypes().Single(t => t.Name == name);
        foreach (var values in ParameterSets(type))
        {
            var bench = Activator.CreateInstance(type)!;
            foreach (var (member, value) in values)
            {
                Set(bench, member, value);
            }

            // Runs after the parameters are set, since a set-up may size its data by them.
            Call<GlobalSetupAttribute>(bench);
            try
            {
                foreach (var method in BenchmarkMethods(type))
                {
                    Call<IterationSetupAttribute>(bench);
                    method.Invoke(bench, null);
                    Call<IterationCleanupAttribute>(bench);
                }
            }
            finally
            {
                Call<GlobalCleanupAttribute>(bench);
            }
        }
    }

    private static IEnumerable<MethodInfo> BenchmarkMethods(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.GetCustomAttribute<BenchmarkAttribute>() != null);

    private static void Call<T>(object bench)
        where T : Attribute
    {
        // With no method carrying the attribute the loop does nothing, so each hook is optional.
        foreach (var method in bench.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.GetCustomAttribute<T>() != null))
        {
            method.Invoke(bench, null);
        }
    }

    /// <summary>Every combination of the values of the benchmark's parameters (one empty set when it has none).</summary>
    private static List<List<(MemberInfo Member, object? Value)>> ParameterSets(Type type)
    {
        // The single empty set is the seed: it gives a type without parameters its one run.
        var sets = new List<List<(MemberInfo, object?)>> { new() };
        foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (member.GetCustomAttribute<ParamsAttribute>() is not { } values)
            {
                continue;
            }

            // Each set is copied once per value, so members with 2 and 3 values grow the list from
            // 1 to 2 to 6 sets.
            sets = [.. sets.SelectMany(set => values.Values.Select(v => new List<(MemberInfo, object?)>(set) { (member, v) }))];
        }

        return sets;
    }

    private static void Set(object bench, MemberInfo member, object? value)
    {
        switch (member)
        {
            case PropertyInfo property:
                property.SetValue(bench, value);
                break;
            case FieldInfo field:
                field.SetValue(bench, value);
                break;
        }
    }
}
