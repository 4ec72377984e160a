using BenchmarkDotNet.Running;

// Not typeof(Program): the desktop head (referenced for its software renderer) has a Program of its own.
BenchmarkSwitcher.FromAssembly(System.Reflection.Assembly.GetExecutingAssembly()).Run(args);
