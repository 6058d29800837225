/*
 * Hands --load runs to the load driver and everything else to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

if (args.Contains("--load"))
    return Orvanta.Bench.Realtime.Load.RealtimeLoad.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
