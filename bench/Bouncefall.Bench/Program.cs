/*
 * Runs the allocation sampler, with 200 shots by default, or else BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Bouncefall.Bench;

if (args.Length >= 2 && args[0] == "--allocation-types")
    AllocationTypes.Run(args[1], args.Length >= 3 ? int.Parse(args[2]) : 200);
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
