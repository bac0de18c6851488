/*
 * Builds and starts the web host that serves the game, then hands back a handle to it. StartAsync
 * first sets up logging, Kestrel, SignalR and the service container from one ServerOptions, then
 * builds the app, resolves the rooms and the lobby, and connects the relay when Redis is
 * configured. Only after that does it begin to listen. The room registry and the counters are
 * single instances, shared between the container's services and the returned RunningServer.
 */
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;

namespace SnakesAndLadders.Server;

/// <summary>
/// The game server: Kestrel with one SignalR hub, the rooms in memory, and for several machines SignalR's Redis
/// backplane with the room relay. It needs no database.
/// </summary>
public static class GameServer
{
    /// <summary>The environment variable that holds the certificate file's password, when it has one.</summary>
    public const string CertificatePasswordVariable = "SNAKES_AND_LADDERS_CERTIFICATE_PASSWORD";

    public static async Task<RunningServer> StartAsync(ServerOptions options, Action<ILoggingBuilder>? logging = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        if (logging != null) logging(builder.Logging);
        else builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        // Applies to the caller's logging too: categories that start with "Microsoft", Kestrel's
        // and SignalR's among them, drop everything below Warning.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        // Loaded before the host is built, so an unreadable file or wrong password throws here and
        // nothing starts. Without a file the certificate stays null and the listener speaks plain
        // HTTP.
        var certificate = options.CertificateFile is { } file
            ? X509CertificateLoader.LoadPkcs12FromFile(file, Environment.GetEnvironmentVariable(CertificatePasswordVariable))
            : null;
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // Kestrel binds IPv6Any as a dual-mode socket, so IPv4 clients are accepted as well;
            // Loopback is IPv4 only.
            var address = options.LoopbackOnly ? IPAddress.Loopback : IPAddress.IPv6Any;
            kestrel.Listen(address, options.Port, listen =>
            {
                if (certificate != null) listen.UseHttps(certificate);
            });
        });
        var signalR = builder.Services.AddSignalR(hub =>
        {
            hub.MaximumReceiveMessageSize = options.MaxMessageBytes;
            // Calls from one connection run one after another, in the order they arrived.
            hub.MaximumParallelInvocationsPerClient = 1;
            hub.EnableDetailedErrors = false;
        }).AddJsonProtocol(json => json.PayloadSerializerOptions.TypeInfoResolverChain.Insert(0, HubJson.Default));
        if (options.Redis is { } redis)
        {
            signalR.AddStackExchangeRedis(redis, backplane => backplane.Configuration.ChannelPrefix = RedisChannel.Literal("snakes-and-ladders"));
        }
        // On SIGTERM the open connections get a few seconds to close, not the host's default half minute.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = options.ShutdownTimeout);
        var counters = new ServerCounters();
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(counters);
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<LogNames>();
        builder.Services.AddSingleton<IRoomOutput>(services => new HubOutput(services.GetRequiredService<IHubContext<RoomHub>>()));
        builder.Services.AddSingleton(services => new RoomRegistry(
            options,
            services.GetRequiredService<IRoomOutput>(),
            counters,
            services.GetRequiredService<ILoggerFactory>().CreateLogger("SnakesAndLadders.Server.Rooms"),
            TimeProvider.System,
            services.GetRequiredService<LogNames>()));
        builder.Services.AddSingleton<Lobby>();
        builder.Services.AddHostedService<DeadlineClock>();

        var app = builder.Build();
        app.MapHub<RoomHub>(RoomHub.Path);
        var rooms = app.Services.GetRequiredService<RoomRegistry>();
        var lobby = app.Services.GetRequiredService<Lobby>();
        RoomRelay? relay = null;
        // The lobby must exist first, since its DeliverAsync receives what the relay brings in.
        // Connecting before StartAsync means no client is served while Relay is still unset, and a
        // failed connection stops the start.
        if (options.Redis is { } endpoint)
        {
            relay = await RoomRelay.ConnectAsync(endpoint, lobby.DeliverAsync).ConfigureAwait(false);
            lobby.Relay = relay;
            rooms.Forgotten += relay.ForgetAsync;
        }
        await app.StartAsync().ConfigureAwait(false);
        var addresses = app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>().Features.Get<IServerAddressesFeature>();
        int port = options.Port;
        if (addresses?.Addresses.FirstOrDefault() is { } bound) port = new Uri(bound.Replace("[::]", "localhost", StringComparison.Ordinal)).Port;
        return new RunningServer(app, rooms, relay, counters, port, certificate != null);
    }
}
