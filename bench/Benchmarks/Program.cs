using SnakesAndLadders.Benchmarks;

// Plain harness: each benchmark warms up, measures, and prints its figures. No assertions: goals are read here.
// dotnet run -c Release --project bench/Benchmarks [-- all|engine|match|simulate|long-simulation|paint|startup|online|sounds DIR]
// "online" runs game servers on loopback, so it too runs only when asked for by name.
// "startup" must run first in its process, so it runs only when asked for by name.
// The stress runs (soak, kill-writes, kill-game) exit 1 when they found a fault.
string which = args.Length > 0 ? args[0] : "all";
if (which == "soak") return SoakRun.Run(args[1..]);
if (which == "kill-writes") return KillDuringWrites.Run(args[1..]);
if (which == "kill-game") return KillTheGame.Run(args[1..]);
if (which == "tally-writer") return KillDuringWrites.WriteTallies(args[1]);
if (which is "startup") StartupBenchmark.Run();
if (which is "all" or "engine") EngineBenchmark.Run();
if (which is "all" or "match") MatchBenchmark.Run();
if (which is "all" or "stored-match") StoredMatchBenchmark.Run();
if (which is "all" or "odds") OddsBenchmark.Run();
if (which is "all" or "simulate") SimulateBenchmark.Run();
if (which is "all" or "long-simulation") LongSimulationBenchmark.Run();
if (which is "all" or "paint") PaintBenchmark.Run();
if (which is "online") OnlineBenchmark.Run();
if (which is "sounds") SoundExport.Run(args.Length > 1 ? args[1] : "sounds");
return 0;
