using BenchmarkDotNet.Running;

// Not typeof(Program): the desktop head (referenced for its software renderer) has a Program of its own.
if (args.Length > 0 && args[0] == "zsample") { Skyshot.Benchmarks.ZSampler.Run(); return; }
BenchmarkSwitcher.FromAssembly(System.Reflection.Assembly.GetExecutingAssembly()).Run(args);
