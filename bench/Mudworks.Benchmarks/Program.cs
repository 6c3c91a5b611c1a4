/*
 * Runs the allocation probe for "alloc", 600 frames by default, otherwise BenchmarkDotNet's
 * switcher.
 */
using BenchmarkDotNet.Running;
using Mudworks.Benchmarks;

if (args.Length > 0 && args[0] == "alloc")
    AllocationProbe.Run(args.Length > 1 ? int.Parse(args[1]) : 600);
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
