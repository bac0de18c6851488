using SnakesAndLadders.Benchmarks;

// Plain harness: each benchmark warms up, measures, and prints its figures. No assertions: goals are read here.
string which = args.Length > 0 ? args[0] : "all";
if (which is "all" or "engine") EngineBenchmark.Run();
if (which is "all" or "match") MatchBenchmark.Run();
if (which is "all" or "odds") OddsBenchmark.Run();
