using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Ostravine.Benchmarks;

if (args is ["footprint"])
{
    Footprint.Report();
    return;
}
if (args is ["server-footprint", .. var uploaders])
{
    ServerFootprint.Report(uploaders is [var count] ? int.Parse(count, System.Globalization.CultureInfo.InvariantCulture) : 40);
    return;
}
if (args is ["start-up"])
{
    Footprint.ReportStartUp();
    return;
}

// In process, so that a benchmark finds the assets folder and the native libraries beside the program.
var config = DefaultConfig.Instance.AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
BenchmarkSwitcher.FromAssembly(System.Reflection.Assembly.GetExecutingAssembly()).Run(args, config);
