using System.Runtime.InteropServices;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains;
using BenchmarkDotNet.Toolchains.CsProj;
using BenchmarkDotNet.Toolchains.DotNetCli;

namespace Bouncefall.Bench;

/// <summary>
/// A cold job whose process runs the game's assemblies compiled ahead of time, as the published game does: the
/// benchmark is published ReadyToRun for this machine's runtime instead of built. A plain cold job beside it
/// keeps the figure of a build that compiles everything on first call.
/// </summary>
public sealed class ReadyToRunColdConfig : ManualConfig
{
    public ReadyToRunColdConfig()
    {
        var built = CsProjCoreToolchain.NetCoreApp10_0;
        var toolchain = new Toolchain("ReadyToRun", built.Generator,
            new DotNetCliPublisher(null, $"-r {RuntimeInformation.RuntimeIdentifier} -p:PublishReadyToRun=true", null),
            built.Executor);
        AddJob(Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(5).WithWarmupCount(0).WithIterationCount(1)
            .WithToolchain(toolchain).WithId("cold-r2r"));
    }
}
