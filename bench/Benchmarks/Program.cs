using SnakesAndLadders.Benchmarks;

// Plain harness: each benchmark warms up, measures, and prints its figures. No assertions: goals are read here.
// The stress runs (soak, kill-writes) exit 1 when they found a fault.
string which = args.Length > 0 ? args[0] : "all";
if (which == "soak") return SoakRun.Run(args[1..]);
if (which == "kill-writes") return KillDuringWrites.Run(args[1..]);
if (which == "tally-writer") return KillDuringWrites.WriteTallies(args[1]);
if (which is "all" or "engine") EngineBenchmark.Run();
if (which is "all" or "match") MatchBenchmark.Run();
return 0;
