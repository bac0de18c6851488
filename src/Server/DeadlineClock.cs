using Microsoft.Extensions.Hosting;

namespace SnakesAndLadders.Server;

/// <summary>Checks every room's deadlines a few times a second, until the server stops.</summary>
internal sealed class DeadlineClock(RoomRegistry rooms, ServerOptions options, TimeProvider time) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(options.DeadlineCheck, time);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken).ConfigureAwait(false)) await rooms.TickAsync().ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // The server is stopping.
        }
    }
}
