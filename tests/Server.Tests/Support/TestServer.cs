using Microsoft.Extensions.Logging;

namespace SnakesAndLadders.Server.Tests.Support;

/// <summary>A real server in the test's process, on loopback, with deadlines short enough for a test.</summary>
public static class TestServer
{
    public static ServerOptions Quick => new()
    {
        Port = 0,
        LoopbackOnly = true,
        AnswerTimeout = TimeSpan.FromSeconds(3),
        Grace = TimeSpan.FromSeconds(4),
        DeadlineCheck = TimeSpan.FromMilliseconds(50),
        MessagesPerSecond = 5000,
        MessageBurst = 500,
        FloodLimit = 40,
    };

    public static Task<RunningServer> StartAsync(CapturedLog? log = null, ServerOptions? options = null) =>
        GameServer.StartAsync(options ?? Quick, logging => logging.AddProvider(log ?? new CapturedLog()));
}
