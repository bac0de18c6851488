/*
 * Loads a game server process with many two-player matches at once, using a fresh server for each
 * room count. Round starts the server, waits for its port, opens two links per room and drives all
 * tables from a single loop in Pump; tables 2r and 2r + 1 are the host and guest of room r. The
 * order matters: links connect before the memory baseline is read, and a guest can join only with
 * the code its host received. Message counts come from the CountingLink wrappers and memory from
 * /proc, which ties the benchmark to Linux.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.OnlineClient;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// Rooms played at once by one server process (<c>snakes-and-ladders serve</c> on loopback): for each count of
/// rooms, two headless programs a room play a whole two-player match as fast as the server answers. Printed:
/// matches per second, messages per second through the server (both ways), and the server's processor time and
/// the growth of its resident memory per room, read from /proc. Bounded: each round gives up after two minutes.
/// </summary>
internal static class OnlineBenchmark
{
    private static readonly int[] RoomCounts = [10, 50, 200];
    private static readonly TimeSpan RoundLimit = TimeSpan.FromMinutes(2);

    public static void Run()
    {
        // Blocks until the round is over, so two servers never compete for the processor.
        foreach (int rooms in RoomCounts) Round(rooms).GetAwaiter().GetResult();
    }

    private static async Task Round(int roomCount)
    {
        int port = FreePort();
        using var server = StartServer(port);
        try
        {
            if (!await Listening(port))
            {
                Console.WriteLine($"online, {roomCount} rooms: the server did not start");
                return;
            }
            var address = new Uri($"http://127.0.0.1:{port}");
            var links = new List<CountingLink>();
            for (int i = 0; i < roomCount * 2; i++) links.Add(new CountingLink(HubLink.Open(address)));
            // Links and tables keep the same order, and ToList makes sure each link gets exactly
            // one table.
            var tables = links.Select(link => new OnlineTable(link)).ToList();
            if (!await Pump(tables, () => links.All(link => link.State == LinkState.Connected), TimeSpan.FromSeconds(60)))
            {
                Console.WriteLine($"online, {roomCount} rooms: not every program connected");
                return;
            }
            // Read once everyone is connected, so the growth per room leaves out the cost of the
            // connections.
            long baseMemory = ResidentBytes(server.Id);
            var cpuBefore = server.TotalProcessorTime;
            for (int r = 0; r < roomCount; r++) tables[2 * r].Create("Host", OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away]);
            // Codes arrive through pumping, and the joins below need them.
            await Pump(tables, () => Enumerable.Range(0, roomCount).All(r => tables[2 * r].Code != null), TimeSpan.FromSeconds(60));
            var watch = Stopwatch.StartNew();
            for (int r = 0; r < roomCount; r++) tables[2 * r + 1].Join(tables[2 * r].Code!, "Friend");
            long peakMemory = baseMemory;
            // The condition also samples the server's memory, once per sweep over the tables; a
            // peak between two samples goes unseen.
            bool done = await Pump(tables, () =>
            {
                peakMemory = Math.Max(peakMemory, ResidentBytes(server.Id));
                return tables.All(table => table.Over);
            }, RoundLimit, throwing: true);
            watch.Stop();
            // Drops what the process object has cached, so the second processor time is current.
            server.Refresh();
            var cpu = server.TotalProcessorTime - cpuBefore;
            long messages = links.Sum(link => link.Sent + link.Received);
            // Both tables of a room follow the same match, so only the hosts at even places are
            // counted: 10 rooms have 20 tables but 10 matches.
            int throws = tables.Where((_, i) => i % 2 == 0).Sum(table => table.Throws.Count);
            int finished = tables.Where((_, i) => i % 2 == 0).Count(table => table.Over && table.Forfeit < 0);
            // Growth of 20 MiB over 10 rooms prints as 2,048 KiB a room; 3 s of processor time in
            // 6 s prints as 50% of a core, and several busy cores can pass 100%.
            Console.WriteLine($"online, {roomCount} rooms at once on one server{(done ? "" : " (stopped at the time limit)")}: " +
                $"{finished} matches by the rules in {watch.Elapsed.TotalSeconds:N1} s, {throws / Math.Max(1, roomCount)} throws a match on average, " +
                $"{messages / watch.Elapsed.TotalSeconds:N0} messages/s, server CPU {cpu.TotalMilliseconds / roomCount:N1} ms a room ({cpu.TotalSeconds / watch.Elapsed.TotalSeconds:P0} of a core), " +
                $"memory {(peakMemory - baseMemory) / 1024.0 / roomCount:N0} KiB a room (resident {baseMemory / 1048576.0:N0} MiB before the rooms)");
            // Closed while the server still runs, before the finally block kills it.
            foreach (var link in links) await link.DisposeAsync();
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            // Waits until the process is gone, so the next round starts without it.
            await server.WaitForExitAsync();
        }
    }

    /// <summary>
    /// Gives each table one turn per sweep until the condition holds, and returns whether it did.
    /// Time and sweep limits are checked only between sweeps, so a slow sweep can overrun them.
    /// With throwing set, a table throws as soon as its turn is open.
    /// </summary>
    private static async Task<bool> Pump(List<OnlineTable> tables, Func<bool> done, TimeSpan limit, bool throwing = false)
    {
        var until = Stopwatch.StartNew();
        for (int round = 0; round < 1_000_000 && until.Elapsed < limit; round++)
        {
            foreach (var table in tables)
            {
                // The step is fixed, however long the sweep really took.
                table.Pump(0.01f);
                if (throwing && table.MyThrowOpen) table.Throw();
            }
            if (done()) return true;
            // Yields between sweeps so that the links and the server get time to work.
            await Task.Delay(1);
        }
        // One last look, since the condition may have come true during the final delay.
        return done();
    }

    private static Process StartServer(int port)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "snakes-and-ladders.dll"), "serve", "--loopback", "--port", port.ToString(CultureInfo.InvariantCulture), "--rate", "100000" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        // Both outputs are read and discarded; if nobody drained them, a full pipe would block the
        // server.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static long ResidentBytes(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            // The line holds a label, a number and "kB", so the number is the second piece: 51200
            // kB gives 52,428,800 bytes.
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        }
        // A process without this line, such as one that has exited but not been reaped, counts as
        // 0, which cannot raise the peak.
        return 0;
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port; the listener closes on return, leaving the
        // number for the server to bind.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static async Task<bool> Listening(int port)
    {
        // 300 tries with 100 ms after each refusal give the server about 30 seconds to start.
        for (int attempt = 0; attempt < 300; attempt++)
        {
            try
            {
                using var client = new TcpClient();
                await client.ConnectAsync(IPAddress.Loopback, port);
                return true;
            }
            catch (SocketException)
            {
                await Task.Delay(100);
            }
        }
        return false;
    }

    /// <summary>A connection that counts the messages through it.</summary>
    private sealed class CountingLink(HubLink inner) : IOnlineLink
    {
        public long Sent { get; private set; }

        public long Received { get; private set; }

        public LinkState State => inner.State;

        public bool Encrypted => inner.Encrypted;

        public long Dropped => inner.Dropped;

        public void Send(WireMessage message)
        {
            Sent++;
            inner.Send(message);
        }

        public bool TryReceive(out LinkNews news)
        {
            if (!inner.TryReceive(out news)) return false;
            // News without a message is passed on but not counted.
            if (news.Message != null) Received++;
            return true;
        }

        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }
}
